/*
 * Feeds the base loop's cycle value straight into the alpha of an overlay image, with beginAlpha
 * as its resting level.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Animations.Loop;

/// <summary>Flashes a white overlay image: its alpha follows the cycle value.</summary>
public sealed class WhiteningUiAnimation : BaseLoopAnimation
{
    public Image? whiteningImage;
    public float beginAlpha;

    public override void StartAnimation()
    {
        if (IsAnimationStopped)
        {
            // Applied only from a stopped state, so a repeated start does not make a running flash
            // jump.
            SetAlpha(beginAlpha);
        }

        base.StartAnimation();
    }

    public override void ResetAnimation() => SetAlpha(beginAlpha);

    protected override Tween CreateOneCycleTween() => CycleValue(SetAlpha);

    private void SetAlpha(float alpha)
    {
        if (!whiteningImage.IsAlive()) return;
        var c = whiteningImage!.Color;
        c.A = alpha;
        whiteningImage.Color = c;
    }
}
