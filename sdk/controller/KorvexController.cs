/*
 * Puts the game's ad, analytics, consent and language calls through to Korvex, adding state of its
 * own where the game needs it. Interstitial and banner requests pass only while IsAdsAvailable is
 * on, and the two rate-us methods turn that on. Rewarded ads ignore that switch and are guarded by
 * IsWaitingRewardedAds, which is held in memory from the request to its close callback. Level
 * tracking remembers the last started level in Preferences, so a caller can ask for a repeated
 * start to be dropped; completing a level clears that memory.
 */
using System.Globalization;
using DOVRACommon.Api;
using DOVRACommon.Logger;
using Engine;
using KorvexSdk;

namespace Game.Sdk;

/// <summary>
/// The game's one implementation of the SDK seam, over the facade <see cref="Korvex"/>. On top of
/// plain forwarding it keeps interstitials and the banner off until the rate-us moment, allows
/// one rewarded ad at a time, skips a repeated level start when asked, and keeps debug flags.
/// The four keys below go straight to the engine's preference store.
/// </summary>
public class KorvexController : ApiService
{
    public const string IS_ADS_ENABLED_IN_DEBUG_KEY = "is_ads_enabled_in_debug";
    public const string IS_FROM_KORVEX_KEY = "is_from_korvex";
    public const string IS_ADS_AVAILABLE_KEY = "is_ads_available";
    public const string LAST_STARTED_LEVEL_KEY = "last_started_level";

    public const string REWARDED_BUSY_WARNING =
        "Already waiting for rewarded ads to close. Please wait until the current ad is closed before showing another one.";

    /// <summary>True from an accepted rewarded request until its close has been reported.</summary>
    public bool IsWaitingRewardedAds { get; set; }

    /// <summary>The ads switch: interstitials and the banner are requested only while it is on.</summary>
    public bool IsAdsAvailable
    {
        // An unset key reads as 0, so the switch starts off. Once a rate-us method has stored 1,
        // it stays on for as long as the preference is kept.
        get => Preferences.GetInt(IS_ADS_AVAILABLE_KEY, 0) == 1;
        set => Preferences.SetInt(IS_ADS_AVAILABLE_KEY, value ? 1 : 0);
    }

    /// <summary>The decimal text of the last level reported as started; empty after a completion.</summary>
    public string LastStartedLevel
    {
        // Int text is never empty, so the empty value matches no level and the next start is
        // always tracked.
        get => Preferences.GetString(LAST_STARTED_LEVEL_KEY, string.Empty);
        set => Preferences.SetString(LAST_STARTED_LEVEL_KEY, value);
    }

    /// <summary>
    /// Joins the runtime version and the remote segment with a dot: version 1.4.0 and segment 3
    /// give 1.4.0.3. The invariant culture keeps the segment's text the same on every device.
    /// </summary>
    public override string KorvexVersion =>
        Korvex.runtimeInfo.version + "." + Korvex.remoteConfig.runtime.segment.ToString(CultureInfo.InvariantCulture);

    public override bool IsAdsEnabledInDebug
    {
        // Starts on, because an unset key reads as 1. The show methods in this class test
        // IsAdsAvailable, not this flag.
        get => Preferences.GetInt(IS_ADS_ENABLED_IN_DEBUG_KEY, 1) == 1;
        set
        {
            Preferences.SetInt(IS_ADS_ENABLED_IN_DEBUG_KEY, value ? 1 : 0);
            if (!value)
            {
                // Turning the flag off takes down a banner that is already showing. Turning it on
                // shows none, so the caller has to ask for the banner again.
                HideBanner();
            }
        }
    }

    public override bool IsFromKorvex
    {
        get => Preferences.GetInt(IS_FROM_KORVEX_KEY, 1) == 1;
        set
        {
            CustomDebug.Log(string.Format(CultureInfo.InvariantCulture, "IsFromKorvex: {0}", value));
            Preferences.SetInt(IS_FROM_KORVEX_KEY, value ? 1 : 0);
        }
    }

    public override bool IsInitialized => Korvex.isInitialized;

    /// <summary>
    /// An unknown answer (null) counts as not applicable.
    /// </summary>
    public override bool IsNeedShowGdpr => Korvex.isGdprApplicable() ?? false;

    public override string[] GetAllAdsPlaces() => KorvexApp.GetRewardedPlaces();

    public override void TrackRewardedOffer(string place) => Korvex.trackRewardedOffer(place, string.Empty);

    public override void ShowInterstitial(string place)
    {
        // With the switch off, the method returns without a request and without calling
        // InterstitialClosed, so a caller must not wait for a close it has not checked for with
        // IsInterstitialAvailable.
        if (!IsAdsAvailable)
        {
            return;
        }

        Korvex.showInterstitial(place, InterstitialClosed);
    }

    public override bool IsInterstitialAvailable(string place)
    {
        // The switch is tested first, so Korvex is not asked at all while ads are off.
        return IsAdsAvailable && Korvex.isInterstitialAvailable(place, 0);
    }

    public override void ShowRewarded(string place, Action<bool>? onCloseCallback)
    {
        if (IsWaitingRewardedAds)
        {
            // A refused request only logs: its onCloseCallback is dropped and never called, not
            // even with false.
            Log.Warning(REWARDED_BUSY_WARNING);
            return;
        }

        // Set before the request, so the flag is already up if the close callback runs inside
        // showRewarded; setting it afterwards would then leave it stuck on.
        IsWaitingRewardedAds = true;
        Korvex.showRewarded(place, isSuccess =>
        {
            // The busy flag must clear even when the caller's callback throws, or every later
            // rewarded request would be refused for the rest of the process.
            try
            {
                onCloseCallback?.Invoke(isSuccess);
            }
            finally
            {
                // Cleared after the caller's callback but before RewardClosed. A new ShowRewarded
                // from inside the callback is therefore still refused, while one made in response
                // to RewardClosed is accepted. RewardClosed also runs when the callback throws.
                IsWaitingRewardedAds = false;
                RewardClosed(isSuccess);
            }
        });
    }

    public override void ShowBanner()
    {
        if (IsAdsAvailable)
        {
            Korvex.showBanner();
        }
    }

    public override void HideBanner() => Korvex.hideBanner();

    public override bool IsRewardedAvailable(string place) => Korvex.isRewardedAvailable(place);

    public override string AvailableStringForRewarded(string place) => IsRewardedAvailable(place) ? "available" : "unavailable";

    public override void TrackLevelStarted(int levelNumber, bool canResend = true, string tag = "", int score = 0, string extra = "")
    {
        string levelText = levelNumber.ToString(CultureInfo.InvariantCulture);
        // Skips a start only when the caller passes canResend as false and the level is the one
        // remembered. After a start of level 12, a second start of 12 is dropped, but 13 goes
        // through, and so does 12 once it has been completed.
        if (!canResend && string.Equals(LastStartedLevel, levelText, StringComparison.Ordinal))
        {
            LastStartedLevel = levelText;
            return;
        }

        Korvex.trackLevelStarted(tag, levelNumber, score, extra);
        LastStartedLevel = levelText;
    }

    public override void TrackLevelCompleted(int levelNumber, string tag = "", int score = 0, string extra = "")
    {
        Korvex.trackLevelCompleted(tag, levelNumber, score, extra);
        // Forgets the level, so replaying it after a win counts as a new start even with canResend
        // false.
        LastStartedLevel = string.Empty;
    }

    public override void TrackLevelFailed(int levelNumber, string tag = "", string extra = "")
    {
        // Leaves LastStartedLevel alone, so a retry after a failure with canResend false is not
        // reported as another start. The score is sent as 0.
        Korvex.trackLevelFailed(tag, levelNumber, 0, extra);
    }

    public override void TrackExtraLevelStarted() => Korvex.trackLevelExtraStarted();

    public override void TrackLevelExtraCompleted() => Korvex.trackLevelExtraCompleted(0);

    public override void TrackLevelExtraFailed() => Korvex.trackLevelExtraFailed(0);

    public override void TrackChunkStarted(string name, int sequenceNumber) => Korvex.trackChunkStarted(name, sequenceNumber);

    public override void TrackChunkFailed(Dictionary<string, object>? customData = null) => Korvex.trackChunkFailed(customData);

    public override void TrackChunkCompleted(Dictionary<string, object>? customData = null) => Korvex.trackChunkCompleted(customData);

    public override void SoftInCome(int amount, int total, string place = "") => Korvex.trackSoftIncome(amount, total, place);

    public override void SoftOutCome(int amount, int total, string place = "") => Korvex.trackSoftOutcome(amount, total, place);

    public override void HardInCome(int amount, int total, string place = "") => Korvex.trackHardIncome(amount, total, place);

    public override void HardOutCome(int amount, int total, string place = "") => Korvex.trackHardOutcome(amount, total, place);

    public override void StartFpsTag(string tagName) => Korvex.startFPSTag(tagName);

    public override void EndFpsTag(string tagName) => Korvex.endFPSTag(tagName);

    public override void StartTimeFpsTag(string tagName, int seconds) => Korvex.startTimeFPSTag(tagName, seconds);

    /// <summary>
    /// The cast goes by number, so UsualSourceType and SourceType must keep equal numbers for equal
    /// sources; the compiler will not notice if they drift apart. The same holds for TrackItemLoss.
    /// </summary>
    public override void TrackItem(string item, int ownedItems, UsualSourceType usualSourceId, Dictionary<string, object>? customData)
        => Korvex.trackItem(item, ownedItems, (SourceType)usualSourceId, customData);

    public override void TrackItem(string item, int ownedItems, UsualSourceType usualSourceId, ItemKorvexAnalyticInfo itemKorvexAnalyticInfo)
        => TrackItem(item, ownedItems, usualSourceId, ToCustomData(itemKorvexAnalyticInfo));

    public override void TrackItemLoss(string item, int ownedItems, UsualSourceType usualSourceId, Dictionary<string, object>? customData)
        => Korvex.trackItemLoss(item, ownedItems, (SourceType)usualSourceId, customData);

    public override void TrackItemLoss(string item, int ownedItems, UsualSourceType usualSourceId, ItemKorvexAnalyticInfo itemKorvexAnalyticInfo)
        => Korvex.trackItemLoss(item, ownedItems, (SourceType)usualSourceId, ToCustomData(itemKorvexAnalyticInfo));

    public override void UnlockItem(string item) => Korvex.trackItem(item);

    public override void TrackTutorialStep(string tutorialName, string stepName) => Korvex.trackTutorialStep(tutorialName, stepName);

    public override void TrackEvent(string eventName, int param1Int = 0, int param2Int = 0, string param1Str = "", string param2Str = "")
        => Korvex.trackEvent(eventName, param1Int, param2Int, param1Str, param2Str);

    public override void TrackTagEvent(string eventName, string tag, int param1Int = 0, int param2Int = 0, string param1Str = "", string param2Str = "")
        => Korvex.trackTagEvent(eventName, tag, param1Int, param2Int, param1Str, param2Str);

    public override void TrackAppLoaded() => Korvex.trackApplicationLoaded();

    public override void TrackClick(string screenName, string buttonName) => Korvex.trackClick(screenName, buttonName);

    public override void TrackScreen(string screenName) => Korvex.trackScreen(screenName);

    public override void RevokeGdprConsent() => Korvex.revokeGdprConsent();

    public override bool ShowRateUsPopup()
    {
        // Opens the gate for interstitials and the banner before the popup is requested, whatever
        // the player then does with it. The method returns false in every case, so the result says
        // nothing about the popup.
        IsAdsAvailable = true;
        Korvex.showCustomRateAppPopup(0);
        return false;
    }

    public override void ShowCustomRateUs()
    {
        IsAdsAvailable = true;
        Korvex.showCustomRateAppPopup(0);
    }

    public override string GetLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null)
    {
        string text = Korvex.getLocalizedString(key, val1, val2, val3, val4, val5);
        // Localized texts may hold a line break as the two characters backslash and n; this turns
        // each pair into a real line break, including pairs that came in through val1 to val5.
        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>
    /// Converts by number through int, so DovraLanguage and KorvexLanguage must number their
    /// languages alike. Inserting a member in one enum alone would select the wrong language here
    /// and report the wrong one in GetCurrentLanguage.
    /// </summary>
    public override void ChangeLanguage(DovraLanguage language) => Korvex.changeLanguage((KorvexLanguage)(int)language, null);

    public override DovraLanguage GetCurrentLanguage() => (DovraLanguage)(int)Korvex.getCurrentLanguage();

    public override void RequestConfigMigration(string newConfigVersion) => Korvex.requestConfigMigration(newConfigVersion);

    public override void OpenSupportPage() => Korvex.OpenSupportPage(string.Empty);

    /// <summary>Kept for the debug tools' console hook; does nothing.</summary>
    public void LogEventToConsole(string eventName, string info)
    {
    }

    private static Dictionary<string, object> ToCustomData(ItemKorvexAnalyticInfo info)
    {
        // Both ItemKorvexAnalyticInfo overloads build their data here, so gains and losses carry
        // the same two keys.
        return new Dictionary<string, object>
        {
            { "type", info.type },
            { "source", info.source },
        };
    }
}
