/*
 * Animates the width, the height or both. InitializeValues copies the configured sizes into
 * working targets, the rewrite methods change only those targets, and BeginSize and EndSize
 * combine them with the live size of an axis that is not animated. Every size change ends in
 * Apply, which needs the rectangle found by InitializeValues.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations;

/// <summary>Resizes its rectangle between begin and end sizes; an axis that is not animated keeps its current size.</summary>
public sealed class RectSizeAnimation : BaseAnimation
{
    public bool isNeedChangeWidth;
    public RectDeltaSize widthSize = new();
    public bool isNeedChangeHeight;
    public RectDeltaSize heightSize = new();

    private RectTransform? rectTransform;
    private RectDeltaSize targetWidthSize = new();
    private RectDeltaSize targetHeightSize = new();

    /// <summary>
    /// For an axis that is not animated, begin and end both give the size at the moment of reading.
    /// Animating only the width from 100 to 300 at height 80 runs from (100, 80) to (300, 80).
    /// </summary>
    public float TargetWidthBeginSize => isNeedChangeWidth ? targetWidthSize.beginSize : CurrentSize.X;
    public float TargetWidthEndSize => isNeedChangeWidth ? targetWidthSize.endSize : CurrentSize.X;
    public float TargetHeightBeginSize => isNeedChangeHeight ? targetHeightSize.beginSize : CurrentSize.Y;
    public float TargetHeightEndSize => isNeedChangeHeight ? targetHeightSize.endSize : CurrentSize.Y;

    public override bool CanShow => base.CanShow && rectTransform.IsAlive();
    public override bool CanHide => base.CanHide && rectTransform.IsAlive();

    private Vector2 CurrentSize => rectTransform?.Size ?? Vector2.Zero;
    private Vector2 BeginSize => new(TargetWidthBeginSize, TargetHeightBeginSize);
    private Vector2 EndSize => new(TargetWidthEndSize, TargetHeightEndSize);

    protected override void InitializeValues()
    {
        rectTransform = Transform as RectTransform;
        // RectDeltaSize is a class, so new objects are made; sharing them would let a rewrite
        // change the configured sizes.
        targetWidthSize = new RectDeltaSize(widthSize.beginSize, widthSize.endSize);
        targetHeightSize = new RectDeltaSize(heightSize.beginSize, heightSize.endSize);
    }

    public void RewriteWidthSize(float? newBeginSize, float? newEndSize)
    {
        // A null argument keeps the value already held. A running tween keeps its old end, so a
        // new width counts from the next show or hide.
        if (newBeginSize.HasValue) targetWidthSize.beginSize = newBeginSize.Value;
        if (newEndSize.HasValue) targetWidthSize.endSize = newEndSize.Value;
        SetInBeginWhenHidden();
    }

    /// <summary>Overwrites the height values; a running plain tween of a shown element can be retargeted to the new end.</summary>
    public void RewriteHeightSize(float? newBeginSize, float? newEndSize, bool shouldChangeTweenIfActive = false)
    {
        if (newBeginSize.HasValue) targetHeightSize.beginSize = newBeginSize.Value;
        if (newEndSize.HasValue) targetHeightSize.endSize = newEndSize.Value;
        // Only a shown element qualifies, since a hide tween heads for the begin size. An active
        // tween of another kind, such as a sequence, is left alone.
        if (shouldChangeTweenIfActive && IsShow && ActiveTween is Tweener<Vector2> { IsActive: true } tweener)
        {
            // Keeps the width the tween is already heading for: an end of (300, 200) with a new
            // height of 350 becomes (300, 350).
            tweener.ChangeEndValue(new Vector2(tweener.EndValue.X, TargetHeightEndSize));
        }

        SetInBeginWhenHidden();
    }

    /// <summary>
    /// Hides the base member instead of overriding it, so a call through a BaseAnimation reference
    /// runs the base version.
    /// </summary>
    public new void TrySetInBegin() => SetInBeginWhenHidden();

    private void SetInBeginWhenHidden()
    {
        if (!IsShow && setInBegin)
        {
            SetInBegin();
        }
    }

    public override void SetInBegin() => Apply(BeginSize);

    protected override void SetShowImmediately() => Apply(EndSize);

    /// <summary>
    /// EndSize is worked out once, when the tween is created, while CurrentSize is read through a
    /// getter.
    /// </summary>
    protected override Tween CreateShowTween() => Tweens.To(() => CurrentSize, Apply, EndSize, ShowDuration).SetTarget(this);

    protected override void SetHideImmediately() => Apply(BeginSize);

    protected override Tween CreateHideTween() => Tweens.To(() => CurrentSize, Apply, BeginSize, HideDuration).SetTarget(this);

    /// <summary>
    /// Sets both axes each time; an axis that is not animated gets back the size read for it.
    /// </summary>
    private void Apply(Vector2 size)
    {
        rectTransform!.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, size.X);
        rectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, size.Y);
    }
}
