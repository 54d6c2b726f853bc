/*
 * Forwards static SDK calls to whichever IKorvexNativeSdk was last passed to Install. Each
 * forwarding method asks Get for that implementation and calls it through a null-conditional, so
 * before Install the void calls do nothing and the others return the fallback after the ??
 * operator. The implementation and the flag that limits the error line sit together in State,
 * which calls from several threads may read and change.
 */
using Engine;
namespace KorvexSdk.Bridge;

/// <summary>
/// The SDK core's door to the native SDK. The platform installs its native implementation;
/// with none installed every call is answered with a neutral value (nothing available,
/// nothing shown) and one error line says so.
/// </summary>
public static class KorvexBridge
{
    // The running game's native side: each engine runtime installs its own.
    private sealed class State
    {
        /// <summary>
        /// Volatile, so a thread that calls the SDK after Install on another thread sees the new
        /// implementation.
        /// </summary>
        public volatile IKorvexNativeSdk? Native;
        /// <summary>
        /// 0 until the missing implementation has been logged, then 1; an int because
        /// Interlocked.Exchange swaps it.
        /// </summary>
        public int ReportedMissing;
    }

    private static readonly RuntimeStatic<State> state = new(() => new State());

    /// <summary>
    /// Reads the implementation without logging, so a null check here does not use up the one error
    /// line.
    /// </summary>
    public static IKorvexNativeSdk? Native => state.Value.Native;

    public static void Install(IKorvexNativeSdk? nativeSdk)
    {
        var s = state.Value;
        s.Native = nativeSdk;
        // Passing null removes the implementation; clearing the flag lets that new gap be logged
        // once again.
        Interlocked.Exchange(ref s.ReportedMissing, 0);
    }

    public static void InitIfNeeded(string appKey, KorvexBridgeCallback callback) => Get()?.InitIfNeeded(appKey, callback);

    public static void ShowBanner() => Get()?.ShowBanner();

    public static void HideBanner() => Get()?.HideBanner();

    public static bool IsInterstitialAvailable(string place) => Get()?.IsInterstitialAvailable(place) ?? false;

    public static bool IsRewardedAvailable(string place) => Get()?.IsRewardedAvailable(place) ?? false;

    public static bool ShowInterstitial(string place) => Get()?.ShowInterstitial(place) ?? false;

    public static bool ShowRewarded(string place) => Get()?.ShowRewarded(place) ?? false;

    public static void TrackEvent(KorvexEventData eventData) => Get()?.TrackEvent(eventData);

    public static string GetRuntimeInfo() => Get()?.GetRuntimeInfo() ?? string.Empty;

    public static bool IsGdprApplicable() => Get()?.IsGdprApplicable() ?? false;

    public static void RevokeGdprConsent() => Get()?.RevokeGdprConsent();

    public static string GetCurrentLanguage() => Get()?.GetCurrentLanguage() ?? "en";

    public static void ChangeLanguage(string languageCode) => Get()?.ChangeLanguage(languageCode);

    /// <summary>
    /// Falls back to the key itself, so a screen shows the key instead of blank text.
    /// </summary>
    public static string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5)
        => Get()?.GetLocalizedString(key, val1, val2, val3, val4, val5) ?? key;

    public static bool ShowCustomRateAppPopup(int rate) => Get()?.ShowCustomRateAppPopup(rate) ?? false;

    public static string OpenSupportPage(string extra) => Get()?.OpenSupportPage(extra) ?? string.Empty;

    public static void RequestConfigMigration(string version) => Get()?.RequestConfigMigration(version);

    public static void ShowBrenlowCatalogue(string placement, string catalogParams) => Get()?.ShowBrenlowCatalogue(placement, catalogParams);

    public static void TrackBrenlowCatalogueOffer(string source, string catalogParams) => Get()?.TrackBrenlowCatalogueOffer(source, catalogParams);

    public static void ShowInPlay(float x, float y, float width, float height) => Get()?.ShowInPlay(x, y, width, height);

    public static void HideInPlay() => Get()?.HideInPlay();

    public static bool IsAppInstalled(string appScheme) => Get()?.IsAppInstalled(appScheme) ?? false;

    private static IKorvexNativeSdk? Get()
    {
        var current = state.Value.Native;
        // Exchange returns the old value, so if two threads find no implementation together, one
        // gets 0 and logs while the other gets 1 and stays quiet.
        if (current == null && Interlocked.Exchange(ref state.Value.ReportedMissing, 1) == 0)
        {
            KorvexDebug.LogError("No native SDK is installed; SDK calls answer with neutral values.");
        }

        return current;
    }
}
