/*
 * Checks how item lists are stored as JSON text and read back for the wallet, the boosters and a
 * plain key. Storages save through an ItemsSavings-like object, so a new savings object sees their
 * changes. The record is an object whose itemsInfo array holds strings, each of them JSON for one
 * item. Text that cannot be used is copied to a second key and logged, and the storage starts
 * empty.
 */
using Core.Items;
using Core.Player.Items;
using DovraCommon.Prefs;
using Engine;
using Game.Savings;
using Model.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Model.Tests.Savings;

public class ItemsSavingsTests : IDisposable
{
    private readonly PrefsScope preferences = new();

    public void Dispose() => preferences.Dispose();

    [Fact]
    public void A_wallet_is_stored_as_an_array_of_item_texts_and_loads_back()
    {
        var storage = new PlayerCurrencyStorage(new PlayerCurrencySavings());
        storage.AddItem("coins", "win_level", 150f);

        var outer = JObject.Parse(CustomPlayerPrefs.GetString(PlayerCurrencySavings.PLAYER_STORAGE));
        var texts = Assert.IsType<JArray>(outer["itemsInfo"]);
        // Each element is a string that holds JSON, not a nested object, so it has to be parsed a
        // second time.
        var inner = JObject.Parse((string)texts.Single()!);
        Assert.Equal(new[] { "key", "amount" }, inner.Properties().Select(p => p.Name));
        Assert.Equal("coins", (string)inner["key"]!);
        Assert.Equal(150f, (float)inner["amount"]!);

        // A new savings object has to take the item from the stored text, not from the storage
        // used above.
        var loaded = Assert.Single(new PlayerCurrencySavings().LoadItems());
        Assert.Equal(("coins", 150f), (loaded.Key, loaded.Amount));
    }

    [Fact]
    public void Order_survives_and_a_cleared_storage_loads_as_an_empty_list()
    {
        var saving = new BoosterItemsSavings();
        // The item with amount 0 must survive too: an empty stack is kept in its place and not
        // filtered out.
        saving.SaveItems(new List<Item> { new("right_path", 1f), new("add_number", 2f), new("freeze_timer", 0f) });
        Assert.Equal(new[] { "right_path", "add_number", "freeze_timer" }, saving.LoadItems().Select(i => i.Key));

        new ItemsStorage(saving).Clear();

        // Clearing writes an empty array under the key instead of leaving the old items there.
        Assert.Contains("\"itemsInfo\":[]", CustomPlayerPrefs.GetString(BoosterItemsSavings.BOOSTERS_STORAGE));
        Assert.Empty(saving.LoadItems());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"other\":1}")]
    public void Missing_or_empty_records_load_as_no_items(string text)
    {
        // The empty case writes nothing, so it covers a key that was never set.
        if (text.Length > 0)
        {
            CustomPlayerPrefs.SetString("items_test", text);
        }

        Assert.Empty(new ItemsSavings("items_test").LoadItems());
    }

    // Text that does not read, and amounts that read but make no sense, end the same way.
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"itemsInfo\":[\"{broken\"]}")]
    [InlineData("{\"itemsInfo\":[\"{\\\"key\\\":\\\"coins\\\",\\\"amount\\\":NaN}\"]}")]
    [InlineData("{\"itemsInfo\":[\"{\\\"key\\\":\\\"coins\\\",\\\"amount\\\":Infinity}\"]}")]
    [InlineData("{\"itemsInfo\":[\"{\\\"key\\\":\\\"coins\\\",\\\"amount\\\":-1e30}\"]}")]
    [InlineData("{\"itemsInfo\":[\"{\\\"key\\\":\\\"coins\\\",\\\"amount\\\":-1}\"]}")]
    [InlineData("{\"itemsInfo\":[\"{\\\"key\\\":\\\"gems\\\",\\\"amount\\\":3}\",\"{\\\"key\\\":\\\"coins\\\",\\\"amount\\\":2e9}\"]}")]
    public void Unreadable_text_is_kept_aside_logged_and_replaced_by_an_empty_storage(string text)
    {
        CustomPlayerPrefs.SetString("player_storage", text);
        using var log = new LogCapture();

        var storage = new PlayerCurrencyStorage(new PlayerCurrencySavings());

        Assert.Empty(storage.Items);
        // The copy must equal the input exactly, so that nothing of the unusable text is lost when
        // the next save overwrites the main key.
        Assert.Equal(text, CustomPlayerPrefs.GetString("player_storage_unreadable"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("player_storage") && m.Contains("player_storage_unreadable"));

        // The game goes on: the next change replaces the broken text.
        storage.AddItem("coins", "win_level", 5f);
        Assert.Single(new PlayerCurrencySavings().LoadItems());
    }

    [Fact]
    public void Item_save_data_keeps_defaults_for_missing_members()
    {
        // A missing amount becomes 0 and does not make the item unreadable.
        var item = ItemSaveData.CreateItem("{\"key\":\"coins\"}");
        Assert.Equal(("coins", 0f), (item.Key, item.Amount));
        // Pins the exact text: key before amount, no spaces, and a point as the decimal sign.
        Assert.Equal("{\"key\":\"gems\",\"amount\":2.5}", new ItemSaveData(new Item("gems", 2.5f)).GetSaveString());
    }
}
