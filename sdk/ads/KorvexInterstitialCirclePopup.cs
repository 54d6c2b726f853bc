using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Color;

namespace KorvexSdk.Ads;

/// <summary>
/// The overlay that counts down before an interstitial: a ring that empties and the whole
/// seconds left. At zero it hides and the interstitial is shown. It counts in unscaled time,
/// and an app pause freezes it: the frame after a resume, which spans the pause, is skipped.
/// </summary>
public class KorvexInterstitialCirclePopup : Behaviour
{
    public const string OBJECT_NAME = "[KorvexInterstitialCirclePopup]";
    public const string SHOW_EVENT = "kx_interstitial_popup_show";
    public const string SKIP_EVENT = "kx_interstitial_popup_skip";
    public const string HIDE_EVENT = "kx_interstitial_popup_hide";
    public const string RING_SPRITE = "effects/particle_ring";

    private static readonly RuntimeStatic<KorvexInterstitialCirclePopup?> instance = new();
    private static readonly RuntimeStatic<string> place = new(() => string.Empty);
    private static readonly RuntimeStatic<Action?> interstitialCloseCallback = new();

    /// <summary>The whole seconds left; optional.</summary>
    public Text? timerText;

    /// <summary>The ring; its fill amount follows the time left. Optional.</summary>
    public Image? progressBar;

    private float remainingTime;
    private float duration;
    private bool isShowing;
    private bool isPaused;
    private bool shouldSkipUpdate;
    private int shownSeconds = -1;

    public static string Place => place.Value;

    public bool IsShowing => isShowing;

    public bool IsPaused => isPaused;

    public float RemainingTime => remainingTime;

    /// <summary>The live popup: one already in the active scene, else a new copy of the SDK's template.</summary>
    public static KorvexInterstitialCirclePopup GetInstance()
    {
        if (instance.Value.IsAlive())
        {
            return instance.Value!;
        }

        instance.Value = KXUtils.FindComponentOnRootObjects<KorvexInterstitialCirclePopup>();
        if (!instance.Value.IsAlive())
        {
            var copy = Instantiate(KorvexAssets.Instance.InterstitialPopupTemplate);
            instance.Value = copy.GetComponent<KorvexInterstitialCirclePopup>()
                ?? throw new InvalidOperationException("The interstitial popup template has no " + nameof(KorvexInterstitialCirclePopup) + ".");
            copy.SetActive(false);
        }

        KXUtils.SetupCanvas(instance.Value!.GameObject.GetComponent<Canvas>());
        DontDestroyOnLoad(instance.Value.GameObject);
        instance.Value.GameObject.Name = OBJECT_NAME;
        return instance.Value;
    }

    /// <summary>
    /// Counts down, then shows the interstitial for the place. While a countdown is showing a
    /// new request is reported as skipped and dropped, callback included.
    /// </summary>
    public static void ShowPopup(string newPlace, Action? onInterstitialClosed, int countdown)
    {
        if (instance.Value.IsAlive() && instance.Value!.isShowing)
        {
            SendEvent(SKIP_EVENT, 0, newPlace, place.Value);
            return;
        }

        interstitialCloseCallback.Value = onInterstitialClosed;
        place.Value = newPlace;
        GetInstance().StartCountdown(countdown);
    }

    /// <summary>Hides the popup; without force the interstitial follows, with force only the close callback runs.</summary>
    public void HidePopUp(string eventName, bool force, string? rewardPlace)
    {
        GameObject.SetActive(false);
        isShowing = false;
        SendEvent(eventName, 0, place.Value, string.IsNullOrEmpty(rewardPlace) ? string.Empty : "rewarded_placement: " + rewardPlace);
        if (!force)
        {
            KXManager.Instance.AdsManager.ShowInterstitial(place.Value, interstitialCloseCallback.Value);
            return;
        }

        var callback = interstitialCloseCallback.Value;
        interstitialCloseCallback.Value = null;
        callback?.Invoke();
    }

    protected override void Awake()
    {
        Application.PauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        Application.PauseChanged -= OnApplicationPause;
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    protected override void Update()
    {
        if (!isShowing || isPaused)
        {
            return;
        }

        if (shouldSkipUpdate)
        {
            shouldSkipUpdate = false;
            return;
        }

        remainingTime -= Time.UnscaledDeltaTime;
        if (remainingTime <= 0f)
        {
            remainingTime = 0f;
            isShowing = false;
            HidePopUp(HIDE_EVENT, false, null);
            return;
        }

        ShowProgress();
    }

    private void StartCountdown(int countdown)
    {
        int seconds = countdown > 0 ? countdown : Korvex.remoteConfig.ads_settings.kx_interstitial_popup_delay;
        duration = seconds;
        remainingTime = seconds;
        shownSeconds = -1;
        ShowProgress();
        SendEvent(SHOW_EVENT, countdown, place.Value, string.Empty);
        GameObject.SetActive(true);
        isShowing = true;
        isPaused = false;
        shouldSkipUpdate = false;
    }

    private void ShowProgress()
    {
        float left = MathF.Max(remainingTime, 0f);
        if (progressBar.IsAlive())
        {
            progressBar!.FillAmount = duration > 0f ? left / duration : 0f;
        }

        // The label changes once a second; rewriting it only then keeps the frame free of allocations.
        int seconds = (int)MathF.Ceiling(left);
        if (timerText.IsAlive() && (seconds != shownSeconds || timerText!.Content.Length == 0))
        {
            shownSeconds = seconds;
            timerText!.Content = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnApplicationPause(bool paused)
    {
        if (!isShowing)
        {
            return;
        }

        if (paused)
        {
            isPaused = true;
            return;
        }

        isPaused = false;
        shouldSkipUpdate = true;
    }

    private static void SendEvent(string eventName, long param2, string extra1, string extra2)
    {
        KXManager.Instance.BridgeManager.TrackEvent(eventName, 0, param2, 0, 0, extra1, extra2, string.Empty, null);
    }

    /// <summary>The built-in template: a dimmed full-screen canvas with a ring and the seconds in its middle.</summary>
    internal static GameObject BuildTemplate()
    {
        var root = GameObject.CreateTemplate("KorvexInterstitialCirclePopup", typeof(RectTransform), typeof(Canvas));
        var popup = root.AddComponent<KorvexInterstitialCirclePopup>();

        var dim = GameObject.CreateTemplate("Dim", typeof(RectTransform), typeof(Image));
        dim.Transform.SetParent(root.Transform, false);
        Stretch((RectTransform)dim.Transform);
        dim.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.6f);

        var ring = GameObject.CreateTemplate("Ring", typeof(RectTransform), typeof(Image));
        ring.Transform.SetParent(root.Transform, false);
        var ringRect = (RectTransform)ring.Transform;
        ringRect.AnchorMin = ringRect.AnchorMax = new Vector2(0.5f, 0.5f);
        ringRect.SizeDelta = new Vector2(180f, 180f);
        var ringImage = ring.GetComponent<Image>()!;
        if (SpriteLibrary.Contains(RING_SPRITE))
        {
            ringImage.Sprite = SpriteLibrary.Get(RING_SPRITE);
        }

        ringImage.Type = ImageType.Filled;
        ringImage.FillMethod = FillMethod.Radial360;
        ringImage.Color = new Color(1f, 0.78f, 0.2f, 1f);
        ringImage.RaycastTarget = false;
        popup.progressBar = ringImage;

        var label = GameObject.CreateTemplate("Seconds", typeof(RectTransform), typeof(Text));
        label.Transform.SetParent(root.Transform, false);
        var labelRect = (RectTransform)label.Transform;
        labelRect.AnchorMin = labelRect.AnchorMax = new Vector2(0.5f, 0.5f);
        labelRect.SizeDelta = new Vector2(180f, 180f);
        var text = label.GetComponent<Text>()!;
        text.Alignment = TextAlignment.Center;
        text.FontSize = 72f;
        text.Color = Color.White;
        text.RaycastTarget = false;
        popup.timerText = text;

        return root;
    }


    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
