namespace Velmora.Desktop.Sdk;

/// <summary>Closes every ad at once with the policy's outcome; the banner is only remembered.</summary>
public sealed class InstantAdPresenter : IAdPresenter
{
    public bool IsShowing => false;

    public bool IsBannerVisible { get; private set; }

    public List<AdRequest> Shown { get; } = new();

    public void Present(AdRequest request, Action<bool> onClosed)
    {
        Shown.Add(request);
        onClosed(request.Kind == AdKind.Interstitial || request.InstantOutcome);
    }

    public void SetBannerVisible(bool isVisible) => IsBannerVisible = isVisible;
}
