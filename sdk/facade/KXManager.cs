/*
 * Runs the SDK from start-up to shutdown of each request: Initialize hands this object to
 * KorvexBridge as its callback, and the reports that come back pass through ThreadService before
 * ApplyInitStage, ApplyRemoteConfig or AdsManager handles them. InitState, Progress and
 * RemoteConfig are the shared state, written only by those two Apply methods and read by the
 * properties and the facade. Analytics calls differ in name and arguments but all end in
 * BridgeManager.TrackEvent, which takes four numbers, three texts and a context. Initialize has to
 * run before native stages can arrive.
 */
using System.Runtime.InteropServices;
using Engine;
using KorvexSdk.Bridge;
using KorvexSdk.Config;
using KorvexSdk.Promo;
using KorvexSdk.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvexSdk;

/// <summary>
/// The SDK core's single manager: follows the native start-up stages, holds the remote
/// configuration, and serves ads, analytics, localisation and consent to the facade.
/// Native callbacks are re-posted to the main thread before anything acts on them.
/// </summary>
public sealed class KXManager : KorvexBridgeCallback
{
    /// <summary>The SDK core's version number, sent with cross-promotion requests.</summary>
    public const int KORVEX_VERSION = 1;

    /// <summary>
    /// Sent when the Gdpr stage is applied; its first text is the .NET framework description.
    /// </summary>
    public const string ENGINE_VERSION_EVENT = "kx_engine_version";
    /// <summary>
    /// Sent right after the engine event, with KORVEX_VERSION as the first number and the native
    /// side's version as the first text.
    /// </summary>
    public const string SDK_VERSION_EVENT = "kx_sdk_version";

    /// <summary>
    /// Null until Instance is first read.
    /// </summary>
    private static readonly RuntimeStatic<KXManager?> instance = new();
    /// <summary>
    /// Null means no override was set, and PersistentDataPath then falls back to the engine's
    /// folder.
    /// </summary>
    private static readonly RuntimeStatic<string?> persistentDataPath = new();

    /// <summary>
    /// Set by the first Initialize and not cleared in this class, so a later call with another key
    /// has no effect.
    /// </summary>
    private bool wasStarted;

    private KXManager()
    {
        // ThreadService comes first because the bridge manager takes it in its constructor.
        ThreadService = new ThreadService();
        BridgeManager = new KXBridgeManager(ThreadService);
        AdsManager = new AdsManager();
    }

    /// <summary>
    /// The first read creates and stores the manager, and later reads return the stored one.
    /// Reading it does not start the native SDK; only Initialize does.
    /// </summary>
    public static KXManager Instance => instance.Value ??= new KXManager();

    /// <summary>The app's persistent data folder, where the SDK keeps its files.</summary>
    public static string PersistentDataPath
    {
        // Only null falls back, so an empty string that was set is returned as it is.
        get => persistentDataPath.Value ?? Engine.Application.PersistentDataPath;
        set => persistentDataPath.Value = value;
    }

    public ThreadService ThreadService { get; }

    public KXBridgeManager BridgeManager { get; }

    public AdsManager AdsManager { get; }

    /// <summary>
    /// Starts at None and is changed only by ApplyInitStage, which the native callback posts to the
    /// main thread.
    /// </summary>
    public EInitState InitState { get; private set; }

    /// <summary>
    /// Holds the last reported value unchanged; no range is enforced here.
    /// </summary>
    public float Progress { get; private set; }

    /// <summary>The current remote configuration, or null until the first one arrives.</summary>
    public RemoteConfig? RemoteConfig { get; private set; }

    /// <summary>
    /// Compares the current stage on each read, so it follows InitState and does not latch on its
    /// own.
    /// </summary>
    public bool IsInitialized => InitState == EInitState.Done;

    /// <summary>Raised on the main thread whenever the stage or its progress changes.</summary>
    public event Action<EInitState, float>? OnInitStateChanged;

    /// <summary>Starts the native SDK once, with the app key; the main thread is the calling thread.</summary>
    public void Initialize(string appKey)
    {
        if (wasStarted)
        {
            return;
        }

        // Set before the bridge is called, so an Initialize call made while the bridge is still
        // starting returns at the check above.
        wasStarted = true;
        // Must precede InitIfNeeded: once the bridge holds this callback it can report, and each
        // report is posted to the thread captured here.
        ThreadService.CaptureMainThread();
        KorvexBridge.InitIfNeeded(appKey, this);
    }

    /// <summary>The remote record's game settings, or a new empty record (not kept) while there are none.</summary>
    public KorvexGameConfig GameConfig => RemoteConfig?.game_settings ?? new KorvexGameConfig();

    /// <summary>
    /// Each read calls the native side and parses its JSON again, so keep the result when several
    /// fields are needed.
    /// </summary>
    public RuntimeInfo RuntimeInfo
    {
        get
        {
            try
            {
                string json = KorvexBridge.GetRuntimeInfo();
                // JSON text that is empty or "null" deserializes to null. The exception thrown for
                // it is caught just below, so it takes the same path as malformed JSON.
                return JsonConvert.DeserializeObject<RuntimeInfo>(json) ?? throw new JsonException("The runtime info is empty.");
            }
            catch (Exception exception) when (exception is JsonException or ArgumentException)
            {
                // ArgumentException covers a null string passed to the deserializer; exception
                // types outside the filter reach the caller.
                KorvexDebug.LogError("RuntimeInfo message: " + exception.Message + ", stacktrace: " + exception.StackTrace);
                return new RuntimeInfo();
            }
        }
    }

    /// <summary>
    /// The callback methods are explicit interface implementations, so they can be called only
    /// through KorvexBridgeCallback and not on a KXManager reference.
    /// </summary>
    void KorvexBridgeCallback.OnInitStage(int stage, float progress)
    {
        ThreadService.RunOnMainThread(() => ApplyInitStage(stage, progress));
    }

    void KorvexBridgeCallback.OnRemoteConfigUpdated(string remoteConfigJson)
    {
        ThreadService.RunOnMainThread(() => ApplyRemoteConfig(remoteConfigJson));
    }

    void KorvexBridgeCallback.OnInterstitialClosed()
    {
        ThreadService.RunOnMainThread(AdsManager.HandleInterstitialClosed);
    }

    /// <summary>
    /// The flag is captured with the posted action, so the handler gets the value belonging to this
    /// closing.
    /// </summary>
    void KorvexBridgeCallback.OnRewardedClosed(bool isEarned)
    {
        ThreadService.RunOnMainThread(() => AdsManager.HandleRewardedClosed(isEarned));
    }

    /// <summary>
    /// Turns a native stage number into InitState and notifies listeners. Stage numbers outside 1
    /// to 7 update progress only, and Done is handled apart because it also starts cross-promotion.
    /// </summary>
    private void ApplyInitStage(int stage, float progress)
    {
        // Stored before the range check, so a report with an unknown stage still moves the
        // progress.
        Progress = progress;
        if (stage < 1 || stage > 7)
        {
            // Stage 0 or 8, for example, leaves InitState as it was, and listeners get the old
            // stage with the new progress.
            OnInitStateChanged?.Invoke(InitState, Progress);
            return;
        }

        // Native numbers are one above the enum values: 1 becomes None (0), 6 becomes Gdpr (5) and
        // 7 becomes Done (6). Reordering EInitState would break this cast.
        var state = (EInitState)(stage - 1);
        if (state == EInitState.Done)
        {
            // A Done that repeats while already Done stops here, so listeners are not told again
            // and CrossPromo.Init does not run a second time.
            if (InitState == EInitState.Done)
            {
                return;
            }

            // Assigned before the event, so a listener that reads IsInitialized already sees true.
            InitState = EInitState.Done;
            OnInitStateChanged?.Invoke(InitState, Progress);
            // Runs after the listeners have returned, so work they do on Done comes before
            // cross-promotion starts.
            CrossPromo.Init();
            return;
        }

        InitState = state;
        // Both version events go out before listeners hear of the Gdpr stage.
        if (state == EInitState.Gdpr)
        {
            BridgeManager.TrackEvent(ENGINE_VERSION_EVENT, 0, 0, 0, 0, RuntimeInformation.FrameworkDescription, string.Empty, string.Empty, null);
            // Reading RuntimeInfo makes a native call here; a missing version is sent as an empty
            // text.
            BridgeManager.TrackEvent(SDK_VERSION_EVENT, KORVEX_VERSION, 0, 0, 0, RuntimeInfo.version ?? string.Empty, string.Empty, string.Empty, null);
        }

        OnInitStateChanged?.Invoke(InitState, Progress);
    }

    /// <summary>
    /// Builds a complete new record from the JSON text and swaps it in with one assignment. Text
    /// that is not a JSON object, such as an array, never replaces a record already held.
    /// </summary>
    private void ApplyRemoteConfig(string json)
    {
        // Read part by part: a bad value costs that value alone, never the whole record.
        if (DovraCommon.Json.JsonFields.Parse(json, out string problem) is not JObject root)
        {
            // A record from an earlier update, even one made of defaults, is preferred to the
            // unreadable text.
            if (RemoteConfig != null)
            {
                KorvexDebug.LogError("Remote config could not be read; the previous one stays. " + problem);
                return;
            }

            Engine.Log.Error("Remote config could not be read (" + problem + "); the packaged defaults are used.");
            // With an empty object each part below is missing, so the parts take their defaults
            // and RemoteConfig still becomes non-null.
            root = new JObject();
        }

        // The nameof expressions are also the JSON keys, so renaming one of these fields changes
        // which key is read. Nothing is merged from the previous record: a part absent from the
        // new JSON goes back to its defaults.
        RemoteConfig = new RemoteConfig
        {
            runtime = ReadPart<RuntimeSettings>(root, nameof(RemoteConfig.runtime)),
            ads_settings = ReadPart<AdsSettings>(root, nameof(RemoteConfig.ads_settings)),
            game_settings = KorvexGameConfigReader.Read(root[nameof(RemoteConfig.game_settings)], KorvexDefaultConfig.DefaultConfig),
        };
    }

    /// <summary>
    /// Reads one top-level part and returns a usable object whether the key is missing, null or
    /// unreadable.
    /// </summary>
    private static T ReadPart<T>(JObject root, string name)
        where T : new()
    {
        var token = root[name];
        // A missing key gives a C# null, while an explicit JSON null gives a token of type Null;
        // both mean defaults.
        if (token == null || token.Type == JTokenType.Null)
        {
            return new T();
        }

        try
        {
            return token.ToObject<T>() ?? new T();
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidCastException or OverflowException or FormatException)
        {
            // When conversion throws, the whole part is replaced. A text such as "abc" for a
            // number in ads_settings would also reset that part's other fields, but not runtime or
            // game_settings.
            Engine.Log.Error("Remote config part \"" + name + "\" could not be read; its defaults are used. " + exception.Message);
            return new T();
        }
    }

    // ---- operations the facade forwards to -------------------------------------------------

    public bool IsInterstitialAvailable(string place, int countdown) => AdsManager.IsInterstitialAvailable(place, countdown);

    public bool IsRewardedAvailable(string place) => AdsManager.IsRewardedAvailable(place);

    public bool ShowInterstitial(string place, Action? onCloseCallback) => AdsManager.ShowInterstitial(place, onCloseCallback);

    public void ShowRewarded(string place, Action<bool>? onCloseCallback) => AdsManager.ShowRewarded(place, onCloseCallback);

    public void ShowBanner(bool isExternalCall) => AdsManager.ShowBanner(isExternalCall);

    public void HideBanner(bool isExternalCall) => AdsManager.HideBanner(isExternalCall);

    /// <summary>
    /// The place is the first text and the extra the second; the tag stays empty.
    /// </summary>
    public void TrackRewardedOffer(string place, string extra)
        => BridgeManager.TrackEvent("rewarded_offer", 0, 0, 0, 0, place, extra, string.Empty, null);

    public string OpenSupportPage(string extra) => KorvexBridge.OpenSupportPage(extra);

    /// <summary>
    /// The numbers go out in the order level, score, number, 0. Level 12 with score 300 and number
    /// 0 is sent as 12, 300, 0, 0, and the completed and failed events keep the same order so that
    /// they can be compared.
    /// </summary>
    public void TrackLevelStarted(string tag, int level, int score, string extra1, int number, string extra2, string? context)
        => BridgeManager.TrackEvent("level_started", level, score, number, 0, extra1, extra2, tag, context);

    public void TrackLevelCompleted(string tag, int level, int score, string extra1, int number, string extra2, string? context)
        => BridgeManager.TrackEvent("level_completed", level, score, number, 0, extra1, extra2, tag, context);

    public void TrackLevelFailed(string tag, int level, int score, string extra1, int number, string extra2, string? context)
        => BridgeManager.TrackEvent("level_failed", level, score, number, 0, extra1, extra2, tag, context);

    /// <summary>
    /// There is no score at the start, so number takes the first slot; in the completed and failed
    /// events the score is first and number second.
    /// </summary>
    public void TrackLevelExtraStarted(string tag, int number, string extra1, string extra2, string? context)
        => BridgeManager.TrackEvent("level_extra_started", number, 0, 0, 0, extra1, extra2, tag, context);

    public void TrackLevelExtraCompleted(string tag, int score, int number, string extra1, string extra2, string? context)
        => BridgeManager.TrackEvent("level_extra_completed", score, number, 0, 0, extra1, extra2, tag, context);

    public void TrackLevelExtraFailed(string tag, int score, int number, string extra1, string extra2, string? context)
        => BridgeManager.TrackEvent("level_extra_failed", score, number, 0, 0, extra1, extra2, tag, context);

    /// <summary>
    /// The name fills the first text, so the custom data JSON goes in the second.
    /// </summary>
    public void TrackChunkStarted(string name, int sequenceNumber, Dictionary<string, object>? customData, string tag, string? context)
        => BridgeManager.TrackEvent("chunk_started", sequenceNumber, 0, 0, 0, name, ToJson(customData), tag, context);

    /// <summary>
    /// No name is sent on completion or failure, so here the JSON is the first text, unlike in
    /// chunk_started.
    /// </summary>
    public void TrackChunkCompleted(Dictionary<string, object>? customData, string tag, string? context)
        => BridgeManager.TrackEvent("chunk_completed", 0, 0, 0, 0, ToJson(customData), string.Empty, tag, context);

    public void TrackChunkFailed(Dictionary<string, object>? customData, string tag, string? context)
        => BridgeManager.TrackEvent("chunk_failed", 0, 0, 0, 0, ToJson(customData), string.Empty, tag, context);

    public void TrackTutorialStep(string tutorialName, string stepName, string? context)
        => BridgeManager.TrackEvent("tutorial_step", 0, 0, 0, 0, tutorialName, stepName, string.Empty, context);

    /// <summary>
    /// Only three numbers can be given by the caller; the fourth is sent as 0.
    /// </summary>
    public void TrackEvent(string eventName, string tag, long param1, long param2, long param3, string extra1, string extra2, string? context)
        => BridgeManager.TrackEvent(eventName, param1, param2, param3, 0, extra1, extra2, tag, context);

    /// <summary>
    /// This overload reports "item_unlocked", while the longer one reports "item" with the owned
    /// count and source.
    /// </summary>
    public void TrackItem(string item, string? context)
        => BridgeManager.TrackEvent("item_unlocked", 0, 0, 0, 0, item, string.Empty, string.Empty, context);

    /// <summary>
    /// The source is sent as its enum number, so renumbering SourceType changes what the reported
    /// values mean.
    /// </summary>
    public void TrackItem(string item, int ownedItems, SourceType sourceId, Dictionary<string, object>? customData, string? context)
        => BridgeManager.TrackEvent("item", ownedItems, (long)sourceId, 0, 0, item, ToJson(customData), string.Empty, context);

    public void TrackItemLoss(string item, int ownedItems, SourceType sourceId, Dictionary<string, object>? customData, string? context)
        => BridgeManager.TrackEvent("item_loss", ownedItems, (long)sourceId, 0, 0, item, ToJson(customData), string.Empty, context);

    public void TrackScreen(string screen, string? context)
        => BridgeManager.TrackEvent("screen", 0, 0, 0, 0, screen, string.Empty, string.Empty, context);

    public void TrackClick(string screen, string element, string? context)
        => BridgeManager.TrackEvent("click", 0, 0, 0, 0, screen, element, string.Empty, context);

    /// <summary>
    /// In the four currency events the amount is first and the total second. Values are sent as
    /// given, and the direction is told only by the event name.
    /// </summary>
    public void TrackSoftIncome(long amount, long total, string place, string extra, string? context)
        => BridgeManager.TrackEvent("soft_income", amount, total, 0, 0, place, extra, string.Empty, context);

    public void TrackSoftOutcome(long amount, long total, string place, string extra, string? context)
        => BridgeManager.TrackEvent("soft_outcome", amount, total, 0, 0, place, extra, string.Empty, context);

    public void TrackHardIncome(long amount, long total, string place, string extra, string? context)
        => BridgeManager.TrackEvent("hard_income", amount, total, 0, 0, place, extra, string.Empty, context);

    public void TrackHardOutcome(long amount, long total, string place, string extra, string? context)
        => BridgeManager.TrackEvent("hard_outcome", amount, total, 0, 0, place, extra, string.Empty, context);

    public void TrackApplicationLoaded()
        => BridgeManager.TrackEvent("application_loaded", 0, 0, 0, 0, string.Empty, string.Empty, string.Empty, null);

    public bool ShowCustomRateAppPopup(int rate) => KorvexBridge.ShowCustomRateAppPopup(rate);

    public void RevokeGdprConsent() => KorvexBridge.RevokeGdprConsent();

    public bool IsGdprApplicable() => KorvexBridge.IsGdprApplicable();

    public string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5)
        => KorvexBridge.GetLocalizedString(key, val1, val2, val3, val4, val5);

    /// <summary>
    /// The bridge works with language codes, and KorvexLanguageCodes converts between them and the
    /// enum in both directions.
    /// </summary>
    public KorvexLanguage GetCurrentKorvexLanguage() => KorvexLanguageCodes.FromCode(KorvexBridge.GetCurrentLanguage());

    public void ChangeLanguage(KorvexLanguage language, Action? onLanguageChanged)
    {
        KorvexBridge.ChangeLanguage(KorvexLanguageCodes.ToCode(language));
        // Called directly on the caller's thread once the bridge call has returned, and not
        // reached if that call throws.
        onLanguageChanged?.Invoke();
    }

    /// <summary>The performance service's manual tags; the desktop keeps them as log lines.</summary>
    public void StartFpsTag(string tagName, string kind) => KorvexDebug.Log("FPS tag started: " + tagName + " (" + kind + ")");

    public void EndFpsTag(string tagName, string kind) => KorvexDebug.Log("FPS tag ended: " + tagName + " (" + kind + ")");

    /// <summary>
    /// The duration is only written into the log line; no timer is started here.
    /// </summary>
    public void StartTimeFpsTag(string tagName, int seconds, string kind)
        => KorvexDebug.Log("FPS tag started: " + tagName + " for " + seconds + " s (" + kind + ")");

    public void RequestConfigMigration(string sourceVersion) => KorvexBridge.RequestConfigMigration(sourceVersion);

    /// <summary>
    /// Null becomes an empty text, while an empty dictionary becomes "{}", so the two stay distinct
    /// in the event.
    /// </summary>
    private static string ToJson(Dictionary<string, object>? customData)
    {
        return customData == null ? string.Empty : JsonConvert.SerializeObject(customData);
    }

}
