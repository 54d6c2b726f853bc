using System.Numerics;

namespace DovraCommon.Utils;

/// <summary>Bezier curves in Bernstein form, evaluated each frame by fly animations.</summary>
public static class BezierCurveHelper
{
    public const float BEZIER_MAX_TIME = 1.05f;

    /// <summary>The smallest sampling step.</summary>
    public const float MAX_BEZIER_STEP = 0.03f;

    // Rows 0 to 11 of Pascal's triangle, built once so that evaluation only multiplies and adds.
    private static readonly Dictionary<int, int[]> binomicalCoefficients = BuildCoefficients(11);

    /// <summary>The curve point for a time capped at 1; up to 12 control points.</summary>
    public static Vector3 GetBezierPositionForTime(float time, IReadOnlyList<Vector3> points)
    {
        var count = points.Count;
        if (count == 0)
        {
            return Vector3.Zero;
        }

        var t = MathF.Min(time, 1f);
        var row = binomicalCoefficients[count - 1];
        var result = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var weight = row[i] * MathF.Pow(1f - t, count - 1 - i) * MathF.Pow(t, i);
            result += points[i] * weight;
        }

        return result;
    }

    /// <summary>Samples the curve from its start; because evaluation caps time at 1, the last sample is the end point.</summary>
    public static List<Vector3> GetPositionsByBezierPoints(IReadOnlyList<Vector3> points, float stepTime)
    {
        var step = MathF.Max(stepTime, MAX_BEZIER_STEP);
        var positions = new List<Vector3>();
        for (var t = 0f; t < BEZIER_MAX_TIME; t += step)
        {
            positions.Add(GetBezierPositionForTime(t, points));
        }

        return positions;
    }

    /// <summary>Rounds a polyline corner with a quadratic curve; the step must be positive.</summary>
    public static List<Vector3> RoundLine(Vector3 cornerPosition, Vector3 nextPosition, Vector3 previousPosition, float roundingDistance, float roundingStep)
    {
        if (!(roundingStep > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(roundingStep), roundingStep, "The rounding step must be positive.");
        }

        var toCorner = Direction(previousPosition, cornerPosition);
        var fromCorner = Direction(cornerPosition, nextPosition);
        var controls = new[]
        {
            cornerPosition - toCorner * roundingDistance,
            cornerPosition,
            nextPosition - fromCorner * roundingDistance,
        };

        var positions = new List<Vector3>();
        for (var t = 0f; t <= 1f; t += roundingStep)
        {
            positions.Add(GetBezierPositionForTime(t, controls));
        }

        return positions;
    }

    internal static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= 1e-5f ? Vector3.Zero : delta / length;
    }

    private static Dictionary<int, int[]> BuildCoefficients(int maxRow)
    {
        var table = new Dictionary<int, int[]>();
        for (var n = 0; n <= maxRow; n++)
        {
            var row = new int[n + 1];
            row[0] = 1;
            row[n] = 1;
            for (var k = 1; k < n; k++)
            {
                row[k] = table[n - 1][k - 1] + table[n - 1][k];
            }

            table[n] = row;
        }

        return table;
    }
}
