using System.Numerics;

namespace DovraCommon.Utils;

/// <summary>Measures polylines and finds the point reached after a time at a speed.</summary>
public static class PathHelper
{
    public static float AllPositionDistance(Vector3[] points)
    {
        var total = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
        }

        return total;
    }

    public static Vector3 PositionByTime(Vector3[] points, float time, float speed, out int index)
    {
        index = 0;
        if (time <= 0f)
        {
            return points[0];
        }

        var distance = time * speed;
        var walked = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var segment = Vector3.Distance(points[i - 1], points[i]);
            if (walked + segment >= distance)
            {
                index = i;
                return points[i - 1] + BezierCurveHelper.Direction(points[i - 1], points[i]) * (distance - walked);
            }

            walked += segment;
        }

        index = points.Length - 1;
        return points[^1];
    }

    /// <summary>Draws the polyline in the editor's scene view; the game has no such view.</summary>
    public static void GizmosDrawFigure(IReadOnlyList<Vector3> points, Engine.Color color, bool isLoop)
    {
    }
}
