using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using DovraCommon.App;
using DOVRACommon.Api;
using Engine;
using KorvexSdk;
using KorvexSdk.Bridge;
using KorvexSdk.Config;
using KorvexSdk.Localization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Desktop.Sdk;

/// <summary>
/// The desktop stand-in for the native publisher SDK: a simulated start-up, the remote
/// configuration from a local file, modal simulated ads, analytics as JSON lines, and consent,
/// language, localisation and runtime info from local settings. Callbacks of the delayed
/// start-up arrive on a worker thread, as a native SDK's would; the SDK core re-posts them.
/// </summary>
public sealed class DesktopKorvexSdk : IKorvexNativeSdk
{
    public const string LANGUAGE_KEY = "korvex_desktop_language";
    public const string DEVICE_ID_KEY = "korvex_desktop_device_id";
    public const string CONSENT_REVOKED_KEY = "korvex_desktop_consent_revoked";
    public const string ZERO_ADVERTISING_ID = "00000000-0000-0000-0000-000000000000";
    public const int STAGE_COUNT = 7;

    private readonly DesktopSdkSettings settings;
    private readonly List<IAnalyticsSink> sinks = new();
    private readonly LocalizationConfig localization = ConfigAsset.Create<LocalizationConfig>();
    private KorvexBridgeCallback? callback;
    private string currentConfigPath;

    /// <summary>An SDK for a run nobody sees (the slide rehearsal): instant start-up and ads, nothing written to disk.</summary>
    public static DesktopKorvexSdk Unseen() => new(DesktopSdkSettings.Instant(), new InstantAdPresenter());

    public DesktopKorvexSdk(DesktopSdkSettings settings, IAdPresenter presenter)
    {
        this.settings = settings;
        Presenter = presenter;
        currentConfigPath = settings.RemoteConfigPath;
        if (settings.AnalyticsFilePath != null)
        {
            sinks.Add(new JsonLinesAnalyticsSink(settings.AnalyticsFilePath));
        }

        LoadLocalization();
    }

    public IAdPresenter Presenter { get; set; }

    /// <summary>The background start-up, when one runs; tests may wait for it.</summary>
    public Task? StartupTask { get; private set; }

    /// <summary>
    /// Where the simulated start-up's work begins once the SDK has been started: given the work, it runs it on the
    /// main thread now or later. Unset, the work begins at once inside the start call. A native SDK starts in the
    /// background; the executable lets this work wait until the first frame is on screen.
    /// </summary>
    public Action<Action>? StartupWorkScheduler { get; set; }

    public void AddAnalyticsSink(IAnalyticsSink sink) => sinks.Add(sink);

    public void InitIfNeeded(string appKey, KorvexBridgeCallback bridgeCallback)
    {
        if (callback != null)
        {
            return;
        }

        callback = bridgeCallback;
        if (appKey == KorvexApp.APP_KEY_PLACEHOLDER)
        {
            Log.Info("Desktop SDK: running with the placeholder app key.");
        }

        if (StartupWorkScheduler is { } scheduler)
        {
            scheduler(BeginStartup);
        }
        else
        {
            BeginStartup();
        }
    }

    private void BeginStartup()
    {
        // Read on the main thread: the default game config comes from the engine's resources,
        // which only the main thread may touch. The worker only reports.
        string remoteConfigJson = LoadRemoteConfigJson(currentConfigPath);
        // Settings are checked when read; a value set in code is held to the same range here.
        float delay = settings.StartupDelaySeconds;
        if (!(delay > 0f))
        {
            RunStartup(null, remoteConfigJson);
            return;
        }

        var stageDelay = TimeSpan.FromSeconds(Math.Min(delay, DesktopSdkSettings.MAX_STARTUP_DELAY_SECONDS) / STAGE_COUNT);
        StartupTask = Task.Run(() =>
        {
            try
            {
                RunStartup(stageDelay, remoteConfigJson);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, null, "The desktop SDK's start-up failed:");
            }
        });
    }

    private void RunStartup(TimeSpan? stageDelay, string remoteConfigJson)
    {
        for (int stage = 1; stage <= STAGE_COUNT; stage++)
        {
            if (stageDelay.HasValue)
            {
                Thread.Sleep(stageDelay.Value);
            }

            // The configuration arrives before the last stage, so the game never sees
            // "initialised" without it.
            if (stage == STAGE_COUNT)
            {
                callback!.OnRemoteConfigUpdated(remoteConfigJson);
            }

            callback!.OnInitStage(stage, (float)stage / STAGE_COUNT);
        }
    }

    /// <summary>
    /// The remote configuration text: the file's content, with the packaged default game config
    /// as its game settings when the file has none. A missing or unreadable file is reported
    /// and replaced by the defaults.
    /// </summary>
    public static string LoadRemoteConfigJson(string path)
    {
        JObject root;
        try
        {
            root = File.Exists(path) ? JObject.Parse(File.ReadAllText(path)) : DefaultRemoteConfig();
            if (!File.Exists(path))
            {
                Log.Warning("Desktop SDK: no remote configuration at '" + path + "'; the defaults are used.");
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Desktop SDK: the remote configuration '" + path + "' could not be read; the defaults are used. " + exception.Message);
            root = DefaultRemoteConfig();
        }

        if (root[nameof(RemoteConfig.game_settings)] is not JObject)
        {
            root[nameof(RemoteConfig.game_settings)] = JObject.FromObject(KorvexDefaultConfig.DefaultConfig);
        }

        return root.ToString(Formatting.None);
    }

    private static JObject DefaultRemoteConfig()
    {
        return new JObject
        {
            [nameof(RemoteConfig.runtime)] = JObject.FromObject(new RuntimeSettings { segment = 0 }),
            [nameof(RemoteConfig.ads_settings)] = JObject.FromObject(new AdsSettings { inplay_id = string.Empty, kx_interstitial_popup_delay = 3 }),
        };
    }

    public void RequestConfigMigration(string version)
    {
        // The version becomes part of a file name: only plain version texts are accepted.
        bool isPlain = !string.IsNullOrEmpty(version);
        foreach (char c in version ?? string.Empty)
        {
            isPlain &= char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';
        }

        string folder = Path.GetDirectoryName(settings.RemoteConfigPath) ?? ".";
        string versioned = Path.Combine(folder, Path.GetFileNameWithoutExtension(settings.RemoteConfigPath) + "_" + version + ".json");
        if (!isPlain || !File.Exists(versioned))
        {
            Log.Warning("Desktop SDK: no remote configuration for version '" + version + "'; the current one stays.");
            return;
        }

        currentConfigPath = versioned;
        callback?.OnRemoteConfigUpdated(LoadRemoteConfigJson(versioned));
    }

    // ---- ads ----------------------------------------------------------------------------

    public bool IsInterstitialAvailable(string place) => settings.Ads.InterstitialAvailable && !Presenter.IsShowing;

    public bool IsRewardedAvailable(string place) => settings.Ads.RewardedAvailable && !Presenter.IsShowing;

    public bool ShowInterstitial(string place)
    {
        if (!IsInterstitialAvailable(place))
        {
            return false;
        }

        Presenter.Present(new AdRequest(AdKind.Interstitial, place, settings.Ads.Seconds, true), _ => callback?.OnInterstitialClosed());
        return true;
    }

    public bool ShowRewarded(string place)
    {
        if (!IsRewardedAvailable(place))
        {
            return false;
        }

        Presenter.Present(new AdRequest(AdKind.Rewarded, place, settings.Ads.Seconds, settings.Ads.RewardedEarned), earned => callback?.OnRewardedClosed(earned));
        return true;
    }

    public void ShowBanner() => Presenter.SetBannerVisible(settings.Ads.BannerAvailable);

    public void HideBanner() => Presenter.SetBannerVisible(false);

    // ---- analytics ------------------------------------------------------------------------

    public void TrackEvent(KorvexEventData eventData)
    {
        var record = new AnalyticsRecord(DateTime.UtcNow, eventData.Name, eventData.Tag, eventData.Param1, eventData.Param2,
            eventData.Param3, eventData.Param4, eventData.Extra1, eventData.Extra2);
        foreach (var sink in sinks)
        {
            sink.Write(record);
        }

        if (DovraApp.IsAnalyticsLogsEnabled)
        {
            Log.Info("[Analytics] " + record.ToJsonLine());
        }
    }

    // ---- consent, language, texts, runtime --------------------------------------------------

    public bool IsGdprApplicable() => settings.IsGdprApplicable;

    public void RevokeGdprConsent()
    {
        Log.Info("Desktop SDK: the player's consent was revoked.");
        Preferences.SetInt(CONSENT_REVOKED_KEY, 1);
        Preferences.Save();
    }

    public string GetCurrentLanguage()
    {
        string stored = Preferences.GetString(LANGUAGE_KEY, string.Empty);
        return string.IsNullOrEmpty(stored) ? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName : stored;
    }

    public void ChangeLanguage(string languageCode)
    {
        Preferences.SetString(LANGUAGE_KEY, languageCode);
        Preferences.Save();
    }

    public string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5)
    {
        var language = (DovraLanguage)(int)KorvexLanguageCodes.FromCode(GetCurrentLanguage());
        if (!localization.TryGetText(key, language, out var text) && !localization.TryGetText(key, DovraLanguage.English, out text))
        {
            text = key;
        }

        string?[] values = { val1, val2, val3, val4, val5 };
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] != null)
            {
                text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", values[i], StringComparison.Ordinal);
            }
        }

        return text;
    }

    public string GetRuntimeInfo()
    {
        string deviceId = Preferences.GetString(DEVICE_ID_KEY, string.Empty);
        if (string.IsNullOrEmpty(deviceId))
        {
            deviceId = Guid.NewGuid().ToString("D");
            Preferences.SetString(DEVICE_ID_KEY, deviceId);
            Preferences.Save();
        }

        string version = typeof(DesktopKorvexSdk).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? "0.0.0";
        int plus = version.IndexOf('+');
        if (plus >= 0)
        {
            version = version.Substring(0, plus);
        }

        return JsonConvert.SerializeObject(new RuntimeInfo(version + "-desktop", ZERO_ADVERTISING_ID, deviceId, RuntimeInformation.OSDescription, "desktop",
            CultureInfo.CurrentUICulture.Name), Formatting.None);
    }

    // ---- services a desktop does not have: logged only ---------------------------------------

    public bool ShowCustomRateAppPopup(int rate)
    {
        Log.Info("Desktop SDK: the rate-the-app popup would open here.");
        return false;
    }

    public string OpenSupportPage(string extra)
    {
        Log.Info("Desktop SDK: the support page would open here.");
        return string.Empty;
    }

    public void ShowBrenlowCatalogue(string placement, string catalogParams) => Log.Info("Desktop SDK: the catalogue would open here (" + placement + ").");

    public void TrackBrenlowCatalogueOffer(string source, string catalogParams) => Log.Info("Desktop SDK: catalogue offer from " + source + ".");

    public void ShowInPlay(float x, float y, float width, float height) => Log.Info("Desktop SDK: the in-play box would show here.");

    public void HideInPlay() => Log.Info("Desktop SDK: the in-play box would hide here.");

    public bool IsAppInstalled(string appScheme) => false;

    private void LoadLocalization()
    {
        if (!File.Exists(settings.LocalizationPath))
        {
            return;
        }

        try
        {
            localization.ImportLocalization(settings.LocalizationPath);
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            Log.Error("Desktop SDK: the localisation table '" + settings.LocalizationPath + "' could not be read: " + exception.Message);
        }
    }
}
