/*
 * Checks the item storage behind player currency: adding, removing, clearing, querying, and the
 * order of its events and saves. Create fills a TestItemsSaving, builds a storage that loads from
 * it and records the reported changes, so a test can compare the items in memory, the stored copy
 * and the event log. The order matters to listeners: a batch of removals reports first and saves
 * afterwards, while Clear saves first. Event order and unchecked amounts are tested on a plain
 * ItemsStorage without a saving object.
 */
using Core.Currency;
using Core.Items;
using Core.Player.Items;
using Model.Tests.Support;

namespace Model.Tests.Items;

public class ItemsStorageTests
{
    /// <summary>
    /// The initial SaveItems call counts as one save, so tests either allow for it or take a
    /// baseline. The recorder is attached after construction, so loading does not appear in the
    /// changes.
    /// </summary>
    private static (ItemsStorage Storage, TestItemsSaving Saving, List<ItemChangedInfo> Changes) Create(params (string Key, float Amount)[] items)
    {
        var saving = new TestItemsSaving();
        saving.SaveItems(items.Select(i => new Item(i.Key, i.Amount)).ToList());
        var storage = new PlayerCurrencyStorage(saving);
        var changes = new List<ItemChangedInfo>();
        storage.OnItemChanged += changes.Add;
        return (storage, saving, changes);
    }

    [Fact]
    public void Adding_to_an_absent_key_appends_it_and_saves()
    {
        var (storage, saving, changes) = Create(("gems", 1f));

        storage.AddItem("coins", "win_level", 150f);

        Assert.Equal(new[] { "gems", "coins" }, storage.Items.Select(i => i.Key));
        var change = Assert.Single(changes);
        Assert.Equal(("coins", ChangeType.Add, 150f, 150f, "win_level"), (change.key, change.changeType, change.amount, change.amountAfterChange, change.placement));
        // Index 1 shows that the new item was stored after the existing one.
        Assert.Equal(150f, saving.Stored[1].Amount);
        Assert.Equal(150f, storage.GetAmount("coins"));
        // An absent key reads as 0 and does not throw.
        Assert.Equal(0f, storage.GetAmount("stars"));
    }

    [Theory]
    [InlineData(30f, 70f, 70f, true)]
    [InlineData(100f, 0f, 0f, false)]
    [InlineData(250f, 0f, 0f, false)]
    public void Removing_reports_the_asked_amount_and_drops_an_emptied_item(float removed, float after, float stored, bool kept)
    {
        var (storage, saving, changes) = Create(("coins", 100f));

        storage.RemoveItem("coins", removed, "buy_booster");

        var change = Assert.Single(changes);
        // Asking for 250 out of 100 still reports 250 as the amount, while the result stops at 0.
        // A listener that needs the quantity really taken cannot use the reported amount.
        Assert.Equal((ChangeType.Remove, removed, after), (change.changeType, change.amount, change.amountAfterChange));
        Assert.Equal(stored, storage.GetAmount("coins"));
        Assert.Equal(kept, storage.Items.Count == 1);
        // One save comes from Create and one from the removal.
        Assert.Equal(2, saving.Saves);
    }

    [Fact]
    public void Removing_an_absent_key_does_nothing_and_saves_nothing()
    {
        var (storage, saving, changes) = Create(("coins", 5f));
        int saves = saving.Saves;

        storage.RemoveItem("gems", 1f, "x");

        Assert.Empty(changes);
        Assert.Equal(saves, saving.Saves);
    }

    [Fact]
    public void A_batch_of_removals_reports_each_and_saves_once_after_the_last()
    {
        var (storage, saving, changes) = Create(("a", 5f), ("b", 5f), ("c", 5f));
        int saves = saving.Saves;
        int savesSeenByLastChange = -1;
        // The value is overwritten on every event, so it ends up as the save count seen at the
        // last change.
        storage.OnItemChanged += _ => savesSeenByLastChange = saving.Saves;

        storage.RemoveItems("upgrade_speed", new[] { new ItemData("a", 1f), new ItemData("b", 5f), new ItemData("c", 2f) });

        Assert.Equal(new[] { "a", "b", "c" }, changes.Select(c => c.key));
        // Still the baseline, so nothing was written between the removals or before the last
        // report.
        Assert.Equal(saves, savesSeenByLastChange);
        Assert.Equal(saves + 1, saving.Saves);
        // b went from 5 to 0 and was dropped, while a and c keep what is left.
        Assert.Equal(new[] { "a", "c" }, saving.Stored.Select(i => i.Key));
    }

    [Fact]
    public void Clear_saves_first_then_reports_each_key_in_order()
    {
        var (storage, saving, changes) = Create(("A", 3f), ("B", 4f));
        var storedWhenReported = new List<int>();
        storage.OnItemChanged += _ => storedWhenReported.Add(saving.Stored.Count);

        storage.Clear();

        // Clear reports amount 0 and not the 3 and 4 that were held, under the placement "clear",
        // which the storage supplies itself.
        Assert.Equal(new[] { ("A", 0f, 0f, "clear"), ("B", 0f, 0f, "clear") }, changes.Select(c => (c.key, c.amount, c.amountAfterChange, c.placement)));
        // The stored list was already empty at both events, so a listener that reads the saved
        // state sees the cleared one.
        Assert.Equal(new[] { 0, 0 }, storedWhenReported);
        Assert.Empty(storage.Items);
    }

    [Fact]
    public void Per_key_actions_run_before_the_change_event_which_runs_before_the_amount_event()
    {
        var storage = new ItemsStorage();
        var order = new List<string>();
        // A named function can be passed again to unsubscribe, because delegates to the same
        // method compare equal. The lambdas below have no such handle.
        void First() => order.Add("coins-1");
        storage.SubscribeToItemAmountChanged("coins", First);
        storage.SubscribeToItemAmountChanged("coins", () => order.Add("coins-2"));
        storage.SubscribeToItemAmountChanged("gems", () => order.Add("gems"));
        storage.OnItemChanged += _ => order.Add("changed");
        storage.OnItemAmountChanged += () => order.Add("amount");

        storage.AddItem("coins", "p", 1f);
        storage.UnsubscribeFromItemAmountChanged("coins", First);
        // Unsubscribing from a key that has no subscribers must be harmless.
        storage.UnsubscribeFromItemAmountChanged("stars", First);
        storage.AddItem("coins", "p", 1f);

        // The second add lacks coins-1, and gems is absent throughout because its amount did not
        // change.
        Assert.Equal(new[] { "coins-1", "coins-2", "changed", "amount", "coins-2", "changed", "amount" }, order);
    }

    [Fact]
    public void HasItem_needs_the_key_and_enough_of_it()
    {
        var (storage, _, _) = Create(("coins", 50f));

        // An absent key fails even when 0 is asked for, so this is not a plain comparison of
        // amounts.
        Assert.False(storage.HasItem("gems", 0f));
        Assert.True(storage.HasItem("coins", 50f));
        Assert.False(storage.HasItem("coins", 50.01f));
        Assert.True(storage.HasItems(Array.Empty<ItemData>()));
        // The coins suffice but the gems are missing, and one failing entry fails the whole list.
        // An empty list passes.
        Assert.False(storage.HasItems(new[] { new CurrencyData(CurrencyKey.Coins, 10f).ToItemData(), new ItemData("gems", 1f) }));
        Assert.True(storage.HasItems(new[] { new CurrencyData(CurrencyKey.Coins, 10f).ToItemData() }));
    }

    [Fact]
    public void Amounts_are_not_validated_and_an_item_object_is_not_kept()
    {
        var storage = new ItemsStorage();
        var item = new Item("coins", 5f);

        storage.AddItem(item, "p");
        storage.AddItem(null, "p");
        // 5 plus -9 leaves -4, which is kept as it is: adding neither stops at 0 nor drops the
        // item.
        storage.AddItem("coins", "p", -9f);
        // Changing the caller's object afterwards must not reach the storage, which has to hold
        // its own amount.
        item.Amount = 100f;

        Assert.Equal(-4f, storage.GetAmount("coins"));
        Assert.Single(storage.Items);
    }
}
