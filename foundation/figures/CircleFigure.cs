/*
 * A circle around the origin in the xy plane, held as a radius alone, so each point, bound and
 * step is computed from its current value. Evaluate and Travel share one outline factor, where 0
 * and 1 are both the point at (radius, 0). Multiply changes the radius in place and so affects
 * later calls.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.Figures;

public sealed class CircleFigure : Figure
{
    private float radius;

    public CircleFigure(float radius)
    {
        this.radius = radius;
    }

    public float Radius => radius;

    public override bool IsClosedFigure => true;

    public override Vector3 GetRandomPositionInside()
    {
        var point = GameRandom.InsideUnitCircle * radius;
        return new Vector3(point.X, point.Y, 0f);
    }

    /// <summary>
    /// Points of a square lattice inside the circle, ordered by rows from the bottom, each row from
    /// the left; the number picks one of them spread over the whole set.
    /// </summary>
    public override Vector3 GetUniformlyDistributedPositionInside(Vector3 distance, int currentNumber, int count)
    {
        if (count <= 0)
        {
            return Vector3.Zero;
        }

        var spacing = distance.Length();
        if (spacing <= 0f)
        {
            // With no spacing given, each point gets an equal share of the area: radius 1 and
            // count 4 give sqrt(3.14 / 4), about 0.89.
            spacing = MathF.Sqrt(MathF.PI * radius * radius / Math.Max(count, 1));
        }

        var points = new List<Vector3>();
        // Rounded up so that the square lattice reaches past the rim; the distance test below then
        // drops the corners.
        var cells = (int)MathF.Ceiling(radius / spacing);
        for (var i = -cells; i <= cells; i++)
        {
            var y = spacing * i;
            for (var j = -cells; j <= cells; j++)
            {
                var x = spacing * j;
                if (x * x + y * y <= radius * radius)
                {
                    points.Add(new Vector3(x, y, 0f));
                }
            }
        }

        if (points.Count == 0)
        {
            return Vector3.Zero;
        }

        var number = Math.Clamp(currentNumber, 0, Math.Max(count - 1, 0));
        // Radius 1 and spacing 0.5 give 13 points; with count 4 the stride is 3.25, so numbers 0
        // to 3 pick indexes 0, 3, 6 and 9. When count exceeds the points, some are picked more
        // than once.
        var index = (int)MathF.Floor(points.Count / (float)Math.Max(count, 1) * number);
        return points[Math.Clamp(index, 0, points.Count - 1)];
    }

    public override Vector3 GetRandomPositionInsideWithAngle(Vector3 position, float maxOffsetDeg)
    {
        // Points less than a quarter of the radius above or below the x axis may be thrown to
        // either side of it.
        var theta = DrawThrowAngle(position, maxOffsetDeg, radius / 4f);
        var tan = MathF.Tan(theta);
        var q = radius / MathF.Sqrt(tan * tan + 1f);
        var reach = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(q, q * tan));
        var travel = GameRandom.Range(0.3f * reach, reach);
        return position + new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f) * travel;
    }

    public override void Multiply(float multiplier) => radius *= multiplier;

    public override Vector3 Evaluate(double factor)
    {
        // Runs counter-clockwise: factor 0.25 is the top, (0, radius).
        var angle = 2d * Math.PI * factor;
        return new Vector3((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)), 0f);
    }

    public override Bounds GetBounds() => new(Center, new Vector3(2f * radius, 2f * radius, 0f));

    public override double Travel(double fromFactor, float distance, bool isForward = true)
    {
        // Arc length over circumference: at radius 2, a distance of 3.14 is a step of 0.25. The
        // result stops at 0 or 1 and does not wrap round.
        var step = distance / (2d * Math.PI * radius);
        return Clamp01(isForward ? fromFactor + step : fromFactor - step);
    }
}
