using KorvexSdk.Bridge;

namespace Sdk.Tests.Support;

/// <summary>A scriptable native SDK: records what the core asked for and lets a test report closes.</summary>
internal sealed class FakeNativeSdk : IKorvexNativeSdk
{
    public KorvexBridgeCallback? Callback { get; private set; }
    public bool RewardedAvailable { get; set; } = true;
    public bool InterstitialAvailable { get; set; } = true;
    public bool AcceptShows { get; set; } = true;
    public bool ThrowOnShow { get; set; }
    public string RuntimeInfoJson { get; set; } = "{\"version\":\"2.5\",\"idfa\":\"0\",\"idfv\":\"dev\",\"deviceOs\":\"os\",\"deviceModel\":\"pc\",\"language\":\"en\"}";
    public string LocalizedText { get; set; } = "text";
    public List<string> Calls { get; } = new();
    public List<KorvexEventData> Events { get; } = new();
    public HashSet<string> InstalledSchemes { get; } = new();

    public void InitIfNeeded(string appKey, KorvexBridgeCallback callback)
    {
        Callback = callback;
        Calls.Add("initIfNeeded");
    }

    public void ShowBanner() => Calls.Add("showBanner");
    public void HideBanner() => Calls.Add("hideBanner");
    public bool IsInterstitialAvailable(string place) => InterstitialAvailable;
    public bool IsRewardedAvailable(string place) => RewardedAvailable;

    public bool ShowInterstitial(string place)
    {
        Calls.Add("showInterstitial:" + place);
        return AcceptShows;
    }

    public bool ShowRewarded(string place)
    {
        Calls.Add("showRewarded:" + place);
        return ThrowOnShow ? throw new InvalidOperationException("native failure") : AcceptShows;
    }

    public void TrackEvent(KorvexEventData eventData) => Events.Add(eventData);
    public string GetRuntimeInfo() => RuntimeInfoJson;
    public bool IsGdprApplicable() => false;
    public void RevokeGdprConsent() => Calls.Add("revokeGdprConsent");
    public string GetCurrentLanguage() => "ru";
    public void ChangeLanguage(string languageCode) => Calls.Add("changeLanguage:" + languageCode);
    public string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5) => LocalizedText;

    public bool ShowCustomRateAppPopup(int rate)
    {
        Calls.Add("showCustomRateAppPopup");
        return true;
    }

    public string OpenSupportPage(string extra) => string.Empty;
    public void RequestConfigMigration(string version) => Calls.Add("requestConfigMigration:" + version);
    public void ShowBrenlowCatalogue(string placement, string catalogParams) => Calls.Add("showBrenlowCatalogue:" + placement);
    public void TrackBrenlowCatalogueOffer(string source, string catalogParams) => Calls.Add("trackBrenlowCatalogueOffer");
    public void ShowInPlay(float x, float y, float width, float height) => Calls.Add("showInPlay");
    public void HideInPlay() => Calls.Add("hideInPlay");
    public bool IsAppInstalled(string appScheme) => InstalledSchemes.Contains(appScheme);

    public void CloseRewarded(bool earned) => Callback!.OnRewardedClosed(earned);
    public void CloseInterstitial() => Callback!.OnInterstitialClosed();
}
