namespace Velmora.Desktop.Sdk;

/// <summary>Shows simulated ads and the banner. The close is always reported, exactly once per shown ad.</summary>
public interface IAdPresenter
{
    bool IsShowing { get; }

    /// <summary>Shows the ad; onClosed gets whether a rewarded ad was earned (true for an interstitial).</summary>
    void Present(AdRequest request, Action<bool> onClosed);

    void SetBannerVisible(bool isVisible);
}
