/*
 * Keeps only the size and computes random, stepped and outline points from it on each call.
 * Evaluate and Travel measure the factor against the same perimeter, so equal steps cover equal
 * lengths on both long and short sides. Multiply scales both sides in place.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.Figures;

/// <summary>A w by h rectangle centred on the origin; its outline runs counter-clockwise from the bottom-left corner.</summary>
public sealed class SquareFigure : Figure
{
    private Vector2 size;

    public SquareFigure(Vector2 size)
    {
        this.size = size;
    }

    public Vector2 Size => size;

    public override bool IsClosedFigure => true;

    public override Vector3 GetRandomPositionInside()
    {
        var x = GameRandom.Range(-size.X / 2f, size.X / 2f);
        var y = GameRandom.Range(-size.Y / 2f, size.Y / 2f);
        return new Vector3(x, y, 0f);
    }

    /// <summary>Steps row by row from the bottom-left corner; the count is not used.</summary>
    public override Vector3 GetUniformlyDistributedPositionInside(Vector3 distance, int currentNumber, int count)
    {
        var x = -size.X / 2f;
        var y = -size.Y / 2f;
        for (var i = 0; i < currentNumber; i++)
        {
            // With size 4 by 2 and steps of 1, numbers 0 to 3 give x -2, -1, 0 and 1 at y -1;
            // number 4 would touch the right edge, so it moves to x -1, y 0.
            if (x + distance.X < size.X / 2f)
            {
                x += distance.X;
            }
            else
            {
                x = -size.X / 2f + distance.X;
                y += distance.Y;
            }
        }

        return new Vector3(x, y, 0f);
    }

    public override Vector3 GetRandomPositionInsideWithAngle(Vector3 position, float maxOffsetDeg)
    {
        var theta = DrawThrowAngle(position, maxOffsetDeg, size.Y / 4f);
        // Distance along the angle to the opposite vertical side: from x 1 at width 4 and 180
        // degrees, (-2 - 1) / -1 = 3. The offset must stay below 90 degrees, where the cosine
        // reaches 0.
        var reach = (size.X * (position.X >= 0f ? -0.5f : 0.5f) - position.X) / MathF.Cos(theta);
        var travel = GameRandom.Range(0.1f * reach, reach);
        return position + new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f) * travel;
    }

    public override void Multiply(float multiplier) => size *= multiplier;

    public override Vector3 Evaluate(double factor)
    {
        var w = size.X;
        var h = size.Y;
        // Length walked from the start corner. Size 4 by 2 has a perimeter of 12, so factor 0.5
        // gives 6, the top-right corner, and factor 1 ends back at the start.
        var a = (float)(2d * (w + h) * factor);
        if (a < w)
        {
            return new Vector3(-w / 2f + a, -h / 2f, 0f);
        }

        if (a < w + h)
        {
            return new Vector3(w / 2f, -h / 2f + (a - w), 0f);
        }

        if (a < 2f * w + h)
        {
            return new Vector3(w / 2f - (a - w - h), h / 2f, 0f);
        }

        return new Vector3(-w / 2f, h / 2f - (a - 2f * w - h), 0f);
    }

    public override Bounds GetBounds() => new(Center, new Vector3(size.X, size.Y, 0f));

    public override double Travel(double fromFactor, float distance, bool isForward = true)
    {
        // On the same rectangle a distance of 3 is a step of 0.25; the result stops at 0 or 1,
        // though the outline is closed.
        var step = distance / (2d * (size.X + size.Y));
        return Clamp01(isForward ? fromFactor + step : fromFactor - step);
    }
}
