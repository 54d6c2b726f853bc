using Engine;
namespace DOVRACommon.Api;

/// <summary>
/// The one seam between the game and the publisher SDK. Game code calls the abstract
/// operations on <see cref="Instance"/>; the SDK bridge supplies the implementation and
/// installs it once at engine start, before the first scene asks for anything.
/// </summary>
/// <remarks>
/// <see cref="Instance"/> is published with a volatile write so that a worker thread polling
/// <see cref="IsInitialized"/> (the font manager's start-up task) always sees a fully built
/// object. The two events use the compiler's lock-free add/remove, so subscribing and
/// unsubscribing are atomic from any thread.
/// </remarks>
public abstract class ApiService
{
    private static readonly RuntimeStatic<ApiService?> instance = new();

    /// <summary>The installed implementation, or null before installation.</summary>
    public static ApiService? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    /// <summary>Installs the implementation, replacing any earlier one.</summary>
    public static void Initialize(ApiService service)
    {
        Instance = service;
    }

    /// <summary>Raised with the success flag when a rewarded ad has closed.</summary>
    public event Action<bool>? OnRewardClose;

    /// <summary>Raised when an interstitial ad has closed.</summary>
    public event Action? OnInterstitialClosed;

    /// <summary>Raises <see cref="OnRewardClose"/>; the implementation calls it when a rewarded ad closes.</summary>
    public void RewardClosed(bool isRewarded)
    {
        OnRewardClose?.Invoke(isRewarded);
    }

    /// <summary>Raises <see cref="OnInterstitialClosed"/>; the implementation calls it when an interstitial closes.</summary>
    public void InterstitialClosed()
    {
        OnInterstitialClosed?.Invoke();
    }

    public abstract string KorvexVersion { get; }

    public abstract bool IsAdsEnabledInDebug { get; set; }

    public abstract bool IsFromKorvex { get; set; }

    public abstract bool IsInitialized { get; }

    public abstract bool IsNeedShowGdpr { get; }

    public abstract string[] GetAllAdsPlaces();

    public abstract void TrackRewardedOffer(string place);

    public abstract void ShowInterstitial(string place);

    public abstract bool IsInterstitialAvailable(string place);

    /// <summary>
    /// Shows a rewarded ad. When it closes the callback gets the success flag first, then
    /// <see cref="OnRewardClose"/> is raised with the same flag. Only one at a time.
    /// </summary>
    public abstract void ShowRewarded(string place, Action<bool>? onCloseCallback);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract bool IsRewardedAvailable(string place);

    public abstract string AvailableStringForRewarded(string place);

    public abstract void TrackLevelStarted(int levelNumber, bool canResend = true, string tag = "", int score = 0, string extra = "");

    public abstract void TrackLevelCompleted(int levelNumber, string tag = "", int score = 0, string extra = "");

    public abstract void TrackLevelFailed(int levelNumber, string tag = "", string extra = "");

    public abstract void TrackExtraLevelStarted();

    public abstract void TrackLevelExtraCompleted();

    public abstract void TrackLevelExtraFailed();

    public abstract void TrackChunkStarted(string name, int sequenceNumber);

    public abstract void TrackChunkFailed(Dictionary<string, object>? customData = null);

    public abstract void TrackChunkCompleted(Dictionary<string, object>? customData = null);

    public abstract void SoftInCome(int amount, int total, string place = "");

    public abstract void SoftOutCome(int amount, int total, string place = "");

    public abstract void HardInCome(int amount, int total, string place = "");

    public abstract void HardOutCome(int amount, int total, string place = "");

    public abstract void StartFpsTag(string tagName);

    public abstract void EndFpsTag(string tagName);

    public abstract void StartTimeFpsTag(string tagName, int seconds);

    public abstract void TrackItem(string item, int ownedItems, UsualSourceType usualSourceId, Dictionary<string, object>? customData);

    public abstract void TrackItem(string item, int ownedItems, UsualSourceType usualSourceId, ItemKorvexAnalyticInfo itemKorvexAnalyticInfo);

    public abstract void TrackItemLoss(string item, int ownedItems, UsualSourceType usualSourceId, Dictionary<string, object>? customData);

    public abstract void TrackItemLoss(string item, int ownedItems, UsualSourceType usualSourceId, ItemKorvexAnalyticInfo itemKorvexAnalyticInfo);

    public abstract void UnlockItem(string item);

    public abstract void TrackTutorialStep(string tutorialName, string stepName);

    public abstract void TrackEvent(string eventName, int param1Int = 0, int param2Int = 0, string param1Str = "", string param2Str = "");

    public abstract void TrackTagEvent(string eventName, string tag, int param1Int = 0, int param2Int = 0, string param1Str = "", string param2Str = "");

    public abstract void TrackAppLoaded();

    public abstract void TrackClick(string screenName, string buttonName);

    public abstract void TrackScreen(string screenName);

    public abstract void RevokeGdprConsent();

    public abstract bool ShowRateUsPopup();

    public abstract void ShowCustomRateUs();

    public abstract string GetLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null);

    public abstract void ChangeLanguage(DovraLanguage language);

    public abstract DovraLanguage GetCurrentLanguage();

    public abstract void RequestConfigMigration(string newConfigVersion);

    public abstract void OpenSupportPage();
}
