/*
 * Runs DovraApp and DovraCommonProjectSettings against a headless host, scoped preferences and a
 * settings folder under the temp path. The launcher, the API instance and the settings live in
 * static members, so the constructor resets what is cached and Dispose puts the saved values back.
 * xUnit builds a new instance of the class for each test, so that reset and clean-up surround
 * every one of them.
 */
using System.Diagnostics;
using DovraCommon.App;
using DOVRACommon.Api;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.App;

public sealed class DovraAppTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PrefsScope prefs = new();
    private readonly ApiService? previousApi = ApiService.Instance;
    private readonly Action<ProcessStartInfo> previousLauncher = DovraApp.ProcessLauncher;
    /// <summary>
    /// A new GUID per instance keeps one test's settings files away from another's. The folder is
    /// only named here, not created, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string projectRoot = Path.Combine(Path.GetTempPath(), "velmora-foundation-tests", Guid.NewGuid().ToString("N"));

    public DovraAppTests()
    {
        DovraApp.ReloadCachedSwitches();
        DovraCommonProjectSettings.ResetInstance();
        DovraCommonProjectSettings.ProjectRootPath = projectRoot;
    }

    public void Dispose()
    {
        ApiService.Instance = previousApi;
        DovraApp.ProcessLauncher = previousLauncher;
        DovraCommonProjectSettings.ResetInstance();
        prefs.Dispose();
        host.Dispose();
        if (Directory.Exists(projectRoot))
        {
            Directory.Delete(projectRoot, true);
        }
    }

    [Fact]
    public void A_fresh_install_is_english_with_both_log_switches_on_and_a_switch_survives_a_restart()
    {
        Assert.Equal(DovraLanguage.English, DovraApp.ApplicationLanguage);
        Assert.True(DovraApp.IsAnalyticsLogsEnabled);
        Assert.True(DovraApp.IsAllLogsEnabled);

        DovraApp.IsAllLogsEnabled = false;
        Assert.False(DovraApp.IsAllLogsEnabled);
        DovraApp.SetNewLanguage(DovraLanguage.German);

        // Saving, reopening the same file and reloading the cached switches plays the part of a
        // restart. Without the reload the asserts could pass on cached values and say nothing
        // about what was stored.
        Preferences.Save();
        Preferences.Open(prefs.FilePath);
        DovraApp.ReloadCachedSwitches();
        Assert.False(DovraApp.IsAllLogsEnabled);
        Assert.True(DovraApp.IsAnalyticsLogsEnabled);
        Assert.Equal(DovraLanguage.German, DovraApp.ApplicationLanguage);
    }

    [Fact]
    public void Build_version_joins_the_sdk_version_and_the_build_number()
    {
        ApiService.Initialize(new FakeApiService { Version = "2.5" });
        var settings = ConfigAsset.Create<DovraCommonProjectSettings>();
        settings.jenkinsBuildNumber = 41;
        Resources.RegisterAsset(DovraCommonProjectSettings.RESOURCE_NAME, settings);

        Assert.Equal("2.5.41", DovraApp.BuildVersion);
    }

    [Fact]
    public void The_shipped_settings_asset_loads()
    {
        Assert.NotNull(DovraCommonProjectSettings.Instance);
    }

    [Fact]
    public void Studio_settings_are_created_with_defaults_and_read_back()
    {
        // The folder is new, so these answers come from defaults, and by the time the calls return
        // the JSON file must be on disk.
        Assert.True(DovraCommonProjectSettings.HasSubFolder("Assets/Sprites/Board/cell.png"));
        Assert.False(DovraCommonProjectSettings.HasSubFolder("Assets/Fonts/main.ttf"));
        var file = Path.Combine(projectRoot, DovraCommonProjectSettings.EDITOR_SETTINGS_PATH);
        Assert.True(File.Exists(file));

        var settings = ConfigAsset.Create<DovraCommonProjectSettings>();
        settings.testSettingsToView = new EditorSettings { isNeedCheckNaming = false, iosTeamId = "TEAM" };
        settings.SaveSettingsToJson();
        // This matches only if members sit on separate lines ended by a bare line feed.
        Assert.Contains(",\n", File.ReadAllText(file));

        // The load runs on a separately created asset, yet the false it reads must show through
        // the static property.
        settings.LoadSettingsFromJson();
        Assert.False(DovraCommonProjectSettings.IsNeedCheckNaming);
        Assert.Equal("TEAM", settings.testSettingsToView.iosTeamId);

        // Text that cannot be parsed must not make the reset throw; the default, true, has to come
        // back.
        File.WriteAllText(file, "{ not json");
        DovraCommonProjectSettings.ForceResetLocalSettings();
        Assert.True(DovraCommonProjectSettings.IsNeedCheckNaming);
    }

    [Fact]
    public void Restart_starts_the_same_program_without_a_shell_and_then_quits()
    {
        ProcessStartInfo? started = null;
        // Records the start info instead of launching, so no second process appears while the test
        // runs.
        DovraApp.ProcessLauncher = info => started = info;

        DovraApp.RestartApplication();

        Assert.NotNull(started);
        Assert.False(started!.UseShellExecute);
        Assert.Equal(Environment.ProcessPath, started.FileName);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_failed_restart_propagates_and_does_not_quit()
    {
        // The launch has to come before the quit request: if it throws, the running program stays
        // open instead of closing with no successor.
        DovraApp.ProcessLauncher = _ => throw new InvalidOperationException("no launcher");
        Assert.Throws<InvalidOperationException>(DovraApp.RestartApplication);
        Assert.False(Application.QuitRequested);
    }
}
