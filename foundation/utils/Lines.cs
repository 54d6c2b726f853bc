using System.Numerics;

namespace DovraCommon.Utils;

/// <summary>A decorative line: an ellipse, a straight ray or a Bezier curve, sampled at a height.</summary>
[Serializable]
public sealed class Lines
{
    public float yPosition;
    public bool isEllipse;
    public Vector3 ellipsePosition;
    public float a;
    public float b;
    public float rotationAngle;
    public List<Vector3> beziePoints = new();
    public bool useAngle;
    public float magnitude;
    public float angle;

    /// <summary>Percent of the line per point.</summary>
    public int step;

    public List<Vector3> GetPositions()
    {
        // A step of 0 would never reach the end of the line; treat it as 1 as the editor does.
        var stepPercent = step > 0 ? step : 1;
        var positions = new List<Vector3>();
        if (isEllipse)
        {
            var phi = rotationAngle * MathF.PI / 180f;
            for (var k = 0; k <= 100; k += stepPercent)
            {
                var theta = 3.6f * k * MathF.PI / 180f;
                var x = ellipsePosition.X + a * MathF.Cos(theta) * MathF.Cos(phi) - b * MathF.Sin(theta) * MathF.Sin(phi);
                var z = ellipsePosition.Z + b * MathF.Sin(theta) * MathF.Cos(phi) + a * MathF.Cos(theta) * MathF.Sin(phi);
                positions.Add(new Vector3(x, yPosition, z));
            }
        }
        else if (useAngle)
        {
            var first = beziePoints[0];
            var point = new Vector3(first.X, yPosition, first.Z);
            positions.Add(point);
            var radians = angle * MathF.PI / 180f;
            var move = new Vector3(MathF.Cos(radians), 0f, MathF.Sin(radians)) * (magnitude * stepPercent / 100f);
            for (var k = 0; k < 100; k += stepPercent)
            {
                point += move;
                positions.Add(point);
            }
        }
        else
        {
            for (var k = 0; k <= 100; k += stepPercent)
            {
                var point = BezierCurveHelper.GetBezierPositionForTime(k / 100f, beziePoints);
                positions.Add(new Vector3(point.X, yPosition, point.Z));
            }
        }

        return positions;
    }

    /// <summary>Draws the line in the editor's scene view; the game has no such view.</summary>
    public void DrawLine()
    {
        if (step == 0)
        {
            step = 1;
        }
    }
}
