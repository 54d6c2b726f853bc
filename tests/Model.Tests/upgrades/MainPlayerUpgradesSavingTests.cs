/*
 * Covers the saving that keeps all upgrade indexes as one JSON object under a single preferences
 * key. GetUpgradeSavings hands out an entry per key, and assigning that entry's UpgradeIndex
 * writes the whole record back. The tests check that foreign keys and their order survive, that a
 * track resumes from the stored index after preferences are reopened, and that text which can't be
 * read is set aside before a fresh record takes over.
 */
using Core.LevelUpgrades;
using Core.Upgrades;
using DovraCommon.Prefs;
using Engine;
using Game.Savings;
using Model.Tests.Support;

namespace Model.Tests.Upgrades;

public class MainPlayerUpgradesSavingTests : IDisposable
{
    private readonly PrefsScope preferences = new();

    public void Dispose() => preferences.Dispose();

    [Fact]
    public void Unknown_keys_survive_and_new_keys_follow_in_the_order_asked()
    {
        CustomPlayerPrefs.SetString("level_upgrades", "{\"legacy\":4,\"grid_size\":2}");
        var saving = new MainPlayerUpgradesSaving();

        Assert.Equal(2, saving.GetUpgradeSavings(ILevelUpgradesSaving.GRID_SIZE).UpgradeIndex);
        var minNumber = saving.GetUpgradeSavings(ILevelUpgradesSaving.MIN_NUMBER);
        Assert.Equal(0, minNumber.UpgradeIndex);
        Assert.Equal("{\"legacy\":4,\"grid_size\":2}", saving.PrefsValue); // asking writes nothing

        // This write must carry the unknown legacy key along, otherwise loading and saving would
        // lose data. The newly asked key goes last.
        minNumber.UpgradeIndex = 1;

        Assert.Equal("{\"legacy\":4,\"grid_size\":2,\"min_number\":1}", CustomPlayerPrefs.GetString("level_upgrades"));
    }

    [Fact]
    public void A_track_upgraded_through_the_record_comes_back_at_its_level_after_a_restart()
    {
        var list = LevelList.AddInt(1, 2, 5);
        var track = new UpgradesManager<int>(new Core.LevelStats.MinNumberStat(10), list, new MainPlayerUpgradesSaving().GetUpgradeSavings("min_number"));
        track.TryUpgrade();
        track.TryUpgrade();
        // Saving and then opening the same file imitates a restart, so the reloaded track depends
        // on what reached the disk. Two upgrades stored index 2, which is level 3 with value 5,
        // hence 10 + 5 = 15.
        Preferences.Save();
        Preferences.Open(preferences.FilePath);

        var reloaded = new UpgradesManager<int>(new Core.LevelStats.MinNumberStat(10), list, new MainPlayerUpgradesSaving().GetUpgradeSavings("min_number"));

        Assert.Equal((3, 15), (reloaded.CurrentLevel, reloaded.GetCurrentUpgradeResultValue()));
    }

    /// <summary>
    /// The cases cover broken or trailing syntax, a root that isn't an object, values that aren't
    /// whole numbers, and 99999999999, which exceeds the int maximum of 2147483647. One bad value
    /// rejects the whole record.
    /// </summary>
    [Theory]
    [InlineData("{\"grid_size\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"grid_size\":\"many\"}")]
    [InlineData("{\"grid_size\":2.5}")]
    [InlineData("{\"grid_size\":null}")]
    [InlineData("{\"grid_size\":{}}")]
    [InlineData("{\"grid_size\":1} trailing")]
    [InlineData("{\"grid_size\":99999999999}")]
    public void An_unreadable_record_is_kept_aside_logged_and_replaced_by_a_fresh_one(string text)
    {
        CustomPlayerPrefs.SetString("level_upgrades", text);
        using var log = new LogCapture();

        var saving = new MainPlayerUpgradesSaving();

        Assert.Equal(0, saving.GetUpgradeSavings("grid_size").UpgradeIndex);
        // The text is kept unchanged under a second key, because the next write replaces the
        // original.
        Assert.Equal(text, CustomPlayerPrefs.GetString("level_upgrades_unreadable"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("\"level_upgrades\"") && m.Contains("level_upgrades_unreadable"));

        saving.GetUpgradeSavings("grid_size").UpgradeIndex = 1;
        Assert.Equal("{\"grid_size\":1}", saving.PrefsValue);
    }

    [Fact]
    public void An_upgrade_saving_announces_every_write()
    {
        var saving = new UpgradeSaving(3);
        var writes = 0;
        saving.OnUpgraded += () => writes++;

        // Storing 3 over 3 still raises the event, so listeners count assignments and not changes
        // of value.
        saving.UpgradeIndex = 3;
        saving.UpgradeIndex = 4;

        Assert.Equal((2, 4), (writes, saving.UpgradeIndex));
    }
}
