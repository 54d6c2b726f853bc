/*
 * Shows the win reward and runs the multiplier gauge, while WinWindowController decides what a
 * click earns. StartMultiplierAnimation derives the sweep range from the sectors and starts an
 * endless tween; each of its steps goes through UpdateCurrentMultiplier, which moves the arrow and
 * stores the multiplier of the sector below it. The controller pauses or resumes that tween around
 * an ad, and StopMultiplyAnimation ends it and hands back the stored multiplier.
 * UpdateCoinsWithAnimation then swaps the reward text in the middle of a scale pop.
 */
using System.Globalization;
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Fly;
using DovraCommon.UI.Windows;
using Engine;
using Engine.Tweening;
using Engine.UI;
using View.LevelSetting;

namespace View.Windows;

/// <summary>
/// The win window: the reward, a gauge whose arrow sweeps over multiplier sectors, a multiply offer and continue.
/// </summary>
public sealed class WinWindow : BaseWindow
{
    /// <summary>Length of the design-time sector edge markers.</summary>
    public const float GIZMOS_MULTIPLIER_LINE_SIZE = 100f;

    /// <summary>One gauge sector: its horizontal span (in the window's unscaled units) and its multiplier.</summary>
    [Serializable]
    public sealed class SectorInfo
    {
        public float fromXOffset;
        public float toXOffset;
        public int multiplier = 1;

        /// <summary>
        /// Scales by the transform's local X scale so that sector edges share the arrow's units: an
        /// edge at 100 under a scale of 0.5 lies at 50.
        /// </summary>
        public float GetScaledFromXOffset(Transform transform) => fromXOffset * transform.LocalScale.X;

        public float GetScaledToXOffset(Transform transform) => toXOffset * transform.LocalScale.X;
    }

    public TweenAnimationInfo moveArrowAnimationInfo = new();
    public Transform? multiplierParent;
    public Transform? multiplierArrow;
    /// <summary>
    /// A point in the local space of multiplierParent; the arrow stands there when the sweep value
    /// is 0.
    /// </summary>
    public Vector2 multiplierMoveCircleOffset;
    public List<SectorInfo> multiplierSectors = new();
    public CustomButton? multiplyButton;
    public GameObject? adsGroup;
    public Transform? upscaleCoinsTransform;
    public TweenAnimationInfo upscaleCoinsAnimationInfo = new();
    public Image? flyingImage;
    /// <summary>
    /// The controller writes this delay into flyAnimationConfig when the plain reward is taken, and
    /// rewardClaimFlyDelay when the multiplied one is.
    /// </summary>
    public float simpleClaimFlyDelay;
    public float rewardClaimFlyDelay = 0.3f;
    public FlyAnimationConfig flyAnimationConfig = new();
    public Transform? startFlyingPoint;
    /// <summary>
    /// Seconds between the last coin landing and the hide; the controller also waits this long when
    /// no coins fly.
    /// </summary>
    public float delayForHideAfterAnimation = 1f;
    public Engine.Rendering.Sprite? tutorialCompletedSprite;
    public CurrencyBar? currencyBar;
    public Text? rewardAmount;
    public CustomButton? continueButton;
    public GameObject? cityBackground;
    public GameObject? forestBackground;

    private Tween? moveTween;
    /// <summary>
    /// Starts at 1, so a claim made before a sector has been found leaves the reward unmultiplied.
    /// </summary>
    private int currentMultiplier = 1;

    public int CurrentMultiplier => currentMultiplier;

    public Tween? MoveTween => moveTween;

    public CurrencyBar? CurrencyBar => currencyBar;

    /// <summary>
    /// Handlers go straight onto the button, so a subscription made while multiplyButton is unset
    /// is dropped silently.
    /// </summary>
    public event Action<CustomButton> OnMultiplyButtonClicked
    {
        add { if (multiplyButton != null) multiplyButton.OnClick += value; }
        remove { if (multiplyButton != null) multiplyButton.OnClick -= value; }
    }

    public event Action<CustomButton> OnContinueButtonClicked
    {
        add { if (continueButton != null) continueButton.OnClick += value; }
        remove { if (continueButton != null) continueButton.OnClick -= value; }
    }

    public override void Show(string shownWindowPlacement)
    {
        base.Show(shownWindowPlacement);
        if (continueButton != null)
        {
            continueButton.Lock(false);
            continueButton.Show(false, null, true);
        }
    }

    public override void Hide(Action? onComplete = null, string reason = CLOSE_BUTTON_REASON, bool isImmediate = false)
    {
        base.Hide(onComplete, reason, isImmediate);
        // The next level's header brings its own coin bar while this window fades out: one bar at a time.
        if (currencyBar.IsAlive())
        {
            currencyBar!.GameObject.SetActive(false);
        }
        continueButton?.Hide(false);
    }

    public void SetRewardAmount(int amount)
    {
        if (rewardAmount != null)
        {
            rewardAmount.Content = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Used when the multiplier costs no ad. The controller then claims the multiplied reward
    /// directly on the multiply click, so the plain continue is taken away.
    /// </summary>
    public void DisableAds()
    {
        adsGroup?.SetActive(false);
        continueButton?.Hide(true);
    }

    /// <summary>
    /// A setting other than City or Forest switches both backgrounds off.
    /// </summary>
    public void SetSetting(LevelSettingType settingType)
    {
        cityBackground?.SetActive(settingType == LevelSettingType.City);
        forestBackground?.SetActive(settingType == LevelSettingType.Forest);
    }

    public void PauseAnimation() => moveTween?.Pause();

    public void ResumeAnimation() => moveTween?.Play();

    /// <summary>
    /// Returns the multiplier from the last arrow step. The field is cleared, so a later pause or
    /// resume does nothing.
    /// </summary>
    public int StopMultiplyAnimation()
    {
        moveTween?.Kill();
        moveTween = null;
        return currentMultiplier;
    }

    public void StartMultiplierAnimation()
    {
        if (multiplierSectors.Count == 0)
        {
            Log.Error($"{nameof(WinWindow)} has no multiplier sectors: the arrow does not sweep.", this);
            return;
        }

        // The seeds are swapped on purpose: from climbs to the largest edge and to falls to the
        // smallest. Sectors -150..-50 and -50..50 at scale 1 give from 50 and to -150, so the
        // arrow starts at the right.
        float from = float.MinValue;
        float to = float.MaxValue;
        foreach (var sector in multiplierSectors)
        {
            float a = sector.GetScaledFromXOffset(Transform);
            float b = sector.GetScaledToXOffset(Transform);
            from = Math.Max(from, Math.Max(a, b));
            to = Math.Min(to, Math.Min(a, b));
        }

        // A second start must not leave two endless tweens moving the same arrow.
        moveTween?.Kill();
        var tween = Tweens.Float(from, to, moveArrowAnimationInfo.Duration, UpdateCurrentMultiplier);
        moveTween = moveArrowAnimationInfo.Setup(tween, GameObject).SetLoops(-1, LoopType.Yoyo);
        // Places the arrow and sets the multiplier now, so a click before the first tween step
        // reads the starting sector.
        UpdateCurrentMultiplier(from);
    }

    public void UpdateCurrentMultiplier(float x)
    {
        var sector = GetSectorByXOffset(x);
        if (multiplierArrow != null && multiplierParent != null)
        {
            // Only the centre goes through the parent's transform. The offset x is already scaled
            // and is added in world space, so it must not be scaled again.
            var centre = multiplierParent.TransformPoint(new Vector3(multiplierMoveCircleOffset.X, multiplierMoveCircleOffset.Y, 0f));
            multiplierArrow.Position = centre + new Vector3(x, 0f, 0f);
        }

        // Without a sector the last multiplier stays in force.
        if (sector != null)
        {
            currentMultiplier = sector.multiplier;
        }
    }

    public SectorInfo? GetSectorByXOffset(float x)
    {
        // Edges are inclusive and the first match in list order wins: with sectors 0..50 and
        // 50..100, x = 50 belongs to the first.
        foreach (var sector in multiplierSectors)
        {
            if (sector.GetScaledFromXOffset(Transform) <= x && x <= sector.GetScaledToXOffset(Transform))
            {
                return sector;
            }
        }

        // No sector contains x, because it lies in a gap, outside them all, or in one whose edges
        // are reversed. The sector with the nearest edge is taken, and null comes back for an
        // empty list.
        SectorInfo? best = null;
        float bestDistance = float.MaxValue;
        foreach (var sector in multiplierSectors)
        {
            float distance = Math.Min(Math.Abs(x - sector.GetScaledFromXOffset(Transform)), Math.Abs(x - sector.GetScaledToXOffset(Transform)));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = sector;
            }
        }

        return best;
    }

    public void UpdateCoinsWithAnimation(int amount)
    {
        if (upscaleCoinsTransform == null)
        {
            SetRewardAmount(amount);
            return;
        }

        var target = upscaleCoinsTransform;
        var startScale = target.LocalScale;
        // The lowest float keeps the first sample from counting as a fall.
        float previous = float.MinValue;
        bool isShown = false;
        void ShowOnce()
        {
            if (!isShown)
            {
                isShown = true;
                SetRewardAmount(amount);
            }
        }

        Tweens.Float(0f, 1f, upscaleCoinsAnimationInfo.Duration, value =>
            {
                float a = upscaleCoinsAnimationInfo.Curve.Evaluate(value);
                target.LocalScale = startScale * a;
                // The text changes at the first fall of the curve, when the pop has just passed
                // its peak: samples 1, 1.2, 1.1 swap it on the third.
                if (a < previous)
                {
                    ShowOnce();
                }

                previous = a;
            })
            .SetDelay(upscaleCoinsAnimationInfo.Delay)
            .SetLink(GameObject)
            // A curve that only rises never falls: the new amount is shown at the end of the pop as well.
            .OnComplete(ShowOnce);
    }
}
