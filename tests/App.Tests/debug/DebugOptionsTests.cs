/*
 * Checks that each option on the debug main tab shows the current state when it is made and writes
 * the stored switch or the SDK value when it is changed. Tests set the state first and call
 * MainTab afterwards, because the controls take their starting values as the tab is built or
 * initialized. DebugScope supplies the fake SDK, the stepping host and a count of loading scene
 * loads, which is how a restart is detected. Two tests build their component on a bare object
 * instead of using the tab.
 */
using DovraCommon.App;
using DovraCommon.DebugConsole;
using DovraCommon.Prefs;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.UI;
using Game.Debug;

namespace App.Tests.Debug;

/// <summary>The main tab's options, each made as the tab makes it, and what it changes in the stored switches and the SDK.</summary>
public class DebugOptionsTests
{
    private static DefaultTab MainTab() => EngineObject.Instantiate(DebugTemplates.BuildMainTab(DebugTemplates.BuildConsoleScreen(), DebugTemplates.BuildChangeTimeScreen()));

    private static void Click(CustomButton button) => button.Button!.OnClick.Invoke();

    [Theory]
    [InlineData(true, true, ChangeLogType.LogType.EnableAllLogs)]
    [InlineData(true, false, ChangeLogType.LogType.DisableAnalyticsLogs)]
    [InlineData(false, true, ChangeLogType.LogType.DisableAllLogs)]
    [InlineData(false, false, ChangeLogType.LogType.DisableAllLogs)]
    public void The_log_chooser_shows_the_channels_in_use(bool allLogs, bool analyticsLogs, ChangeLogType.LogType shown)
    {
        using var scope = new DebugScope();
        DovraApp.IsAllLogsEnabled = allLogs;
        DovraApp.IsAnalyticsLogsEnabled = analyticsLogs;

        var dropdown = MainTab().GetComponent<ChangeLogType>()!.logsDropdown!;
        Assert.Equal(new[] { "EnableAllLogs", "DisableAnalyticsLogs", "DisableAllLogs" }, dropdown.Options.Select(o => o.Text).ToArray());
        // The dropdown index equals the enum value, so the order of the options and of the enum
        // must stay in step.
        Assert.Equal((int)shown, dropdown.Value);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void Choosing_a_log_type_sets_both_stored_switches(int index, bool analyticsLogs, bool allLogs)
    {
        using var scope = new DebugScope();
        // For indexes 0 and 2 this is the opposite of the expected result, so a choice that wrote
        // nothing would be caught.
        DovraApp.IsAllLogsEnabled = index == 0 ? false : true;
        var dropdown = MainTab().GetComponent<ChangeLogType>()!.logsDropdown!;
        // Moves off the current entry first, so the wanted index is reached by a real change. With
        // index 0 the list starts at 2, and this step already lands on 0.
        dropdown.Value = (dropdown.Value + 1) % 3;
        dropdown.Value = index;

        // Drops the cached values, so the checks below read what was actually stored.
        DovraApp.ReloadCachedSwitches();
        Assert.Equal(analyticsLogs, DovraApp.IsAnalyticsLogsEnabled);
        Assert.Equal(allLogs, DovraApp.IsAllLogsEnabled);
    }

    [Fact]
    public void Picking_the_version_in_use_requests_and_reloads_nothing_and_another_version_restarts_on_it()
    {
        using var scope = new DebugScope();
        var versions = RemoteConfigVersions.Build(4);
        // Set before the tab is built, so the dropdown starts on entry 2, the version in use.
        scope.Api.Version = versions[2];
        var dropdown = MainTab().GetComponent<ChangeRemoteConfigVersion>()!.versionDropdown!;
        Assert.Equal(versions, dropdown.Options.Select(o => o.Text).ToList());
        Assert.Equal(2, dropdown.Value);

        dropdown.Value = 0;
        // Going back to the version in use adds no request, so only versions[0] is recorded and
        // the loading scene is loaded once.
        dropdown.Value = 2;
        scope.Host.Step();
        Assert.Equal(new[] { versions[0] }, scope.Api.configMigrations);
        Assert.Equal(1, scope.LoadingSceneLoads);

        scope.Api.configMigrations.Clear();
        scope.Api.Version = versions[3];
        var again = MainTab().GetComponent<ChangeRemoteConfigVersion>()!.versionDropdown!;
        again.Value = 3;
        scope.Host.Step();
        Assert.Empty(scope.Api.configMigrations);
        // The count is still the 1 from the first half; the second pick adds no restart.
        Assert.Equal(1, scope.LoadingSceneLoads);
    }

    [Fact]
    public void The_toggles_show_and_write_the_ads_publisher_and_frame_rate_switches()
    {
        using var scope = new DebugScope();
        scope.Api.IsAdsEnabledInDebug = true;
        scope.Api.IsFromKorvex = false;
        CommonPlayerPrefs.IsNeedShowFps = true;
        var tab = MainTab();
        tab.Initialize();
        var ads = tab.GetComponent<IsAdsEnabledOption>()!.toggle!;
        var korvex = tab.GetComponent<IsFromKorvexOption>()!.toggle!;
        var fps = tab.GetComponent<IsNeedShowFpsOption>()!.toggle!;
        // The expected values are mixed on purpose of comparison: a toggle wired to its
        // neighbour's switch would show the wrong state here or after the flips below.
        Assert.Equal((true, false, true), (ads.IsOn, korvex.IsOn, fps.IsOn));

        ads.IsOn = false;
        korvex.IsOn = true;
        fps.IsOn = false;
        Assert.False(scope.Api.IsAdsEnabledInDebug);
        Assert.True(scope.Api.IsFromKorvex);
        Assert.False(CommonPlayerPrefs.IsNeedShowFps);
    }

    [Fact]
    public void The_frame_rate_display_shows_only_while_its_switch_is_on()
    {
        using var scope = new DebugScope();
        var label = new GameObject("Fps", typeof(RectTransform)).AddComponent<Text>();
        var display = new GameObject("Display").AddComponent<FpsDisplay>();
        display.label = label;
        CommonPlayerPrefs.IsNeedShowFps = true;
        // The reading is checked after thirty steps, while hiding the label further down takes a
        // single one.
        scope.Host.Step(30);
        Assert.True(label.Enabled);
        Assert.Equal("60 FPS", label.Content);

        CommonPlayerPrefs.IsNeedShowFps = false;
        scope.Host.Step();
        Assert.False(label.Enabled);
    }

    [Fact]
    public void The_interface_option_reports_each_new_value_to_its_owner()
    {
        using var scope = new DebugScope();
        var toggle = new GameObject("Toggle", typeof(RectTransform)).AddComponent<Toggle>();
        var option = toggle.GameObject.AddComponent<ShouldDisableUiOption>();
        option.toggle = toggle;
        var reported = new List<bool>();
        // Setting the starting value must not call back: the list checked at the end holds only
        // the two later changes.
        option.Initialize(true, reported.Add);
        Assert.True(toggle.IsOn);

        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.Equal(new[] { false, true }, reported);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Erasing_preferences_empties_the_store_and_restarts_only_when_so_set(bool restart, int loadingLoads)
    {
        using var scope = new DebugScope();
        Preferences.SetInt("coins", 40);
        var tab = MainTab();
        var reset = tab.GetComponent<ResetPrefsButton>()!;
        reset.isNeedRestartApplication = restart;
        var calls = new List<string>();
        // The callbacks record whether the key exists, which fixes the order: the first runs while
        // "coins" is still stored, the second after the erase, and it also receives the restart
        // flag.
        reset.AddBeforeAdditionalCallbacks(() => calls.Add("before " + Preferences.HasKey("coins")));
        reset.AddAfterAdditionalCallbacks(flag => calls.Add("after " + Preferences.HasKey("coins") + " " + flag));

        Click(reset.button!);
        scope.Host.Step();
        Assert.Equal(new[] { "before True", "after False " + restart }, calls);
        Assert.False(Preferences.HasKey("coins"));
        Assert.Equal(loadingLoads, scope.LoadingSceneLoads);
    }

    [Fact]
    public void Each_console_button_click_opens_another_console_over_everything()
    {
        using var scope = new DebugScope();
        DovraConsole.ClearLogs();
        var tab = MainTab();
        var button = tab.GetComponent<ShowConsoleButton>()!.button!;
        Click(button);
        Click(button);

        var screens = EngineObject.FindObjectsOfType<ConsoleScreen>();
        Assert.Equal(2, screens.Length);
        // No parent means each console stands at the root and not inside the tab, so it does not
        // depend on the tab's own layout.
        Assert.All(screens, s => Assert.Null(s.Transform.Parent));
    }
}
