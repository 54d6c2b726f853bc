/*
 * Shows a booster's sign and value on a board cell and makes it vanish when it is used. Awake
 * records the starting alphas and scale, and every later fade or reset is worked out from those
 * records, so a reused view comes back whole. Initialize restores the look and prepares two paused
 * tweens, which Interact then replays. SetInfo fills in the text on its own and touches neither
 * tween. OnDisable ends both tweens.
 */
using System.Globalization;
using System.Numerics;
using Core.GridSystem.Cells;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace View.InGameGrid;

/// <summary>A booster on the board: its sign and value, fading and shrinking away once used.</summary>
public class BoosterSpecialCellView : SpecialCellView
{
    public TextRenderer? text;
    public Transform? scaleParent;
    public List<SpriteRenderer> fadeSpriteRenderers = new();
    public TweenAnimationInfo fadeAnimationInfo = new(0.25f, 0f);
    public TweenAnimationInfo downScaleAnimationInfo = new(0.25f, 0f);

    private readonly List<float> spriteRenderersStartFade = new();
    private float textStartFade = 1f;
    private Vector3 startScale = Vector3.One;
    private Tween? fadeTween;
    private Tween? downScaleTween;
    /// <summary>
    /// Both delegates are created on first use and kept, so a later replay passes the same one
    /// again.
    /// </summary>
    private Action<float>? applyFade;
    private Action<float>? applyDownScale;
    /// <summary>
    /// The scale at the moment of use, which may differ from startScale; ApplyDownScale shrinks
    /// from here.
    /// </summary>
    private Vector3 scaleFrom;

    protected override void Awake()
    {
        if (text is not null) textStartFade = text.Color.A;
        spriteRenderersStartFade.Clear();
        // A missing sprite still adds an entry of 1, because SetFade pairs the two lists by index.
        for (var i = 0; i < fadeSpriteRenderers.Count; i++) spriteRenderersStartFade.Add(fadeSpriteRenderers[i]?.Color.A ?? 1f);
        if (scaleParent is not null) startScale = scaleParent.LocalScale;
    }

    protected override void OnDisable()
    {
        fadeTween?.Kill();
        downScaleTween?.Kill();
        // The references are dropped too, so the next Replay is not handed a killed tween.
        fadeTween = null;
        downScaleTween = null;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetFade(1f);
        if (scaleParent is not null) scaleParent.LocalScale = startScale;
        // The fade and shrink are made with the board, held still, so the slide that uses the booster makes nothing.
        fadeTween = fadeAnimationInfo.Replay(fadeTween, applyFade ??= v => SetFade(1f - Math.Clamp(v, 0f, 1f)), GameObject);
        fadeTween.Pause();
        if (scaleParent is not null)
        {
            downScaleTween = downScaleAnimationInfo.Replay(downScaleTween, applyDownScale ??= ApplyDownScale, GameObject);
            downScaleTween.Pause();
        }
    }

    public void SetInfo(BoosterOperationType operation, int value)
    {
        if (text is null) return;
        var prefix = operation switch
        {
            BoosterOperationType.Add => "+",
            BoosterOperationType.Subtract => "-",
            BoosterOperationType.Multiply => "x",
            BoosterOperationType.Divide => "/",
            _ => "",
        };
        // An operation without a sign shows the bare number; Multiply with 3 gives "x3".
        text.Text = prefix + value.ToString(CultureInfo.InvariantCulture);
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        base.SetSortingOrder(sortingOrder);
        if (text is not null) text.SortingOrder = sortingOrder + 1;
    }

    /// <summary>
    /// The text's order stands for the whole view, so a subclass that restacks the layers must
    /// leave nothing above the text.
    /// </summary>
    public override int GetMaxSortingOrder() => text?.SortingOrder ?? GetSortingOrder();

    public override void Interact(bool isMultipleInteractions)
    {
        // A booster that can act again stays whole on the board.
        if (isMultipleInteractions) return;
        // The unit crosses a used booster again on later slides: its two tweens are made once and replayed.
        fadeTween = fadeAnimationInfo.Replay(fadeTween, applyFade ??= v => SetFade(1f - Math.Clamp(v, 0f, 1f)), GameObject);
        if (scaleParent is not null)
        {
            // Must be read before the replay, since the tween's setter starts from this value.
            scaleFrom = scaleParent.LocalScale;
            downScaleTween = downScaleAnimationInfo.Replay(downScaleTween, applyDownScale ??= ApplyDownScale, GameObject);
        }
    }

    private void ApplyDownScale(float v)
    {
        if (scaleParent is not null) scaleParent.LocalScale = Vector3.Lerp(scaleFrom, Vector3.Zero, v);
    }

    /// <summary>
    /// The factor scales the recorded alpha, not the current one, so repeated calls do not
    /// compound: a sprite that began at 0.8 gets 0.4 at factor 0.5, and 0.8 again at factor 1.
    /// </summary>
    private void SetFade(float factor)
    {
        if (text is not null)
        {
            var c = text.Color;
            text.Color = new Color(c.R, c.G, c.B, textStartFade * factor);
        }

        // Stopping at the shorter list leaves sprites added after Awake alone, as they have no
        // recorded alpha.
        for (var i = 0; i < fadeSpriteRenderers.Count && i < spriteRenderersStartFade.Count; i++)
        {
            var sprite = fadeSpriteRenderers[i];
            if (sprite is null) continue;
            var c = sprite.Color;
            sprite.Color = new Color(c.R, c.G, c.B, spriteRenderersStartFade[i] * factor);
        }
    }
}
