using System.Numerics;
using Engine;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// Holds a tentacle kind's four direction rigs and previews their blend in the scene: with a debug spline and
/// two anchor points set, the debug spline shows the stretched shape every frame.
/// </summary>
public sealed class SplineByDirectionSettingsBehaviour : Behaviour
{
    public SplineByDirectionLerper.Settings settings = new();
    public bool shouldSwapLeftRight;

    public SplineContainer? testSplineToDebug;
    public Transform? startPoint;
    public Transform? endPoint;
    public float currentAngle;
    public float animationTime = 1f;
    [NonSerialized] private SplineByDirectionLerper? testLerper;

    public SplineByDirectionLerper CreateLerper(bool shouldInverseAll) => new(settings, shouldInverseAll);

    public void ResetPreview() => testLerper = null;

    protected override void Update() => UpdatePreview();

    public void UpdatePreview()
    {
        if (!testSplineToDebug.IsAlive() || !startPoint.IsAlive() || !endPoint.IsAlive()) return;
        testLerper ??= CreateLerper(false);
        var start = Transform.InverseTransformPoint(startPoint!.Position);
        var end = Transform.InverseTransformPoint(endPoint!.Position);
        var result = testLerper.GetResult(start, end, animationTime);
        var spline = testSplineToDebug!.Spline;
        if (spline is null)
        {
            spline = new Spline(result.Length);
            testSplineToDebug.AddSpline(spline);
        }
        spline.Resize(result.Length);
        for (int i = 0; i < result.Length; i++) spline.SetKnotNoNotify(i, new BezierKnot(result[i]));
        spline.SetTangentMode(TangentMode.AutoSmooth);
        currentAngle = testLerper.LastAngle;
    }
}
