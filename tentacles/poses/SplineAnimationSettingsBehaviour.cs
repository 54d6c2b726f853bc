using System.Numerics;
using DovraCommon.Extensions;
using Engine;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// A pose set: one spline per pose in a container, played over a normalised time, with an optional
/// additional set blended over it. It also previews its poses in the scene while <see cref="isViewMode"/> is on.
/// </summary>
public sealed partial class SplineAnimationSettingsBehaviour : Behaviour
{
    public Settings settings = new();

    public bool isViewMode;
    public float time;
    public float lerpFactor;
    public Color previewColor = new(1f, 0f, 0f, 1f);
    public bool isAutoAnimationMode;
    public float autoTime = 1f;
    public float current;
    [NonSerialized] private SplineAnimationController? previewSplineAnimationController;
    [NonSerialized] private Vector3[]? previewSplinePositions;

    public Spline FirstSpline => settings.SplineWithStates!.Splines[0];

    /// <summary>The preview's current knots (none until the first preview frame).</summary>
    public IReadOnlyList<Vector3>? PreviewPositions => previewSplinePositions;

    /// <summary>A pose set on a new object, one automatic-smooth spline per pose (all poses with the same knot count).</summary>
    public static SplineAnimationSettingsBehaviour Create(string name, IEnumerable<Vector3[]> poses)
    {
        var go = new GameObject(name);
        var container = go.AddComponent<SplineContainer>();
        container.ClearSplines();
        foreach (var pose in poses)
        {
            var spline = new Spline(pose.Length);
            foreach (var point in pose) spline.Add(new BezierKnot(point), TangentMode.AutoSmooth);
            container.AddSpline(spline);
        }
        var set = go.AddComponent<SplineAnimationSettingsBehaviour>();
        set.settings.splineWithStates = container;
        return set;
    }

    /// <summary>A new interpolator over mirrored (x times <paramref name="xScaleCoefficient"/>) and turned copies of the poses.</summary>
    public SplineAnimationController CreateController(float xScaleCoefficient, float rotateAngle)
    {
        var poses = GetSplines(settings.SplineWithStates!.Splines, xScaleCoefficient, rotateAngle);
        List<Spline>? additional = null;
        if (settings.shouldLerpSpline && settings.AdditionalSplinesWithStates is not null)
            additional = GetSplines(settings.AdditionalSplinesWithStates.Splines, xScaleCoefficient, settings.additionalLerpAngle + rotateAngle);
        return new SplineAnimationController(poses, additional, settings.lerpCurve);
    }

    /// <summary>
    /// Copies of the poses: x multiplied by the x-scale, then turned about the vertical axis by x-scale × angle
    /// degrees (so a mirrored set turns the other way), with automatic smooth tangents and no authored rotations.
    /// </summary>
    public static List<Spline> GetSplines(IReadOnlyList<Spline> baseSplines, float xScaleCoefficient, float rotateAngle)
    {
        var copies = new List<Spline>(baseSplines);
        for (int i = 0; i < copies.Count; i++)
        {
            var source = copies[i];
            var copy = new Spline(source.Count);
            for (int k = 0; k < source.Count; k++) copy.Add(new BezierKnot(MirrorAndTurn(source[k].Position, xScaleCoefficient, rotateAngle)));
            copy.SetTangentMode(TangentMode.AutoSmooth);
            copies[i] = copy;
        }
        return copies;
    }

    /// <summary>A pose point multiplied in x by the x-scale (unless it is 1), then turned by x-scale × angle degrees (unless the angle is 0).</summary>
    public static Vector3 MirrorAndTurn(Vector3 position, float xScaleCoefficient, float rotateAngle)
    {
        if (!xScaleCoefficient.Approximately(1f)) position.X *= xScaleCoefficient;
        if (!rotateAngle.Approximately(0f)) position = position.RotatePointByYAxis(xScaleCoefficient * rotateAngle * MathUtil.Deg2Rad);
        return position;
    }

    /// <summary>
    /// Rewrites an interpolator made by <see cref="CreateController"/> in place, as a new one with this mirror and turn
    /// would be; false (and nothing written) when the poses no longer have its counts.
    /// </summary>
    public bool TryRefillController(SplineAnimationController controller, float xScaleCoefficient, float rotateAngle)
    {
        var main = settings.SplineWithStates?.Splines;
        if (main is null) return false;
        var additional = settings.shouldLerpSpline ? settings.AdditionalSplinesWithStates?.Splines : null;
        return controller.TryRefill(main, additional, settings.lerpCurve, xScaleCoefficient, rotateAngle, settings.additionalLerpAngle + rotateAngle);
    }

    /// <summary>Drops the preview interpolator and points; the next preview frame rebuilds them.</summary>
    public void ResetPreview()
    {
        previewSplineAnimationController = null;
        previewSplinePositions = null;
    }

    protected override void Update() => UpdatePreview(Time.DeltaTime);

    /// <summary>One preview frame: the pose at <see cref="time"/>, or on the automatic clock.</summary>
    public void UpdatePreview(float deltaTime)
    {
        if (!isViewMode || settings.SplineWithStates is null || settings.SplineWithStates.Count == 0) return;
        if (previewSplineAnimationController is null)
        {
            previewSplineAnimationController = CreateController(1f, 0f);
            previewSplinePositions = new Vector3[previewSplineAnimationController.KnobsCount];
        }
        float poseTime;
        if (isAutoAnimationMode)
        {
            current += deltaTime;
            if (current > autoTime) current = 0f;
            poseTime = autoTime > 0f ? current / autoTime : 0f;
        }
        else
        {
            poseTime = time;
        }
        previewSplineAnimationController.UpdatePositionsByAnimation(previewSplinePositions!, 0, previewSplinePositions!.Length, poseTime, lerpFactor);
    }

    /// <summary>Draws the preview points, as the editor does for a selected object.</summary>
    public void OnDrawGizmosSelected(Action<Vector3, Vector3, Color> drawLine)
    {
        if (!isViewMode || previewSplinePositions is null) return;
        Utilities.DrawSplineFromPositions(Transform, previewSplinePositions, previewColor, drawLine);
    }
}
