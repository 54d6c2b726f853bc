using System.Numerics;
using Engine;
using Engine.Splines;

namespace Tentacles;

/// <summary>Stretching a chain of points between two ends, the angle helpers of the tentacles, and drawing a spline as lines.</summary>
public static class Utilities
{
    private const float GizmoStep = 0.003f;

    /// <summary>Stretches with the scale the shape needs to reach <paramref name="end"/>: XZ distance to the end over <paramref name="defaultDistance"/>.</summary>
    public static void CorrectPositionsByOffset(Vector3[] positions, Vector3[] writeTo, Vector3 start, Vector3 end,
        Vector3 weights, float defaultDistance, Vector3 pointsOffset)
    {
        if (positions.Length == 0) return;
        float scale = Ratio(DistanceXZ(positions[0], end), defaultDistance);
        ScalePositionsBy(positions, writeTo, start, end, weights, scale, pointsOffset);
    }

    /// <summary>
    /// Rebuilds the chain link by link from <paramref name="start"/>: each link grows by weights × (scale − 1) of
    /// itself and moves by the offset × scale, so the offset accumulates along the chain; the last point is pinned
    /// to <paramref name="end"/> (the last link absorbs whatever length is left). The input's ends are set to
    /// start and end too.
    /// </summary>
    public static void ScalePositionsBy(Vector3[] positions, Vector3[] writeTo, Vector3 start, Vector3 end,
        Vector3 weights, float scale, Vector3 pointsOffset)
    {
        int count = positions.Length;
        if (count == 0) return;
        writeTo[0] = start;
        positions[0] = start;
        positions[count - 1] = end;
        for (int i = 1; i < count - 1; i++)
        {
            var link = positions[i] - positions[i - 1];
            writeTo[i] = writeTo[i - 1] + link + weights * (scale - 1f) * link + pointsOffset * scale;
        }
        writeTo[count - 1] = end;
    }

    /// <summary>Distance in the horizontal XZ plane.</summary>
    public static float DistanceXZ(Vector3 a, Vector3 b)
    {
        float x = a.X - b.X, z = a.Z - b.Z;
        return MathF.Sqrt(x * x + z * z);
    }

    /// <summary>
    /// Signed degrees about the up axis from the forward axis (+z) to <paramref name="direction"/>, positive toward +x;
    /// 0 for a zero direction and for a direction that is not finite (the forward rig then stands in).
    /// </summary>
    public static float SignedAngleAboutUp(Vector3 direction)
    {
        float lengths = direction.Length();
        if (!(lengths >= 1e-15f) || !float.IsFinite(lengths)) return 0f;
        float cos = Math.Clamp(direction.Z / lengths, -1f, 1f);
        float angle = MathF.Acos(cos) * MathUtil.Rad2Deg;
        // cross(forward, direction).y = direction.x
        return direction.X < 0f ? -angle : angle;
    }

    /// <summary>A stretch ratio: 1 when the shape has no size to compare with (the shape is kept as authored).</summary>
    public static float Ratio(float distance, float size) => size > 1e-6f && float.IsFinite(distance) ? distance / size : 1f;

    /// <summary>Draws a spline through the points (automatic smooth tangents) in <paramref name="parent"/>'s space.</summary>
    public static void DrawSplineFromPositions(Transform parent, IReadOnlyList<Vector3> positions, Color color, Action<Vector3, Vector3, Color> drawLine)
    {
        var spline = new Spline(positions.Count);
        for (int i = 0; i < positions.Count; i++) spline.Add(new BezierKnot(positions[i]));
        spline.SetTangentMode(TangentMode.AutoSmooth);
        DrawSplineFromPositions(parent, spline, color, drawLine);
    }

    /// <summary>Draws the spline as straight segments 0.003 of t long, in <paramref name="parent"/>'s space.</summary>
    public static void DrawSplineFromPositions(Transform parent, Spline spline, Color color, Action<Vector3, Vector3, Color> drawLine)
    {
        var matrix = parent.LocalToWorldMatrix;
        for (float t = 0f; t < 1f; t += GizmoStep)
        {
            var from = Vector3.Transform(spline.EvaluatePosition(t), matrix);
            var to = Vector3.Transform(spline.EvaluatePosition(MathF.Min(t + GizmoStep, 1f)), matrix);
            drawLine(from, to, color);
        }
    }
}
