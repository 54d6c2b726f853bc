/*
 * Follows level upgrades from the grid arithmetic, through the stats that write into a level's
 * configuration, up to the manager that builds purchasable tracks from configured lists.
 * LevelUpgradesManager joins four inputs: the stats to modify, the wallet to charge, the lists of
 * levels and the saving that holds the reached indexes. A purchase therefore shows up in several
 * places at once: the manager's event, the stat's result, the wallet-dependent CanUpgradeAny and
 * the stored record. Because the saving writes to shared preferences, the tests run inside a
 * PrefsScope.
 */
using Core.ConsumeUpgrades;
using Core.GridSystem;
using Core.LevelStats;
using Core.LevelUpgrades;
using Core.Player.Items;
using Core.Stats;
using Core.ValueModifiers.Additive;
using Engine;
using Game.Savings;
using Model.Tests.Support;

namespace Model.Tests.Upgrades;

public class LevelUpgradesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each case gets its own scope,
    /// and Dispose ends it afterwards.
    /// </summary>
    private readonly PrefsScope preferences = new();

    public void Dispose() => preferences.Dispose();

    /// <summary>
    /// Columns are the added cells, the expected width and height, and the cells left out. Growth
    /// adds a column first and then a row. For 5 cells, 9 + 5 = 14 are needed: a column makes 4x3 =
    /// 12, a row makes 4x4 = 16, and the 2 surplus cells of that row are left out.
    /// </summary>
    public static TheoryData<int, int, int, string> GrowthFromFullThreeByThree => new()
    {
        { 2, 4, 3, "(3, 0)" },
        { 3, 4, 3, "" },
        { 5, 4, 4, "(0, 0) (1, 0)" },
        { 7, 4, 4, "" },
        { 8, 5, 4, "(4, 0) (4, 1) (4, 2)" },
        { 0, 3, 3, "" },
        { -4, 3, 3, "" },
    };

    [Theory]
    [MemberData(nameof(GrowthFromFullThreeByThree))]
    public void The_grid_stat_grows_the_board_by_exactly_its_result(int cells, int width, int height, string leftOut)
    {
        var grid = new GridConfig(3, 3);
        // Kept to show at the end that growth puts a different collection in notIncluded, so a
        // holder of the earlier one doesn't share the grown grid's list.
        var before = grid.notIncluded;

        new AdditionalGridSizeStat(cells).ApplyToLevelConfig(new AppliedStatsContainer(grid, 0, 0, 0f));

        Assert.Equal((width, height), (grid.width, grid.height));
        Assert.Equal(leftOut, string.Join(" ", grid.notIncluded.OrderBy(p => p.X).ThenBy(p => p.Y).Select(p => $"({p.X}, {p.Y})")));
        // The 9 is the starting 3x3 board. Usable cells must rise by exactly the requested number,
        // with a negative request counting as zero.
        Assert.Equal(Math.Max(cells, 0), (width * height) - grid.notIncluded.Count - 9);
        Assert.NotSame(before, grid.notIncluded);
    }

    [Fact]
    public void Left_out_cells_come_back_first_in_the_order_they_were_left_out()
    {
        var grid = new GridConfig(3, 3);
        grid.notIncluded.Add(new Vector2Int(0, 0));
        grid.notIncluded.Add(new Vector2Int(2, 2));

        // One cell is covered by the gap at (0, 0), which was added first, so the board keeps its
        // size and (2, 2) stays out.
        grid.UpdateGrid(1);
        Assert.Equal((3, 3), (grid.width, grid.height));
        Assert.Equal(new[] { new Vector2Int(2, 2) }, grid.notIncluded);

        grid.UpdateGrid(4); // one comes back, then a whole column of 3
        Assert.Equal((4, 3, 0), (grid.width, grid.height, grid.notIncluded.Count));
    }

    [Fact]
    public void The_stats_manager_applies_every_stat_in_order()
    {
        // The base of 2 and the modifier of 1 make 3, which shows that the manager writes the
        // modified result and not the base.
        var min = new MinNumberStat(2);
        min.AddValueModifier(new AdditiveModifierInt(1));
        var manager = new LevelStatsManager(new List<ILevelStat> { new AdditionalGridSizeStat(3), min, new MaxNumberStat(64), new MergeRewardsStat(1.5f) });
        var record = new AppliedStatsContainer(new GridConfig(3, 3), 0, 0, 0f);

        manager.ApplyToConfig(record);

        Assert.Equal((4, 3, 64, 1.5f), (record.GridConfig.width, record.MinNumber, record.MaxNumber, record.MergeRewardAmount));
        Assert.Same(min, manager.GetStat<MinNumberStat>());
        Assert.Equal(new[] { "grid_size", "min_number", "max_number", "merge_reward_amount" }, LevelStatKeys.allStatKeys.Select(k => k.key));
    }

    private static LevelStatsManager AllStats() =>
        new(new List<ILevelStat> { new AdditionalGridSizeStat(0), new MinNumberStat(1), new MaxNumberStat(8), new MergeRewardsStat(1f) });

    [Fact]
    public void Tracks_are_built_for_lists_with_levels_and_the_saving_learns_all_three_keys()
    {
        var wallet = new PlayerCurrencyStorage(new PlayerCurrencySavings());
        var saving = new MainPlayerUpgradesSaving();
        // The empty first list and the null fourth give no track. The third list feeds min_number.
        // The second has two levels, yet no max_number track appears, so having levels is not
        // enough for that list.
        var config = new LevelUpgradesConfig(LevelList.PricedInt([], []), LevelList.AddInt(1, 2), LevelList.PricedInt([0, 1], 0f, 10f), null);

        var manager = new LevelUpgradesManager(AllStats(), wallet, config, saving);

        var track = Assert.Single(manager.UpgradesManagers);
        Assert.Equal("min_number", track.Stat.Key.key);
        Assert.Same(track, manager.GetUpgradesManager(new StatKey("min_number")));
        Assert.Null(manager.GetUpgradesManager(LevelStatKeys.maxNumber));
        Assert.Same(track, Assert.Single(manager.GetUpgradesManagers()));

        // Asking for a saving does not write, so this assignment makes the whole record be
        // serialized. That reveals the keys the manager has already asked for, including
        // grid_size, whose list was empty.
        saving.GetUpgradeSavings("other").UpgradeIndex = 0;
        Assert.Equal("{\"grid_size\":0,\"min_number\":0,\"merge_reward_amount\":0,\"other\":0}", saving.PrefsValue);
    }

    [Fact]
    public void Buying_a_level_raises_the_manager_event_and_can_upgrade_any_follows_the_wallet()
    {
        var wallet = new PlayerCurrencyStorage(new PlayerCurrencySavings());
        var stats = AllStats();
        // The grid's second level costs 50 and the minimum number's costs 20, so 20 coins unlock
        // just the latter.
        var config = new LevelUpgradesConfig(LevelList.PricedInt([0, 2], 0f, 50f), null, LevelList.PricedInt([0, 1], 0f, 20f), null);
        var manager = new LevelUpgradesManager(stats, wallet, config, new MainPlayerUpgradesSaving());
        var upgraded = new List<IItemConsumableUpgradesManager>();
        manager.OnUpgrade += upgraded.Add;

        Assert.False(manager.CanUpgradeAny);
        wallet.AddItem("coins", "test", 20f);
        Assert.True(manager.CanUpgradeAny);

        var minTrack = manager.GetUpgradesManager(LevelStatKeys.minNumber)!;
        Assert.True(minTrack.TryUpgrade());

        Assert.Equal(new[] { minTrack }, upgraded);
        // The base of 1 from AllStats plus the second level's value of 1 gives 2.
        Assert.Equal(2, stats.GetStat<MinNumberStat>()!.ResultValue);
        Assert.False(manager.CanUpgradeAny); // the grid track is unaffordable, the other at its end
        // A newly created saving has to read the preferences, so this checks the stored text and
        // not the first object's memory. Index 1 means level 2.
        Assert.Contains("\"min_number\":1", new MainPlayerUpgradesSaving().PrefsValue);
    }

    [Fact]
    public void A_list_whose_stat_the_manager_lacks_builds_no_track_and_says_so()
    {
        // Capturing has to begin before the manager is created, because the error is logged during
        // construction.
        using var log = new LogCapture();
        var stats = new LevelStatsManager(new List<ILevelStat> { new MinNumberStat(0) });
        var config = new LevelUpgradesConfig(LevelList.PricedInt([0, 1], 0f, 1f), null, null, null);

        var manager = new LevelUpgradesManager(stats, new PlayerCurrencyStorage(new PlayerCurrencySavings()), config, new MainPlayerUpgradesSaving());

        Assert.Empty(manager.UpgradesManagers);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(nameof(AdditionalGridSizeStat)));
    }
}
