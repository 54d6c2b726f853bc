/*
 * Writes the base loop's cycle value into the alpha of one graphic, looked up on this object at
 * first use if none was assigned; the cycle tween and the reset share SetAlpha.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Animations.Loop;

/// <summary>Pulses its graphic's alpha: alpha = <see cref="beginFade"/> × the cycle value.</summary>
public sealed class LoopFadeAnimation : BaseLoopAnimation
{
    public float beginFade = 1f;
    public Graphic? graphic;

    private Graphic? Target => graphic ??= GameObject.GetComponent<Graphic>();

    protected override void OnDestroy() => StopAnimation(false);

    public override void ResetAnimation() => SetAlpha(beginFade);

    protected override Tween CreateOneCycleTween() => CycleValue(v => SetAlpha(beginFade * v));

    private void SetAlpha(float alpha)
    {
        // Without a live graphic the call does nothing.
        if (Target is not { } g || !g.IsAlive()) return;
        var c = g.Color;
        c.A = alpha;
        g.Color = c;
    }
}
