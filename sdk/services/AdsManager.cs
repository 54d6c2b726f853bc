using Engine;
using Engine.Audio;
using KorvexSdk.Bridge;

namespace KorvexSdk.Services;

/// <summary>
/// The SDK's ad service: checks availability and the debug switches, pauses audio while an ad
/// is up and hands the native close back to the caller's callback on the main thread.
/// </summary>
public sealed class AdsManager
{
    private Action<bool>? pendingRewarded;
    private Action? pendingInterstitial;

    /// <summary>Debug switch: rewarded ads are skipped and count as earned.</summary>
    public bool IsRewardedDisabled { get; set; }

    /// <summary>Debug switch: interstitials are skipped and count as closed.</summary>
    public bool IsInterstitialDisabled { get; set; }

    /// <summary>Debug switch: the banner is never shown.</summary>
    public bool IsBannerDisabled { get; set; }

    private static readonly RuntimeStatic<bool> wasAudioPausedBeforeAd = new();

    /// <summary>
    /// Pauses (true) or resumes (false) the game's audio around an ad. The resume puts back the
    /// pause state from before the ad, so an ad never unpauses a game that was already paused.
    /// </summary>
    public static Action<bool> SetAudioPaused { get => setAudioPaused.Value; set => setAudioPaused.Value = value; }

    private static readonly RuntimeStatic<Action<bool>> setAudioPaused = new(() => PauseGameAudio);

    private static void PauseGameAudio(bool paused)
    {
        if (paused)
        {
            wasAudioPausedBeforeAd.Value = AudioListener.Pause;
            AudioListener.Pause = true;
            return;
        }

        AudioListener.Pause = wasAudioPausedBeforeAd.Value;
    }

    public bool IsBannerShown { get; private set; }

    public bool IsRewardedAvailable(string place)
    {
        return IsRewardedDisabled || KorvexBridge.IsRewardedAvailable(place);
    }

    public bool IsInterstitialAvailable(string place, int countdown)
    {
        return IsInterstitialDisabled || KorvexBridge.IsInterstitialAvailable(place);
    }

    public void ShowRewarded(string place, Action<bool>? onCloseCallback)
    {
        if (IsRewardedDisabled)
        {
            onCloseCallback?.Invoke(true);
            return;
        }

        if (!KorvexBridge.IsRewardedAvailable(place))
        {
            onCloseCallback?.Invoke(false);
            return;
        }

        SetAudioPaused(true);
        pendingRewarded = onCloseCallback;
        if (!TryShow(KorvexBridge.ShowRewarded, place))
        {
            pendingRewarded = null;
            SetAudioPaused(false);
            onCloseCallback?.Invoke(false);
        }
    }

    /// <summary>
    /// Shows an interstitial; false when none is available or the native side refuses, in which
    /// case the close callback is never called.
    /// </summary>
    public bool ShowInterstitial(string place, Action? onCloseCallback, Action? onShowCallback = null)
    {
        if (IsInterstitialDisabled)
        {
            onCloseCallback?.Invoke();
            return true;
        }

        if (!KorvexBridge.IsInterstitialAvailable(place))
        {
            return false;
        }

        onShowCallback?.Invoke();
        SetAudioPaused(true);
        pendingInterstitial = onCloseCallback;
        if (!TryShow(KorvexBridge.ShowInterstitial, place))
        {
            pendingInterstitial = null;
            SetAudioPaused(false);
            return false;
        }

        return true;
    }

    /// <summary>Counts down in the SDK's popup first, then shows the interstitial (countdown 0: the remote delay).</summary>
    public void ShowInterstitialWithTimer(string place, Action? onCloseCallback, int countdown)
    {
        Ads.KorvexInterstitialCirclePopup.ShowPopup(place, onCloseCallback, countdown);
    }

    public void ShowBanner(bool isExternalCall)
    {
        if (IsBannerDisabled)
        {
            return;
        }

        IsBannerShown = true;
        KorvexBridge.ShowBanner();
    }

    public void HideBanner(bool isExternalCall)
    {
        IsBannerShown = false;
        KorvexBridge.HideBanner();
    }

    // A native side that throws counts as a refusal: the caller still hears back and audio resumes.
    private static bool TryShow(Func<string, bool> show, string place)
    {
        try
        {
            return show(place);
        }
        catch (Exception exception)
        {
            KorvexDebug.LogError("Showing an ad for '" + place + "' failed: " + exception.Message);
            return false;
        }
    }

    /// <summary>The native side closed the rewarded ad (main thread).</summary>
    public void HandleRewardedClosed(bool isEarned)
    {
        var callback = pendingRewarded;
        pendingRewarded = null;
        SetAudioPaused(false);
        callback?.Invoke(isEarned);
    }

    /// <summary>The native side closed the interstitial (main thread).</summary>
    public void HandleInterstitialClosed()
    {
        var callback = pendingInterstitial;
        pendingInterstitial = null;
        SetAudioPaused(false);
        callback?.Invoke();
    }
}
