using DovraCommon.UI.Windows;
using DOVRACommon.Api;
using Engine;

namespace View.Windows;

/// <summary>
/// Asks for a rating once in the life of the installation. Showing it is also when ads and the banner come on;
/// the mark is written straight to the preference store so that nothing can switch it off again.
/// </summary>
public sealed class RateUsWindowController : IWindowController
{
    public const string IS_RATE_US_SHOWED = "is_rate_us_showed";

    private readonly WindowManager windowManager;
    private readonly string rateUsUrl;
    private RateUsWindow? rateUsWindow;
    private Action? onHidedCallback;

    public RateUsWindowController(WindowManager windowManager, string rateUsUrl)
    {
        this.windowManager = windowManager;
        this.rateUsUrl = rateUsUrl;
    }

    public bool ShouldShowRateUs => !Preferences.HasKey(IS_RATE_US_SHOWED);

    public RateUsWindow? RateUsWindow => rateUsWindow;

    public void ShowRateUs(Action? onHidedCallback)
    {
        this.onHidedCallback = onHidedCallback;
        if (!ShouldShowRateUs)
        {
            onHidedCallback?.Invoke();
            return;
        }

        rateUsWindow = windowManager.Show<RateUsWindow>();
        if (rateUsWindow != null)
        {
            rateUsWindow.SetRateUsUrl(rateUsUrl);
            rateUsWindow.OnHided += WindowHided;
        }

        ApiService.Instance?.ShowRateUsPopup();
        ApiService.Instance?.ShowBanner();
        Preferences.SetInt(IS_RATE_US_SHOWED, 1);
        Preferences.Save();
        if (rateUsWindow == null)
        {
            // No window template: the flow must still go on to the win window.
            onHidedCallback?.Invoke();
        }
    }

    public void HideAndDispose(bool isImmediate)
    {
        if (rateUsWindow.IsAlive())
        {
            rateUsWindow!.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, isImmediate);
        }

        Dispose();
    }

    public void Dispose()
    {
        if (rateUsWindow.IsAlive())
        {
            rateUsWindow!.OnHided -= WindowHided;
        }
    }

    private void WindowHided(BaseWindow _, bool __) => onHidedCallback?.Invoke();
}
