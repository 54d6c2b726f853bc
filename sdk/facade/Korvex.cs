/*
 * Gives game code short static calls while the state stays in KXManager. A call reads Manager,
 * which creates the manager on first use, and passes its arguments on with the values the game
 * does not choose: a null context, zero numbers and empty texts. Creating the manager this way
 * does not start the native SDK, so KXManager.Initialize still has to be called separately.
 * Results and callbacks come straight from the manager operation.
 */
using KorvexSdk.Config;

namespace KorvexSdk;

/// <summary>
/// The SDK's static facade: every operation takes the manager's single instance and forwards
/// to the same-named manager operation, filling the extra parameters with fixed defaults.
/// The names keep the SDK's own lower-camel spelling.
/// </summary>
public static class Korvex
{
    /// <summary>
    /// Looked up on each use and not cached here, so the facade follows whatever instance KXManager
    /// currently holds.
    /// </summary>
    private static KXManager Manager => KXManager.Instance;

    /// <summary>A fresh record from the native side on every read.</summary>
    public static RuntimeInfo runtimeInfo => Manager.RuntimeInfo;

    /// <summary>The current remote configuration; an empty one (not kept) before the first arrives.</summary>
    public static RemoteConfig remoteConfig => Manager.RemoteConfig ?? new RemoteConfig();

    /// <summary>The remote game settings, or a new empty record (not kept) while there are none.</summary>
    public static KorvexGameConfig gameConfig => Manager.GameConfig;

    /// <summary>
    /// True only while the manager's stage is Done.
    /// </summary>
    public static bool isInitialized => Manager.IsInitialized;

    /// <summary>
    /// Passes true for isExternalCall, marking the request as coming through the facade; hideBanner
    /// does the same.
    /// </summary>
    public static void showBanner() => Manager.ShowBanner(true);

    public static void hideBanner() => Manager.HideBanner(true);

    public static bool isInterstitialAvailable(string place, int countdown) => Manager.IsInterstitialAvailable(place, countdown);

    public static bool isRewardedAvailable(string place) => Manager.IsRewardedAvailable(place);

    /// <summary>
    /// Returns the ads manager's answer at once, while showRewarded returns nothing and reports
    /// through its callback's bool.
    /// </summary>
    public static bool showInterstitial(string place, Action? onCloseCallback) => Manager.ShowInterstitial(place, onCloseCallback);

    public static void showRewarded(string place, Action<bool>? onCloseCallback) => Manager.ShowRewarded(place, onCloseCallback);

    public static void trackRewardedOffer(string place, string extra) => Manager.TrackRewardedOffer(place, extra);

    public static string OpenSupportPage(string extra) => Manager.OpenSupportPage(extra);

    /// <summary>
    /// The three level calls leave number at 0, the second extra empty and the context null. With
    /// level 3 and score 50, the event's numbers are 3, 50, 0, 0.
    /// </summary>
    public static void trackLevelStarted(string tag, int level, int score, string extra1)
        => Manager.TrackLevelStarted(tag, level, score, extra1, 0, string.Empty, null);

    public static void trackLevelCompleted(string tag, int level, int score, string extra1)
        => Manager.TrackLevelCompleted(tag, level, score, extra1, 0, string.Empty, null);

    public static void trackLevelFailed(string tag, int level, int score, string extra1)
        => Manager.TrackLevelFailed(tag, level, score, extra1, 0, string.Empty, null);

    /// <summary>
    /// Sends zeros and empty texts, so the event name is the only information it carries.
    /// </summary>
    public static void trackLevelExtraStarted() => Manager.TrackLevelExtraStarted(string.Empty, 0, string.Empty, string.Empty, null);

    /// <summary>
    /// The score becomes the event's first number; the tag and both extras are empty.
    /// </summary>
    public static void trackLevelExtraCompleted(int score) => Manager.TrackLevelExtraCompleted(string.Empty, score, 0, string.Empty, string.Empty, null);

    public static void trackLevelExtraFailed(int score) => Manager.TrackLevelExtraFailed(string.Empty, score, 0, string.Empty, string.Empty, null);

    /// <summary>
    /// Null custom data reaches the event as an empty text, so only the name and sequence number
    /// are filled.
    /// </summary>
    public static void trackChunkStarted(string name, int sequenceNumber) => Manager.TrackChunkStarted(name, sequenceNumber, null, string.Empty, null);

    /// <summary>
    /// Takes no chunk name or number, so whatever identifies the chunk has to be put in customData.
    /// </summary>
    public static void trackChunkCompleted(Dictionary<string, object>? customData) => Manager.TrackChunkCompleted(customData, string.Empty, null);

    public static void trackChunkFailed(Dictionary<string, object>? customData) => Manager.TrackChunkFailed(customData, string.Empty, null);

    public static void trackTutorialStep(string tutorialName, string stepName) => Manager.TrackTutorialStep(tutorialName, stepName, null);

    /// <summary>
    /// The tag is empty and the third number is fixed at 0. A call with only a name and param1 of 5
    /// sends the numbers 5, 0, 0, 0 and empty extras.
    /// </summary>
    public static void trackEvent(string eventName, long param1 = 0, long param2 = 0, string extra1 = "", string extra2 = "")
        => Manager.TrackEvent(eventName, string.Empty, param1, param2, 0, extra1, extra2, null);

    /// <summary>
    /// Same as trackEvent, but the caller's tag is sent in place of the empty one.
    /// </summary>
    public static void trackTagEvent(string eventName, string tag, long param1 = 0, long param2 = 0, string extra1 = "", string extra2 = "")
        => Manager.TrackEvent(eventName, tag, param1, param2, 0, extra1, extra2, null);

    /// <summary>
    /// The argument count decides the event: this form sends "item_unlocked", and the four-argument
    /// form sends "item".
    /// </summary>
    public static void trackItem(string item) => Manager.TrackItem(item, null);

    public static void trackItem(string item, int ownedItems, SourceType sourceId, Dictionary<string, object>? customData)
        => Manager.TrackItem(item, ownedItems, sourceId, customData, null);

    /// <summary>
    /// Takes the same arguments as the longer trackItem but reports "item_loss"; ownedItems is sent
    /// as given, with nothing subtracted.
    /// </summary>
    public static void trackItemLoss(string item, int ownedItems, SourceType sourceId, Dictionary<string, object>? customData)
        => Manager.TrackItemLoss(item, ownedItems, sourceId, customData, null);

    public static void trackScreen(string screen) => Manager.TrackScreen(screen, null);

    public static void trackClick(string screen, string element) => Manager.TrackClick(screen, element, null);

    /// <summary>
    /// The four currency calls send an empty extra. An income of 20 with a total of 120 goes out as
    /// 20, 120, 0, 0, with the place as the first text.
    /// </summary>
    public static void trackSoftIncome(long amount, long total, string place) => Manager.TrackSoftIncome(amount, total, place, string.Empty, null);

    public static void trackSoftOutcome(long amount, long total, string place) => Manager.TrackSoftOutcome(amount, total, place, string.Empty, null);

    public static void trackHardIncome(long amount, long total, string place) => Manager.TrackHardIncome(amount, total, place, string.Empty, null);

    public static void trackHardOutcome(long amount, long total, string place) => Manager.TrackHardOutcome(amount, total, place, string.Empty, null);

    public static void trackApplicationLoaded() => Manager.TrackApplicationLoaded();

    public static bool showCustomRateAppPopup(int rate) => Manager.ShowCustomRateAppPopup(rate);

    public static void revokeGdprConsent() => Manager.RevokeGdprConsent();

    /// <summary>Whether consent rules apply; always a present value.</summary>
    public static bool? isGdprApplicable() => Manager.IsGdprApplicable();

    /// <summary>
    /// Arguments left out are passed on as null, not as empty texts: one value given means val1 is
    /// set and val2 to val5 are null.
    /// </summary>
    public static string getLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null)
        => Manager.GetLocalizedString(key, val1, val2, val3, val4, val5);

    public static KorvexLanguage getCurrentLanguage() => Manager.GetCurrentKorvexLanguage();

    /// <summary>
    /// The callback may be null; otherwise it runs before this call returns.
    /// </summary>
    public static void changeLanguage(KorvexLanguage language, Action? onLanguageChanged) => Manager.ChangeLanguage(language, onLanguageChanged);

    /// <summary>
    /// The kind "manual" is fixed here and in the two calls below, and it appears in brackets in
    /// the log line.
    /// </summary>
    public static void startFPSTag(string tagName) => Manager.StartFpsTag(tagName, "manual");

    public static void endFPSTag(string tagName) => Manager.EndFpsTag(tagName, "manual");

    /// <summary>
    /// Logs the tag with its length in seconds; an end line appears only if endFPSTag is called.
    /// </summary>
    public static void startTimeFPSTag(string tagName, int seconds) => Manager.StartTimeFpsTag(tagName, seconds, "manual");

    public static void requestConfigMigration(string sourceVersion) => Manager.RequestConfigMigration(sourceVersion);
}
