/*
 * Offsets a rectangle from a remembered origin: Prepare and StartAnimation record the origin, the
 * cycle tween adds to it, and ResetAnimation returns to it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations.Loop;

/// <summary>Bobs its rectangle: anchored position = start + <see cref="offset"/> × the cycle value, the start re-read every cycle.</summary>
public sealed class LoopLocalMoveUiAnimation : BaseLoopAnimation
{
    public Vector2 offset;

    private Vector2 beginPosition;
    private RectTransform? rectTransform;

    protected override void Prepare()
    {
        rectTransform = Transform as RectTransform;
        beginPosition = rectTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    public override void StartAnimation()
    {
        if (IsAnimationStopped && rectTransform is not null)
        {
            // Read only while stopped, because a running loop has already shifted the rectangle.
            // With origin (0, 0), offset (0, 10) and cycle value 0.5, it would wrongly become (0,
            // 5).
            beginPosition = rectTransform.AnchoredPosition;
        }

        base.StartAnimation();
    }

    public override void ResetAnimation()
    {
        if (rectTransform is not null) rectTransform.AnchoredPosition = beginPosition;
    }

    protected override Tween CreateOneCycleTween() => CycleValue(v =>
    {
        if (rectTransform is not null) rectTransform.AnchoredPosition = beginPosition + offset * v;
    });
}
