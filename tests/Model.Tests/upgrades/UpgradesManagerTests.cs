/*
 * Pins down how an upgrade track without prices drives a stat. The track keeps one modifier on the
 * stat for its current level, replaces it on each successful TryUpgrade, and writes the new index
 * to its saving. CurrentLevel is the index plus one, so index 0 is level 1. Out-of-range indexes,
 * an empty list and several tracks on one stat are the edge cases.
 */
using Core.LevelStats;
using Core.Upgrades;
using Core.ValueModifiers.Additive;
using Model.Tests.Support;

namespace Model.Tests.Upgrades;

public class UpgradesManagerTests
{
    [Fact]
    public void Each_upgrade_swaps_the_level_modifier_on_the_stat_and_writes_the_index()
    {
        var stat = new MinNumberStat(10);
        var saving = new EmptyUpgradeSaving();
        var track = new UpgradesManager<int>(stat, LevelList.AddInt(1, 2, 5), saving);
        var upgrades = 0;
        var statChanges = 0;
        track.OnUpgrade += () => upgrades++;
        stat.OnChanged += _ => statChanges++;

        // The base is 10 and the level values are 1, 2 and 5, so level 1 yields 11 and the preview
        // of level 2 yields 12 without upgrading.
        Assert.Equal((11, 12, 1), (track.GetCurrentUpgradeResultValue(), track.GetNextUpgradeResultValue(), track.CurrentLevel));

        Assert.True(track.TryUpgrade());
        Assert.Equal((12, 2, 1), (stat.ResultValue, track.CurrentLevel, saving.UpgradeIndex));
        Assert.Equal(2, statChanges); // the old level out, the new one in

        Assert.True(track.TryUpgrade());
        Assert.Equal((15, 3, false), (stat.ResultValue, track.CurrentLevel, track.CanUpgrade()));
        Assert.True(((IReadOnlyUpgradesManger)track).IsMaxLevel);
        Assert.Equal(15, track.GetNextUpgradeResultValue()); // the last level again

        // The value 99 is a marker: if the refused upgrade wrote its index, the marker would be
        // overwritten.
        saving.UpgradeIndex = 99; // a refused upgrade writes nothing
        Assert.False(track.TryUpgrade());
        Assert.Equal((99, 2), (saving.UpgradeIndex, upgrades));
        Assert.Equal((5, null), (track.CurrentObjectValue, track.NextObjectValue));
    }

    /// <summary>
    /// The reported level is the stored index plus one even out of range, so 7 reads as level 8 of
    /// 3 and -2 as level -1. Only the choice of modifier is clamped: 10 + 5 = 15 and 10 + 1 = 11.
    /// </summary>
    [Theory]
    [InlineData(7, 8, 3, false, 15)] // beyond the list: kept as stored, the last level applied
    [InlineData(-2, -1, 3, true, 11)] // negative: the first level applied until the index passes 0
    public void A_stored_index_outside_the_list_is_kept_and_clamped_only_for_the_modifier(int stored, int level, int maxLevel, bool canUpgrade, int result)
    {
        var stat = new MinNumberStat(10);
        var track = new UpgradesManager<int>(stat, LevelList.AddInt(1, 2, 5), new EmptyUpgradeSaving { UpgradeIndex = stored });

        Assert.Equal((level, maxLevel, canUpgrade, result), (track.CurrentLevel, track.MaxLevel, track.CanUpgrade(), stat.ResultValue));
    }

    [Fact]
    public void An_empty_list_applies_nothing_and_is_at_its_end()
    {
        var stat = new MinNumberStat(10);
        var track = new UpgradesManager<int>(stat, LevelList.AddInt());

        // Index 0 still reads as level 1 while MaxLevel is 0, so code comparing the two must
        // expect a level above the maximum. The preview falls back to the plain stat result of 10.
        Assert.Equal((1, 0, false, 10, 10), (track.CurrentLevel, track.MaxLevel, track.CanUpgrade(), stat.ResultValue, track.GetNextUpgradeResultValue()));
        Assert.True(((IReadOnlyUpgradesManger)track).IsMaxLevel);
        Assert.False(track.TryUpgrade());
    }

    [Fact]
    public void Two_tracks_on_one_stat_each_replace_only_their_own_modifier()
    {
        var stat = new MinNumberStat(0);
        var tens = new UpgradesManager<int>(stat, LevelList.AddInt(10, 20));
        var ones = new UpgradesManager<int>(stat, LevelList.AddInt(1, 2, 3));
        // This modifier belongs to neither track and must survive both replacements.
        stat.AddValueModifier(new AdditiveModifierInt(100));

        tens.TryUpgrade();
        ones.TryUpgrade();

        // The sum is 20 + 2 + 100. A track that cleared the stat's modifiers, or removed another
        // track's, would give a different total and count.
        Assert.Equal(122, stat.ResultValue);
        Assert.Equal(3, stat.ModifiersContainer.Modifiers.Count);
        // The preview swaps this track's own 2 for 3 and keeps the rest: 20 + 3 + 100.
        Assert.Equal(123, ones.GetNextUpgradeResultValue());
    }
}
