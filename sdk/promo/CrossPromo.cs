/*
 * Connects the promo box in a scene to one of two back ends, chosen anew at each call by
 * InPlayService.IsInPlay. Init starts the shared CrossPromoService, and Show and Hide forward the
 * scene's objects to whichever side is active. The component keeps no promo state of its own
 * beyond whether it listens to the player's errors.
 */
using Engine;
using Engine.UI;
using KorvexSdk.Services;

namespace KorvexSdk.Promo;

/// <summary>
/// The promo box on screen. It shows the cross-promotion video, or the native in-play box when
/// the remote configuration switches that on. Its static start-up runs when the SDK has started.
/// </summary>
public class CrossPromo : Behaviour
{
    public RectTransform? promoRect;
    public Image? inPlayImage;
    public Text? inPlayText;
    public PromoVideoPlayer? videoPlayer;
    public Button? promoButton;
    public Canvas? rootCanvas;

    /// <summary>
    /// True while the error handler is attached, so that enabling never adds it twice.
    /// </summary>
    private bool isSubscribed;

    /// <summary>Starts cross-promotion unless the native in-play box replaces it.</summary>
    public static void Init()
    {
        if (InPlayService.IsInPlay)
        {
            return;
        }

        CrossPromoService.Instance.Init();
    }

    public void Show()
    {
        if (InPlayService.IsInPlay)
        {
            SetActive(inPlayImage, true);
            SetActive(inPlayText, true);
            InPlayService.Show(promoRect, inPlayImage, rootCanvas);
            return;
        }

        KorvexDebug.LogWarning("[KXPromo] InPlay disabled by config.");
        SetActive(inPlayImage, false);
        SetActive(inPlayText, false);
        // A dead or missing rect is passed on as null; once the service is initialised, it answers
        // that with an error log and shows nothing.
        CrossPromoService.Instance.Show(promoRect.IsAlive() ? promoRect!.GameObject : null, promoButton, videoPlayer);
    }

    public void Hide()
    {
        if (InPlayService.IsInPlay)
        {
            InPlayService.Hide(promoRect);
            return;
        }

        CrossPromoService.Instance.Hide();
    }

    protected override void Awake()
    {
        // Keeps the box hidden until a Show call activates it.
        if (promoRect.IsAlive())
        {
            promoRect!.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (!InPlayService.IsInPlay && videoPlayer.IsAlive() && !isSubscribed)
        {
            videoPlayer!.ErrorReceived += CrossPromoService.Instance.OnVideoPlayerError;
            isSubscribed = true;
        }
    }

    protected override void OnDisable()
    {
        // Goes by the flag and not by IsInPlay, so a handler attached earlier is removed even if
        // the switch has changed since.
        if (isSubscribed && videoPlayer.IsAlive())
        {
            videoPlayer!.ErrorReceived -= CrossPromoService.Instance.OnVideoPlayerError;
        }

        // Cleared even when the player is gone, so the next OnEnable can subscribe again.
        isSubscribed = false;
    }

    private static void SetActive(Component? component, bool isActive)
    {
        if (component.IsAlive())
        {
            component!.GameObject.SetActive(isActive);
        }
    }
}
