namespace KorvexSdk.Bridge;

/// <summary>
/// The native publisher SDK as the core reaches it through <see cref="KorvexBridge"/>: one
/// method per native call, named like it. A platform installs its implementation at start-up.
/// </summary>
public interface IKorvexNativeSdk
{
    /// <summary>Starts the native SDK once; it then reports its stages through the callback.</summary>
    void InitIfNeeded(string appKey, KorvexBridgeCallback callback);

    void ShowBanner();

    void HideBanner();

    bool IsInterstitialAvailable(string place);

    bool IsRewardedAvailable(string place);

    /// <summary>Asks for an interstitial; false when it refuses. An accepted ad reports its close.</summary>
    bool ShowInterstitial(string place);

    /// <summary>Asks for a rewarded ad; false when it refuses. An accepted ad reports its close.</summary>
    bool ShowRewarded(string place);

    void TrackEvent(KorvexEventData eventData);

    /// <summary>The runtime info as JSON text.</summary>
    string GetRuntimeInfo();

    bool IsGdprApplicable();

    void RevokeGdprConsent();

    /// <summary>The current language as a code ("en", "ru", ...).</summary>
    string GetCurrentLanguage();

    void ChangeLanguage(string languageCode);

    string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5);

    bool ShowCustomRateAppPopup(int rate);

    string OpenSupportPage(string extra);

    void RequestConfigMigration(string version);

    void ShowBrenlowCatalogue(string placement, string catalogParams);

    void TrackBrenlowCatalogueOffer(string source, string catalogParams);

    void ShowInPlay(float x, float y, float width, float height);

    void HideInPlay();

    bool IsAppInstalled(string appScheme);
}
