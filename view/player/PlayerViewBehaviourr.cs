/*
 * Applies to the unit's model and number what the sliding and numbering code asks for. ScaleAround
 * sets the model's scale and position during a slide, and PlayCollectNumberAnimation pulses the
 * outline and size of the number. Both work from default values that are recorded once, at Start
 * or at the first such call, whichever comes first. The pulse tweens are kept for replay and
 * dropped when the object is disabled.
 */
using System.Numerics;
using Core.Common;
using DovraCommon.Extensions;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using View.Unit;

namespace View.Player;

/// <summary>
/// The player's unit on the board: the unit model, the slide's squash and stretch, and the pulse of
/// the number when it changes.
/// </summary>
public class PlayerViewBehaviourr : Behaviour
{
    public UnitViewModel? unitViewModel;
    public Transform? modelScaleParent;
    public int sortingOrder = 10;
    public Color collectPositiveNumberLevelOutlineColor = new(0.2f, 0.75f, 0.3f, 1f);
    public Color collectNegativeNumberLevelOutlineColor = new(0.9f, 0.2f, 0.25f, 1f);
    public TweenAnimationInfo changeTextOutlineColorAnimationInfo = new(0.25f, 0f);
    public TweenAnimationInfo upscaleTweenAnimationInfo = new(0.25f, 0f);

    private Vector3 modelLocalPosition;
    private Vector3 defaultScale = Vector3.One;
    private Vector3 defaultTextScale = Vector3.One;
    private TextRenderer? levelText;
    private Material? levelTextMaterial;
    private Color defaultLevelOutlineColor;
    private Color defaultLevelColor = Color.White;
    private Tween? colorTween;
    private Tween? scaleTween;
    private Action<float>? applyPulseColor;
    private Action<float>? applyPulseScale;
    /// <summary>
    /// The pulse colours are fields because the cached delegate reads them on each tick; one
    /// delegate can then serve both gains and losses.
    /// </summary>
    private Color pulseOutlineFrom;
    private Color pulseOutlineTarget;
    private bool recorded;

    public Vector3 DefaultTextScale => defaultTextScale;

    public Color DefaultLevelColor => defaultLevelColor;

    public Color DefaultLevelOutlineColor => defaultLevelOutlineColor;

    public UnitViewModel? UnitViewModel => unitViewModel;

    protected override void Awake()
    {
        levelText = unitViewModel?.LevelText;
    }

    protected override void Start() => RecordDefaults();

    protected override void OnDisable()
    {
        // The fields are cleared as well as the tweens killed, so the next pulse hands Replay null
        // and not a dead tween.
        colorTween?.Kill();
        scaleTween?.Kill();
        colorTween = null;
        scaleTween = null;
    }

    public void Initialize(Vector2 additionalSizePerDigit, IInGameWeaponsConfig weaponsConfig, UnitHeadIdleAnimationConfig? headIdleConfig)
    {
        if (unitViewModel is null) return;
        unitViewModel.GameObject.SetActive(true);
        unitViewModel.Initialize(additionalSizePerDigit, Side.Right, weaponsConfig, headIdleConfig);
    }

    public void PlayCollectNumberAnimation(bool isPositive)
    {
        RecordDefaults();
        // Every booster and enemy pulses the number: the two tweens are made once and replayed.
        pulseOutlineTarget = isPositive ? collectPositiveNumberLevelOutlineColor : collectNegativeNumberLevelOutlineColor;
        pulseOutlineFrom = defaultLevelOutlineColor;
        // The tweened value blends from the default outline at 0 to the target at 1, with 0.5
        // halfway. Clamping keeps a curve that overshoots from pushing the colour past either end.
        colorTween = changeTextOutlineColorAnimationInfo.Replay(colorTween, applyPulseColor ??= v => SetOutlineColor(Color.Lerp(pulseOutlineFrom, pulseOutlineTarget, Math.Clamp(v, 0f, 1f))), GameObject);
        // Multiplies the recorded default, not the current scale, so pulses that interrupt each
        // other do not add up: a value of 1.2 on a default of 1 gives 1.2 each time.
        scaleTween = upscaleTweenAnimationInfo.Replay(scaleTween, applyPulseScale ??= v => SetLevelTextScale(defaultTextScale * v), GameObject);
    }

    /// <summary>
    /// Scales the model on one axis around the given side of the body, so that side stays where it is
    /// at the default scale. The scale is the axis's absolute local scale.
    /// </summary>
    public void ScaleAround(Side side, float scale)
    {
        RecordDefaults();
        if (modelScaleParent is null) return;
        var body = unitViewModel?.BodySpriteRenderer;
        // Without a body sprite the bounds are empty, so the pivot falls on the origin for every
        // side.
        var bounds = body is null ? new Bounds(Vector3.Zero, Vector3.Zero) : body.LocalBounds;
        var m = bounds.Center;
        var h = bounds.Extents;
        Vector3 pivot;
        Vector3 newScale;
        switch (side)
        {
            case Side.Top:
                // With a body centre at y 0.5 and a half height of 0.5, the top pivot is at y 1
                // and the bottom one at y 0. Only the scale along the chosen side's axis is
                // replaced.
                pivot = new Vector3(0f, m.Y + h.Y, 0f);
                newScale = new Vector3(defaultScale.X, scale, defaultScale.Z);
                break;
            case Side.Bottom:
                pivot = new Vector3(0f, m.Y - h.Y, 0f);
                newScale = new Vector3(defaultScale.X, scale, defaultScale.Z);
                break;
            case Side.Left:
                pivot = new Vector3(m.X - h.X, 0f, 0f);
                newScale = new Vector3(scale, defaultScale.Y, defaultScale.Z);
                break;
            case Side.Right:
                pivot = new Vector3(m.X + h.X, 0f, 0f);
                newScale = new Vector3(scale, defaultScale.Y, defaultScale.Z);
                break;
            default:
                pivot = Vector3.Zero;
                // A side outside these four puts the default scale back and ignores the one passed
                // in.
                newScale = defaultScale;
                break;
        }

        // The position is worked out from the recorded default and not from the current one, so
        // calling this every frame does not make the model drift.
        UnitObjectsExtensions.ScaleAround(modelLocalPosition, pivot, defaultScale, newScale, out var position);
        modelScaleParent.LocalPosition = position;
        modelScaleParent.LocalScale = newScale;
    }

    public void HideModel() => unitViewModel?.GameObject.SetActive(false);

    public void UpdateLevel(int level) => unitViewModel?.UpdateLevel(level);

    /// <summary>
    /// Replaces the alpha of the number and the body sprite and keeps their colours; other parts of
    /// the unit are not touched here.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        if (levelText is not null)
        {
            var c = levelText.Color;
            levelText.Color = new Color(c.R, c.G, c.B, alpha);
        }

        var body = unitViewModel?.BodySpriteRenderer;
        if (body is not null)
        {
            var c = body.Color;
            body.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }

    public void SetOutlineColor(Color color)
    {
        if (levelText is not null) levelText.OutlineColor = color;
    }

    public void SetTextColor(Color color)
    {
        if (levelText is not null) levelText.Color = color;
    }

    public void SetLevelTextScale(Vector3 scale)
    {
        if (levelText is not null) levelText.Transform.LocalScale = scale;
    }

    // The defaults are taken on the first frame the unit is active; a slide or pulse asked for earlier
    // (the same frame it was made) takes them then, so nothing is measured twice.
    private void RecordDefaults()
    {
        if (recorded) return;
        // Later calls must not measure again: the model may be stretched or the number pulsing by
        // then, and that state would become the default.
        recorded = true;
        if (modelScaleParent is not null)
        {
            modelLocalPosition = modelScaleParent.LocalPosition;
            defaultScale = modelScaleParent.LocalScale;
        }

        // Covers a model that was assigned only after Awake had run.
        levelText ??= unitViewModel?.LevelText;
        if (levelText is not null)
        {
            // The text's own material, so pulsing this unit's outline leaves every other unit alone.
            levelTextMaterial = new Material(levelText.Material);
            levelText.Material = levelTextMaterial;
            defaultLevelOutlineColor = levelText.OutlineColor;
            defaultLevelColor = levelText.Color;
            defaultTextScale = levelText.Transform.LocalScale;
        }

        // Applied together with the defaults, so it happens once; changing sortingOrder afterwards
        // has no effect through this method.
        unitViewModel?.SetSortingOrder(sortingOrder);
    }
}
