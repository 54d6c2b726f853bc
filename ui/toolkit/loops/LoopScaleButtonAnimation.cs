using System.Numerics;
using Engine.Tweening;

namespace DovraCommon.UI.Animations.Loop;

/// <summary>Breathes: uniform local scale = <see cref="BeginScale"/> × the cycle value (a curve around 1).</summary>
public sealed class LoopScaleButtonAnimation : BaseLoopAnimation
{
    public float beginScale = 1f;

    private float? currentBeginScale;

    public float BeginScale
    {
        get => currentBeginScale ?? beginScale;
        set => currentBeginScale = value;
    }

    public override void ResetAnimation() => Transform.LocalScale = new Vector3(BeginScale);

    protected override Tween CreateOneCycleTween() => CycleValue(v => Transform.LocalScale = new Vector3(BeginScale * v));
}
