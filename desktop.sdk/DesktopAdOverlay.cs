using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Color;

namespace Velmora.Desktop.Sdk;

/// <summary>
/// Simulated ads on the desktop: a full-screen modal panel over everything (it takes every
/// click while it is up) naming the kind of ad and its placement, with a countdown before its
/// Close button; a rewarded ad also offers Skip, which reports the reward as not earned. The
/// close is always reported, also when the overlay goes away while an ad is up. The banner is
/// a strip at the bottom of the window; while it shows, the screen's safe area stops above it, as a phone keeps
/// its home bar free, so the game's edge controls stand clear of it. Counts in unscaled time, so a paused game
/// still ends its ad.
/// </summary>
public sealed class DesktopAdOverlay : Behaviour, IAdPresenter
{
    public const string OBJECT_NAME = "[DesktopAdOverlay]";
    public const int SORTING_ORDER = 32000;
    public const float BANNER_HEIGHT = 90f;

    private GameObject panel = null!;
    private Text title = null!;
    private Text countdown = null!;
    private Button closeButton = null!;
    private Button skipButton = null!;
    private GameObject banner = null!;
    private AdRequest? current;
    private Action<bool>? onClosed;
    private float remaining;
    private int shownSeconds = -1;
    private bool isReservingBanner;

    public bool IsShowing => current != null;

    public bool IsBannerVisible => banner.ActiveSelf;

    public Button CloseButton => closeButton;

    public Button SkipButton => skipButton;

    public string Title => title.Content;

    public string Countdown => countdown.Content;

    /// <summary>Makes the overlay on its own canvas, kept across scene loads.</summary>
    public static DesktopAdOverlay Create()
    {
        var root = new GameObject(OBJECT_NAME, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        DontDestroyOnLoad(root);
        var overlay = root.AddComponent<DesktopAdOverlay>();
        overlay.Build(root.Transform);
        return overlay;
    }

    public void Present(AdRequest request, Action<bool> onAdClosed)
    {
        if (current != null)
        {
            // Never leave a caller without its close: the ad that was up ends unrewarded.
            Finish(false);
        }

        current = request;
        onClosed = onAdClosed;
        remaining = request.Seconds;
        shownSeconds = -1;
        string kind = request.Kind == AdKind.Rewarded ? "Rewarded ad" : "Interstitial ad";
        title.Content = kind + "\n" + request.Place;
        closeButton.GameObject.SetActive(remaining <= 0f);
        skipButton.GameObject.SetActive(request.Kind == AdKind.Rewarded);
        ShowCountdown();
        panel.SetActive(true);
        panel.Transform.SetAsLastSibling();
    }

    public void SetBannerVisible(bool isVisible)
    {
        banner.SetActive(isVisible);
        ReserveBanner();
    }

    protected override void Update()
    {
        ReserveBanner();
        if (current == null || closeButton.GameObject.ActiveSelf)
        {
            return;
        }

        remaining -= Time.UnscaledDeltaTime;
        ShowCountdown();
        if (remaining <= 0f)
        {
            closeButton.GameObject.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        if (isReservingBanner)
        {
            Screen.SetSafeArea(null);
        }

        if (current != null)
        {
            Finish(false);
        }
    }

    /// <summary>Keeps the safe area above a visible banner at the window's current size; gives the whole screen back without one.</summary>
    private void ReserveBanner()
    {
        bool isVisible = banner.IsAlive() && banner.ActiveSelf;
        if (isVisible)
        {
            var area = new Rect(0f, BANNER_HEIGHT, Screen.Width, Math.Max(0f, Screen.Height - BANNER_HEIGHT));
            if (Screen.SafeArea != area)
            {
                Screen.SetSafeArea(area);
            }
        }
        else if (isReservingBanner)
        {
            Screen.SetSafeArea(null);
        }

        isReservingBanner = isVisible;
    }

    private void ShowCountdown()
    {
        // Rewritten only when the whole second changes, so a running countdown allocates nothing per frame.
        int seconds = remaining > 0f ? (int)MathF.Ceiling(remaining) : 0;
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        countdown.Content = seconds > 0 ? "Close in " + seconds.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    private void Finish(bool isEarned)
    {
        var callback = onClosed;
        current = null;
        onClosed = null;
        if (panel.IsAlive())
        {
            panel.SetActive(false);
        }

        callback?.Invoke(isEarned);
    }

    private void Build(Transform root)
    {
        panel = NewChild("Ad", root, Vector2.Zero, Vector2.One, Vector2.Zero);
        var dim = panel.AddComponent<Image>();
        dim.Color = new Color(0.08f, 0.09f, 0.14f, 0.96f);

        title = NewLabel("Title", panel.Transform, new Vector2(0.5f, 0.62f), new Vector2(520f, 200f), 30f);
        countdown = NewLabel("Countdown", panel.Transform, new Vector2(0.5f, 0.48f), new Vector2(480f, 80f), 32f);
        closeButton = NewButton("Close", panel.Transform, new Vector2(0.5f, 0.35f), new Color(0.25f, 0.7f, 0.35f, 1f));
        closeButton.OnClick.AddListener(() => Finish(true));
        skipButton = NewButton("Skip", panel.Transform, new Vector2(0.5f, 0.2f), new Color(0.55f, 0.55f, 0.6f, 1f));
        skipButton.OnClick.AddListener(() => Finish(false));
        panel.SetActive(false);

        banner = NewChild("Banner", root, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, BANNER_HEIGHT));
        var strip = banner.AddComponent<Image>();
        strip.Color = new Color(0.95f, 0.95f, 0.98f, 1f);
        strip.RaycastTarget = false;
        var bannerText = NewLabel("Text", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, BANNER_HEIGHT), 28f);
        bannerText.Content = "Banner ad";
        bannerText.Color = new Color(0.2f, 0.2f, 0.25f, 1f);
        banner.SetActive(false);
    }

    private static GameObject NewChild(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, anchorMin.Y == anchorMax.Y && anchorMin.Y == 0f ? 0f : 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size;
        return go;
    }

    private static Text NewLabel(string name, Transform parent, Vector2 anchor, Vector2 size, float fontSize)
    {
        var go = NewChild(name, parent, anchor, anchor, size);
        var text = go.AddComponent<Text>();
        text.Alignment = TextAlignment.Center;
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.RaycastTarget = false;
        return text;
    }

    private static Button NewButton(string name, Transform parent, Vector2 anchor, Color color)
    {
        var go = NewChild(name, parent, anchor, anchor, new Vector2(240f, 80f));
        var image = go.AddComponent<Image>();
        image.Color = color;
        var button = go.AddComponent<Button>();
        var label = NewLabel("Label", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(240f, 80f), 34f);
        label.Content = name;
        return button;
    }
}
