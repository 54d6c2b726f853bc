using System.Collections;
using DovraCommon.Extensions;
using DOVRACommon.Api;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI;

/// <summary>
/// Shows whether a rewarded ad is ready: the ad icon when it is; otherwise a spinner, a nine-second countdown and a
/// re-check every second of real time. There is only ever one re-check pending, however often it is re-enabled.
/// </summary>
public sealed class AdsImage : Behaviour
{
    public const int SECONDS_COUNT = 9;

    public Image? adsImage;
    public GameObject? noAdsGroup;
    public RectTransform? loadImageRectTransform;
    public Text? timerText;
    public float rotationSpeed = -200f;
    public float checkDelay = 1f;
    public string adsPlaceName = "";
    public bool isAdsAvailable = true;

    // The countdown's texts, made once: the spinner runs every frame while no ad is ready.
    private static readonly string[] CountdownTexts = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    private Coroutine? rotationRoutine;
    private float deltaTimeAmount;
    private Tween? waitingTween;
    private ApiService? subscribedService;

    public float DeltaTimeAmount => deltaTimeAmount;

    protected override void Awake()
    {
        subscribedService = ApiService.Instance;
        if (subscribedService is not null) subscribedService.OnRewardClose += KorvexController_OnRewardClose;
    }

    protected override void OnDestroy()
    {
        if (subscribedService is not null) subscribedService.OnRewardClose -= KorvexController_OnRewardClose;
        KillRecheck();
    }

    protected override void OnEnable()
    {
        noAdsGroup?.SetActive(false);
        isAdsAvailable = true;
        if (adsImage is not null) adsImage.Enabled = true;
        CheckAvailability(false);
    }

    protected override void OnDisable()
    {
        // Routines stop with a deactivated object; forget the handle so the next show starts one again.
        if (rotationRoutine is not null) StopCoroutine(rotationRoutine);
        rotationRoutine = null;
    }

    public void CheckAvailability(bool shouldForceCheckAvailable)
    {
        bool available = ApiService.Instance?.IsRewardedAvailable(adsPlaceName) ?? false;
        if (available != isAdsAvailable || shouldForceCheckAvailable)
        {
            isAdsAvailable = available;
            if (adsImage is not null) adsImage.Enabled = available;
            noAdsGroup?.SetActive(!available);
            if (available)
            {
                if (rotationRoutine is not null) StopCoroutine(rotationRoutine);
                rotationRoutine = null;
                KillRecheck();
            }
            else
            {
                if (rotationRoutine is null && GameObject.ActiveInHierarchy) rotationRoutine = StartCoroutine(RotationAnimation());
                ScheduleRecheck();
            }

            return;
        }

        if (!available)
        {
            ScheduleRecheck();
        }
    }

    /// <summary>Turns the spinner and counts down from 9 (elapsed seconds rounded, halves to even), then shows nothing.</summary>
    public IEnumerator RotationAnimation()
    {
        var angles = loadImageRectTransform?.LocalEulerAngles ?? default;
        while (!isAdsAvailable)
        {
            float dt = Time.DeltaTime;
            angles.Z += rotationSpeed * dt;
            deltaTimeAmount += dt;
            if (timerText is not null)
            {
                timerText.Content = deltaTimeAmount <= SECONDS_COUNT ? CountdownTexts[Math.Clamp(SECONDS_COUNT - deltaTimeAmount.ToInt(), 0, SECONDS_COUNT)] : "";
            }

            if (loadImageRectTransform is not null) loadImageRectTransform.LocalEulerAngles = angles;
            yield return null;
        }

        rotationRoutine = null;
    }

    public void KorvexController_OnRewardClose(bool isSuccess)
    {
        KillRecheck();
        deltaTimeAmount = 0f;
        CheckAvailability(false);
    }

    private void ScheduleRecheck()
    {
        // One chain only: a pending re-check is replaced, never doubled.
        KillRecheck();
        waitingTween = Tweens.DelayedCall(checkDelay, () => CheckAvailability(false), ignoreTimeScale: true).SetLink(GameObject);
    }

    private void KillRecheck()
    {
        if (waitingTween is { IsActive: true } tween) tween.Kill();
        waitingTween = null;
    }
}
