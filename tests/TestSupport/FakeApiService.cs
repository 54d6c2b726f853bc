/*
 * Stands in for the ApiService in tests, with answers read from public fields and calls kept in
 * counters and lists. Rewarded ads are the only flow with state: ShowRewarded parks the callback
 * in pendingRewarded, and CloseRewarded takes it out, answers it and raises the close event. Tests
 * set the fields before running the code under test and read the records afterwards. The remaining
 * overrides do nothing or return a fixed value.
 */
using DOVRACommon.Api;

namespace TestSupport;

/// <summary>
/// A scriptable seam: ready ads, readiness, language and translations as the test sets them; counts
/// readiness queries and records offers, rewarded requests, banners and rate-us popups. A rewarded
/// request is held until the test answers it, one at a time, as the real seam does. Left as
/// constructed it answers "not available" everywhere.
/// </summary>
public sealed class FakeApiService : ApiService
{
    public string Version { get; set; } = "0.0";

    public override string KorvexVersion => Version;
    public override bool IsAdsEnabledInDebug { get; set; }
    public override bool IsFromKorvex { get; set; }
    /// <summary>
    /// Starts true, so a test of late start-up must set it to false first. Being volatile, a change
    /// made on one thread is visible to a reader on another.
    /// </summary>
    public volatile bool initialized = true;
    public override bool IsInitialized => initialized;
    public override bool IsNeedShowGdpr => false;
    public override string[] GetAllAdsPlaces() => Array.Empty<string>();
    /// <summary>
    /// Keeps call order and duplicates, so a test can check how often a place was offered as well
    /// as which one.
    /// </summary>
    public readonly List<string> offers = new();
    public override void TrackRewardedOffer(string place) => offers.Add(place);
    public override void ShowInterstitial(string place) { }
    public override bool IsInterstitialAvailable(string place) => false;
    public readonly List<string> rewardedRequests = new();
    /// <summary>
    /// Non-null means a rewarded ad is open; ShowRewarded relies on this as its only busy flag.
    /// </summary>
    public Action<bool>? pendingRewarded;
    public override void ShowRewarded(string place, Action<bool>? onCloseCallback)
    {
        // Recorded before the busy check, so refused requests are listed too: two calls in a row
        // give two entries but one pending callback.
        rewardedRequests.Add(place);
        if (pendingRewarded != null)
        {
            return; // one at a time: a second request is refused without an answer
        }

        // A null callback is replaced by an empty one, since storing null would make the open ad
        // look closed.
        pendingRewarded = onCloseCallback ?? (_ => { });
    }

    /// <summary>Closes the open rewarded ad: the caller's callback first, then the close event.</summary>
    public void CloseRewarded(bool isRewarded)
    {
        // An ad must be open here; without one the callback is null and invoking it throws.
        var callback = pendingRewarded!;
        // Cleared before the callback runs, so a callback that asks for another ad is accepted and
        // that new request stays pending.
        pendingRewarded = null;
        callback(isRewarded);
        RewardClosed(isRewarded);
    }
    /// <summary>
    /// Counts the calls to show a banner; hiding one does not lower it.
    /// </summary>
    public int banners;
    public override void ShowBanner() => banners++;
    public override void HideBanner() { }
    /// <summary>
    /// Only answers IsRewardedAvailable. ShowRewarded does not look at it, so a request is held
    /// even while this is false.
    /// </summary>
    public bool rewardedReady;
    public int rewardedQueries;
    public override bool IsRewardedAvailable(string place)
    {
        // Asking changes the count, so an extra query made by the test itself also shows up in
        // rewardedQueries.
        rewardedQueries++;
        return rewardedReady;
    }
    public override string AvailableStringForRewarded(string place) => "unavailable";
    public override void TrackLevelStarted(int levelNumber, bool canResend = true, string tag = "", int score = 0, string extra = "") { }
    public override void TrackLevelCompleted(int levelNumber, string tag = "", int score = 0, string extra = "") { }
    public override void TrackLevelFailed(int levelNumber, string tag = "", string extra = "") { }
    public override void TrackExtraLevelStarted() { }
    public override void TrackLevelExtraCompleted() { }
    public override void TrackLevelExtraFailed() { }
    public override void TrackChunkStarted(string name, int sequenceNumber) { }
    public override void TrackChunkFailed(Dictionary<string, object>? customData = null) { }
    public override void TrackChunkCompleted(Dictionary<string, object>? customData = null) { }
    public override void SoftInCome(int amount, int total, string place = "") { }
    public override void SoftOutCome(int amount, int total, string place = "") { }
    public override void HardInCome(int amount, int total, string place = "") { }
    public override void HardOutCome(int amount, int total, string place = "") { }
    public override void StartFpsTag(string tagName) { }
    public override void EndFpsTag(string tagName) { }
    public override void StartTimeFpsTag(string tagName, int seconds) { }
    public override void TrackItem(string item, int ownedItems, UsualSourceType usualSourceId, Dictionary<string, object>? customData) { }
    public override void TrackItem(string item, int ownedItems, UsualSourceType usualSourceId, ItemKorvexAnalyticInfo itemKorvexAnalyticInfo) { }
    public override void TrackItemLoss(string item, int ownedItems, UsualSourceType usualSourceId, Dictionary<string, object>? customData) { }
    public override void TrackItemLoss(string item, int ownedItems, UsualSourceType usualSourceId, ItemKorvexAnalyticInfo itemKorvexAnalyticInfo) { }
    public override void UnlockItem(string item) { }
    public readonly List<(string Tutorial, string Step)> tutorialSteps = new();
    public override void TrackTutorialStep(string tutorialName, string stepName) => tutorialSteps.Add((tutorialName, stepName));
    public override void TrackEvent(string eventName, int param1Int = 0, int param2Int = 0, string param1Str = "", string param2Str = "") { }
    public override void TrackTagEvent(string eventName, string tag, int param1Int = 0, int param2Int = 0, string param1Str = "", string param2Str = "") { }
    public int appLoaded;
    public override void TrackAppLoaded() => appLoaded++;
    public override void TrackClick(string screenName, string buttonName) { }
    public override void TrackScreen(string screenName) { }
    public override void RevokeGdprConsent() { }
    public int rateUsPopups;
    /// <summary>
    /// Counts the popup and reports false, so callers take the path for a popup that was not shown.
    /// </summary>
    public override bool ShowRateUsPopup() { rateUsPopups++; return false; }
    public override void ShowCustomRateUs() { }
    /// <summary>
    /// An unknown key comes back as itself and val1 to val5 are not inserted. With "play" mapped to
    /// "Go" the result is "Go"; without the entry it is "play".
    /// </summary>
    public override string GetLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null) => translations.TryGetValue(key, out var t) ? t : key;
    public readonly Dictionary<string, string> translations = new();
    public DovraLanguage language = DovraLanguage.English;
    /// <summary>
    /// The parameter hides the field of the same name, so `this.` is needed for the assignment to
    /// reach the field.
    /// </summary>
    public override void ChangeLanguage(DovraLanguage language) => this.language = language;
    public override DovraLanguage GetCurrentLanguage() => language;
    /// <summary>
    /// Raises the close event alone: no callback is answered and pendingRewarded stays as it is.
    /// Use CloseRewarded to finish a request made through ShowRewarded.
    /// </summary>
    public void CloseReward(bool isRewarded) => RewardClosed(isRewarded);
    public readonly List<string> configMigrations = new();
    public override void RequestConfigMigration(string newConfigVersion) => configMigrations.Add(newConfigVersion);
    public override void OpenSupportPage() { }
}
