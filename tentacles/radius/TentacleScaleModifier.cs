using Core.Common;
using Engine;

namespace Tentacles;

/// <summary>
/// The radius factor along a tentacle: a designer curve from root (t = 0) to tip (t = 1), plus, while a bulge
/// is on, a triangular bump that adds its full height at its centre and nothing at its edges.
/// </summary>
public class TentacleScaleModifier : IScaleModifier
{
    private AnimationCurve? animationCurve;
    private TentacleScaleSettings? settings;
    private bool hasAdditionalModifier;

    public TentacleScaleModifier(AnimationCurve? curve) => animationCurve = curve;

    public void ChangeCurve(AnimationCurve? newCurve) => animationCurve = newCurve;

    public void SetAdditionalModifier(TentacleScaleSettings newSettings)
    {
        settings = newSettings;
        hasAdditionalModifier = true;
    }

    public void RemoveAdditionalModifier() => hasAdditionalModifier = false;

    public float GetScale(float time)
    {
        float scale = animationCurve?.Evaluate(time) ?? 1f;
        var bulge = settings;
        // A bulge without width has no shape (and would divide by zero): it adds nothing.
        if (!hasAdditionalModifier || bulge is null || !(bulge.rangeTime > 0f)) return scale;
        if (time >= bulge.modifierTime - bulge.rangeTime && time <= bulge.modifierTime + bulge.rangeTime)
            scale += (1f - MathF.Abs(time - bulge.modifierTime) / bulge.rangeTime) * bulge.modifierRadius;
        return scale;
    }
}
