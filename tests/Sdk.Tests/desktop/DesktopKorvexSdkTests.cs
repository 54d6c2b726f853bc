/*
 * Runs the desktop SDK without a window, through the same controller class the game uses. Launch
 * gives a test its own data folder, a presenter that settles ads at once unless another is passed,
 * and an in-memory analytics recorder. A test creates the Launch, writes the config, texts or
 * settings it needs, and then calls Start, because startup depends on them. After that it acts
 * through the controller and reads the static config, the presenter or the files. The policy tests
 * at the end call AdPolicy.Parse directly and need no Launch.
 */
using DOVRACommon.Api;
using Engine;
using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;
using KorvexSdk.Config;
using Newtonsoft.Json.Linq;
using Sdk.Tests.Support;
using Velmora.Desktop.Sdk;

namespace Sdk.Tests.Desktop;

public class DesktopKorvexSdkTests
{
    private sealed class Launch : IDisposable
    {
        private readonly SdkTestScope scope = new(initialize: false);

        public Launch(DesktopSdkSettings settings, IAdPresenter? presenter = null)
        {
            Settings = settings;
            // Paths already set by the caller are replaced. Both files lie in the scope's folder
            // and do not exist until a test writes them, so a test without a remote file runs on
            // the fallback.
            Settings.RemoteConfigPath = Path.Combine(scope.DataFolder, "remote_config.json");
            Settings.LocalizationPath = Path.Combine(scope.DataFolder, "localization.tsv");
            Presenter = presenter ?? new InstantAdPresenter();
        }

        public DesktopSdkSettings Settings { get; }

        public IAdPresenter Presenter { get; }

        /// <summary>
        /// Null until Start has run, despite the non-nullable type.
        /// </summary>
        public DesktopKorvexSdk Sdk { get; private set; } = null!;

        public InMemoryAnalyticsRecorder Analytics { get; } = new();

        public KorvexController Controller { get; } = new();

        public string DataFolder => scope.DataFolder;

        /// <summary>Installs the desktop SDK in place of the fake one and starts it, as the game does at launch.</summary>
        public Launch Start(Action<Action>? startupWorkScheduler = null)
        {
            // With a scheduler, the startup work is handed over as an Action and runs when the
            // scheduler's owner calls it; null leaves the work to the SDK itself.
            Sdk = new DesktopKorvexSdk(Settings, Presenter) { StartupWorkScheduler = startupWorkScheduler };
            // Added before the start, so that events sent during startup, such as the SDK version
            // event, are recorded as well.
            Sdk.AddAnalyticsSink(Analytics);
            // Replaces the fake SDK and must come before KorvexApp.Start, which would otherwise
            // run on the fake.
            KorvexBridge.Install(Sdk);
            KXManager.PersistentDataPath = scope.DataFolder;
            KorvexApp.Start();
            ApiService.Initialize(Controller);
            return this;
        }

        public void Dispose() => scope.Dispose();
    }

    [Fact]
    public void Instant_launch_reports_initialised_and_serves_the_default_game_config()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        // The remote file written below has no game_settings, so these values must come through as
        // the live config.
        KorvexDefaultConfig.SetDefaultConfig(new KorvexGameConfig { added_coins_by_ads = 40, levels_tutorial_sequence = "[]" });
        File.WriteAllText(launch.Settings.RemoteConfigPath, "{\"runtime\":{\"segment\":4},\"ads_settings\":{\"kx_interstitial_popup_delay\":5}}");

        launch.Start();

        Assert.True(launch.Controller.IsInitialized);
        Assert.Equal(40, KorvexDefaultConfig.Config.added_coins_by_ads);
        Assert.Equal("[]", KorvexDefaultConfig.Config.levels_tutorial_sequence);
        Assert.Equal(5, Korvex.remoteConfig.ads_settings.kx_interstitial_popup_delay);
        // The 4 is the segment from the remote file.
        Assert.EndsWith("-desktop.4", launch.Controller.KorvexVersion);
        Assert.Contains(launch.Analytics.Records, r => r.Name == KXManager.SDK_VERSION_EVENT);
    }

    [Fact]
    public void A_start_with_a_scheduler_is_taken_at_once_and_its_work_waits_for_the_scheduler()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        var waiting = new List<Action>();

        // The list's Add method acts as the scheduler: it stores the startup work instead of
        // running it, and the test runs it by hand later.
        launch.Start(waiting.Add);

        Assert.Single(waiting);
        Assert.False(launch.Controller.IsInitialized);
        Assert.Null(KXManager.Instance.RemoteConfig);
        // A second start neither schedules again nor starts anything itself.
        KorvexApp.Start();
        Assert.Single(waiting);

        // Runs the stored work on this thread. Startup is complete when the call returns, so the
        // checks can follow directly.
        waiting[0]();

        Assert.True(launch.Controller.IsInitialized);
        Assert.NotNull(KXManager.Instance.RemoteConfig);
    }

    [Fact]
    public void Game_settings_in_the_file_win_over_the_defaults_and_a_missing_file_falls_back()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        KorvexDefaultConfig.SetDefaultConfig(new KorvexGameConfig { added_coins_by_ads = 40 });
        File.WriteAllText(launch.Settings.RemoteConfigPath, "{\"game_settings\":{\"added_coins_by_ads\":7}}");
        // Calls the loader on its own, without Start, so that a failure here points at the file
        // handling and not at the rest of startup.
        Assert.Equal(7, (int)JObject.Parse(DesktopKorvexSdk.LoadRemoteConfigJson(launch.Settings.RemoteConfigPath))["game_settings"]!["added_coins_by_ads"]!);

        string missing = Path.Combine(launch.DataFolder, "none.json");
        var fallback = JObject.Parse(DesktopKorvexSdk.LoadRemoteConfigJson(missing));
        // Without a file the game settings are taken from the default config, hence 40, and the
        // ads part still carries a delay of 3.
        Assert.Equal(40, (int)fallback["game_settings"]!["added_coins_by_ads"]!);
        Assert.Equal(3, (int)fallback["ads_settings"]!["kx_interstitial_popup_delay"]!);
    }

    [Fact]
    public void Delayed_startup_reports_its_stages_through_the_main_thread_queue()
    {
        var previous = SynchronizationContext.Current;
        // Plays the main thread: work posted to it waits in a queue until RunPending is called. It
        // is made current before the launch, so that startup finds it and posts its results there.
        var mainQueue = new QueueSynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(mainQueue);
        try
        {
            // A delay above zero lets startup finish on a worker; 70 milliseconds keeps the test
            // quick.
            using var launch = new Launch(new DesktopSdkSettings { StartupDelaySeconds = 0.07f });
            launch.Start();
            Assert.False(launch.Controller.IsInitialized);

            var deadline = DateTime.UtcNow.AddSeconds(10);
            // Polls without pumping the queue, and gives up after ten seconds so that a stuck
            // startup fails the next check instead of hanging the run.
            while (!launch.Sdk.StartupTask!.IsCompleted && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(5);
            }

            Assert.True(launch.Sdk.StartupTask.IsCompletedSuccessfully);
            // Everything arrived on the worker; nothing counts until the main thread pumps.
            Assert.False(launch.Controller.IsInitialized);
            mainQueue.RunPending();

            Assert.True(launch.Controller.IsInitialized);
            Assert.Equal(1f, KXManager.Instance.Progress);
            Assert.NotNull(KXManager.Instance.RemoteConfig);
        }
        finally
        {
            // Restored even after a failure, because the context belongs to the thread and other
            // tests may run on it later.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Theory]
    [InlineData("outcome=earned", true)]
    [InlineData("outcome=skipped", false)]
    [InlineData("rewarded=off", false)]
    public void Rewarded_outcome_follows_the_policy(string policy, bool expected)
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests(AdPolicy.Parse(policy)));
        launch.Start();
        var results = new List<bool>();
        launch.Controller.OnRewardClose += results.Add;

        launch.Controller.ShowRewarded(AdsPlaces.AD_REWARDED_COINS_BOOSTER, results.Add);

        // One entry comes from the callback and one from the OnRewardClose event. With
        // rewarded=off both still receive false, so a caller is not left waiting for an answer.
        Assert.Equal(new[] { expected, expected }, results);
        Assert.False(launch.Controller.IsWaitingRewardedAds);
    }

    [Fact]
    public void Banner_and_interstitials_wait_for_rate_us()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        launch.Start();
        // The cast holds because this Launch was given no presenter and so made an
        // InstantAdPresenter.
        var presenter = (InstantAdPresenter)launch.Presenter;
        int closes = 0;
        launch.Controller.OnInterstitialClosed += () => closes++;

        launch.Controller.ShowBanner();
        launch.Controller.ShowInterstitial(AdsPlaces.AD_INTERSTITIAL_WIN);
        Assert.False(presenter.IsBannerVisible);
        Assert.Empty(presenter.Shown);

        launch.Controller.ShowRateUsPopup();
        launch.Controller.ShowBanner();
        launch.Controller.ShowInterstitial(AdsPlaces.AD_INTERSTITIAL_WIN);

        Assert.True(presenter.IsBannerVisible);
        Assert.Equal(AdKind.Interstitial, Assert.Single(presenter.Shown).Kind);
        // Counts both requests: the one before the rate popup must not report a close, the one
        // after it must.
        Assert.Equal(1, closes);
        // Turning debug ads off also hides a banner that is already visible.
        launch.Controller.IsAdsEnabledInDebug = false;
        Assert.False(presenter.IsBannerVisible);
    }

    [Fact]
    public void Analytics_are_appended_as_json_lines()
    {
        var settings = DesktopSdkSettings.ForTests();
        using var launch = new Launch(settings);
        // Set after the Launch, whose folder it needs, and before Start. Launch keeps this same
        // settings object, so the change reaches the SDK.
        settings.AnalyticsFilePath = Path.Combine(launch.DataFolder, "analytics.jsonl");
        launch.Start();

        launch.Controller.TrackTagEvent("custom", "tag1", 3, 4, "a", "b");

        // Startup sends events of its own, so the record to check is the last line of the file.
        var last = JObject.Parse(File.ReadAllLines(settings.AnalyticsFilePath).Last());
        Assert.Equal("custom", (string?)last["name"]);
        Assert.Equal("tag1", (string?)last["tag"]);
        // The two numbers given fill param1 and param2; the unused ones are written as 0 and not
        // left out.
        Assert.Equal(new long[] { 3, 4, 0, 0 }, new[] { "param1", "param2", "param3", "param4" }.Select(k => (long)last[k]!));
        Assert.Equal("a", (string?)last["extra1"]);
        Assert.Equal("b", (string?)last["extra2"]);
        Assert.NotNull(last["time"]);
    }

    [Fact]
    public void Config_migration_switches_to_a_versioned_file_and_refuses_odd_versions()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        // Version v2 maps to remote_config_v2.json in the folder of the remote file. The two files
        // hold different values, 30 and 99, so the result tells which one was read.
        File.WriteAllText(Path.Combine(launch.DataFolder, "remote_config_v2.json"), "{\"game_settings\":{\"added_seconds_by_revive\":30}}");
        File.WriteAllText(Path.Combine(launch.DataFolder, "secret.json"), "{\"game_settings\":{\"added_seconds_by_revive\":99}}");
        launch.Start();
        // Without a remote file the packaged defaults are served.
        var served = KorvexDefaultConfig.Config.added_seconds_by_revive;
        Assert.Equal(KorvexDefaultConfig.DefaultConfig.added_seconds_by_revive, served);
        // Makes sure that the 30 at the end is a real change and not the packaged value.
        Assert.NotEqual(30, served);

        // Neither request may change the config: the first is not a plain version name, and no
        // file exists for v3.
        launch.Controller.RequestConfigMigration("../secret");
        launch.Controller.RequestConfigMigration("v3");
        Assert.Equal(served, KorvexDefaultConfig.Config.added_seconds_by_revive);

        launch.Controller.RequestConfigMigration("v2");
        Assert.Equal(30, KorvexDefaultConfig.Config.added_seconds_by_revive);
    }

    [Fact]
    public void Runtime_info_has_a_zero_advertising_id_and_a_device_id_that_survives_a_relaunch()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        launch.Start();
        var first = Korvex.runtimeInfo;

        // A second SDK over the same settings plays the next launch. It is neither installed nor
        // started; asking it for its runtime info is enough to compare the device ids.
        var relaunched = new DesktopKorvexSdk(launch.Settings, new InstantAdPresenter());
        var second = JObject.Parse(relaunched.GetRuntimeInfo());

        Assert.Equal(DesktopKorvexSdk.ZERO_ADVERTISING_ID, first.idfa);
        Assert.True(Guid.TryParse(first.idfv, out _));
        Assert.Equal(first.idfv, (string?)second["idfv"]);
        Assert.EndsWith("-desktop", first.version);
        Assert.False(string.IsNullOrEmpty(first.deviceOs));
    }

    [Fact]
    public void Texts_come_from_the_table_in_the_stored_language_with_the_key_as_fallback()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        // Tab-separated, with the key first and then one column per language. The English play
        // text holds a backslash and an n as two characters, and the only_en row has no German
        // cell.
        File.WriteAllText(launch.Settings.LocalizationPath, "key\ttext_en\ttext_de\nplay\tPlay {0}\\nnow\tSpielen {0}\nonly_en\tEnglish\n");
        launch.Start();

        launch.Controller.ChangeLanguage(DovraLanguage.German);

        Assert.Equal(DovraLanguage.German, launch.Controller.GetCurrentLanguage());
        // The argument fills the placeholder: "Spielen {0}" with 5 gives "Spielen 5".
        Assert.Equal("Spielen 5", launch.Controller.GetLocalizedString("play", "5"));
        // A missing German cell falls back to the English text, and below an unknown key comes
        // back as itself.
        Assert.Equal("English", launch.Controller.GetLocalizedString("only_en"));
        Assert.Equal("missing_key", launch.Controller.GetLocalizedString("missing_key"));
        launch.Controller.ChangeLanguage(DovraLanguage.English);
        // The stored backslash and n become a real line break, in addition to the filled
        // placeholder.
        Assert.Equal("Play 5\nnow", launch.Controller.GetLocalizedString("play", "5"));
    }

    [Fact]
    public void Consent_is_off_by_default_and_revocation_is_stored()
    {
        using var launch = new Launch(DesktopSdkSettings.ForTests());
        launch.Start();

        Assert.False(launch.Controller.IsNeedShowGdpr);
        launch.Controller.RevokeGdprConsent();

        // Read with a default of 0, so 1 proves that the revocation was written.
        Assert.Equal(1, Preferences.GetInt(DesktopKorvexSdk.CONSENT_REVOKED_KEY, 0));
    }

    /// <summary>
    /// Options that are left out keep the defaults of a new AdPolicy. Spaces around an entry are
    /// ignored, and off, no and 0 mean the same.
    /// </summary>
    public static TheoryData<string, AdPolicy> PolicyCases => new()
    {
        { "", new AdPolicy() },
        { "rewarded=off, interstitial=no ,banner=0", new AdPolicy { RewardedAvailable = false, InterstitialAvailable = false, BannerAvailable = false } },
        { "outcome=skipped,instant=on,seconds=0.5", new AdPolicy { RewardedEarned = false, Instant = true, Seconds = 0.5f } },
    };

    [Theory]
    [MemberData(nameof(PolicyCases))]
    public void Policy_texts_parse(string text, AdPolicy expected)
    {
        // Relies on AdPolicy comparing by value, since the two instances are distinct objects.
        Assert.Equal(expected, AdPolicy.Parse(text));
    }

    /// <summary>
    /// The cases are, in order, a missing value, an unknown switch word, an unknown outcome, a
    /// negative time and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("rewarded")]
    [InlineData("rewarded=maybe")]
    [InlineData("outcome=lost")]
    [InlineData("seconds=-1")]
    [InlineData("colour=red")]
    public void Bad_policy_texts_name_their_fault(string text)
    {
        var error = Assert.Throws<FormatException>(() => AdPolicy.Parse(text));
        // The message must contain the part before the equals sign, for example "seconds" for
        // "seconds=-1", so that the reader can tell which option is at fault.
        Assert.Contains(text.Split('=')[0], error.Message);
    }
}
