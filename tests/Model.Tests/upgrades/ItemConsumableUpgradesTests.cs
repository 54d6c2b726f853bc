/*
 * Checks upgrade tracks that take their price in items from an ItemsStorage, and the
 * NotificationController that condenses several such tracks into one status. PricedTrack supplies
 * a track together with the storage it draws on, so a test can change the coins and watch the
 * track react, or upgrade the track and read what is left. The tests rely on event order as well
 * as on totals, because listeners can observe the state between payment and the upgrade event.
 */
using Core.ConsumeUpgrades;
using Core.Items;
using Core.LevelStats;
using Core.Upgrades;
using Core.ValueModifiers.Additive;
using Model.Tests.Support;

namespace Model.Tests.Upgrades;

public class ItemConsumableUpgradesTests
{
    /// <summary>
    /// The n prices are paired with the values 1 to n, so prices 999, 30 and 50 make three levels
    /// worth 1, 2 and 3. A price belongs to the level it leads to: 30 is what moving from level 1
    /// to level 2 costs.
    /// </summary>
    private static (ItemConsumableUpgradesManager<int> Track, ItemsStorage Storage) PricedTrack(float coins, params float[] prices)
    {
        var storage = new ItemsStorage();
        // With zero coins AddItem is not called, so the storage starts without a coin entry.
        if (coins > 0)
        {
            storage.AddItem("coins", "test", coins);
        }

        var values = Enumerable.Range(1, prices.Length).ToArray();
        return (new ItemConsumableUpgradesManager<int>(storage, new AdditionalGridSizeStat(0), LevelList.PricedInt(values, prices)), storage);
    }

    [Fact]
    public void The_price_of_the_next_level_is_paid_after_the_inner_upgrade_under_the_stat_key()
    {
        var (track, storage) = PricedTrack(100f, 999f, 30f, 50f);
        var order = new List<string>();
        // The handler reads CurrentLevel at the moment of payment. Seeing level 2 there proves
        // that the inner upgrade has already happened, while OnUpgrade on this track still waits
        // until the coins are gone.
        storage.OnItemChanged += info => order.Add($"paid {info.amount} as {info.placement} at level {track.CurrentLevel}");
        track.OnUpgrade += () => order.Add("upgraded");

        Assert.Equal(30f, Assert.Single(track.GetCurrentPrice()!).amount); // level 1's price is never charged
        Assert.True(track.TryUpgrade());

        Assert.Equal(new[] { "paid 30 as upgrade_grid_size at level 2", "upgraded" }, order);
        Assert.Equal(70f, storage.GetAmount("coins"));
        Assert.Equal(2, track.GetCurrentUpgradeResultValue());
    }

    [Fact]
    public void Too_few_items_or_the_last_level_refuse_and_take_nothing()
    {
        var (poor, poorStorage) = PricedTrack(10f, 0f, 30f);
        Assert.False(poor.CanUpgrade());
        Assert.False(poor.TryUpgrade());
        // Both the level and the 10 coins must be unchanged, since a refusal may not leave half an
        // upgrade behind.
        Assert.Equal((1, 10f), (poor.CurrentLevel, poorStorage.GetAmount("coins")));

        var (rich, richStorage) = PricedTrack(100f, 0f, 30f);
        Assert.True(rich.TryUpgrade());
        Assert.Null(rich.GetCurrentPrice());
        Assert.False(rich.CanUpgrade()); // affordable, but nothing left to buy
        Assert.False(rich.TryUpgrade());
        Assert.Equal(70f, richStorage.GetAmount("coins"));
    }

    [Fact]
    public void A_level_without_a_price_is_free_and_leaves_the_storage_alone()
    {
        var storage = new ItemsStorage();
        var changes = 0;
        storage.OnItemAmountChanged += () => changes++;
        // Level 2 has a null price and level 3 an empty one. Both must count as affordable with an
        // empty storage, and neither may raise a change event.
        var list = new LevelList<int>(v => new AdditiveModifierInt(v), (1, null), (2, null), (3, []));
        var track = new ItemConsumableUpgradesManager<int>(storage, new MinNumberStat(0), list);

        Assert.True(track.TryUpgrade());
        Assert.True(track.TryUpgrade()); // an empty price takes nothing either

        Assert.Equal((3, 0), (track.CurrentLevel, changes));
    }

    [Fact]
    public void The_controller_reports_only_changes_of_whether_any_track_can_upgrade()
    {
        var (a, wallet) = PricedTrack(0f, 0f, 30f);
        var b = new ItemConsumableUpgradesManager<int>(wallet, new MinNumberStat(0), LevelList.PricedInt([1, 2], 0f, 40f));
        var otherStorage = new ItemsStorage();
        var c = new ItemConsumableUpgradesManager<int>(otherStorage, new MaxNumberStat(0), LevelList.PricedInt([1, 2], 0f, 5f));
        // Tracks a and b share one wallet while c pays from another, so the controller has to
        // follow changes in both storages.
        using var controller = new NotificationController(new IItemConsumableUpgradesManager[] { a, b, c });
        var reported = new List<NotificationStatus>();
        controller.OnStatusChanged += reported.Add;
        Assert.Equal(NotificationStatus.CannotUpgrade, controller.Status);

        // With 35 coins a can pay its 30, which gives the first report. At 45 coins b can pay its
        // 40 too, but the combined status stays the same and nothing is reported.
        wallet.AddItem("coins", "test", 35f);
        wallet.AddItem("coins", "test", 10f);
        Assert.True(a.TryUpgrade()); // 15 coins left: a is at its end, b costs 40
        otherStorage.AddItem("coins", "test", 5f);

        Assert.Equal(new[] { NotificationStatus.CanUpgrade, NotificationStatus.CannotUpgrade, NotificationStatus.CanUpgrade }, reported);

        // Buying c's last level would leave no track able to upgrade. Both the report count and
        // Status must stay put, which shows that a disposed controller no longer listens. The
        // using declaration disposes it again at the end, so a second Dispose has to be harmless.
        controller.Dispose();
        Assert.True(c.TryUpgrade());
        Assert.Equal(3, reported.Count);
        Assert.Equal(NotificationStatus.CanUpgrade, controller.Status);
    }

    [Fact]
    public void A_controller_over_no_tracks_cannot_upgrade()
    {
        Assert.Equal(NotificationStatus.CannotUpgrade, new NotificationController([]).Status);
    }
}
