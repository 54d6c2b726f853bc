using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.Figures;

/// <summary>
/// A plane figure that gives random, evenly spread and outline points. Local figures lie in the
/// xy plane around the origin (the line along the x axis).
/// </summary>
public abstract class Figure
{
    public virtual bool IsClosedFigure => false;

    public virtual bool IsLocalFigure => true;

    public virtual Vector3 Center => Vector3.Zero;

    public abstract Vector3 GetRandomPositionInside();

    public abstract Vector3 GetUniformlyDistributedPositionInside(Vector3 distance, int currentNumber, int count);

    public virtual Vector3 GetRandomPositionInsideWithAngle(Vector3 position, float maxOffsetDeg) => GetRandomPositionInside();

    public abstract void Multiply(float multiplier);

    /// <summary>The point along the outline for a factor from 0 to 1.</summary>
    public abstract Vector3 Evaluate(double factor);

    public abstract Bounds GetBounds();

    /// <summary>The factor reached by moving a distance along the outline, kept within 0 to 1.</summary>
    public abstract double Travel(double fromFactor, float distance, bool isForward = true);

    /// <summary>Scales the figure itself and returns it.</summary>
    public static Figure operator *(Figure figure, float multiplier)
    {
        figure.Multiply(multiplier);
        return figure;
    }

    protected static double Clamp01(double value) => value < 0d ? 0d : value > 1d ? 1d : value;

    /// <summary>
    /// The angle range for a point thrown from <paramref name="position"/> back into the figure:
    /// towards the far side, tilted up or down depending on which band the point is in.
    /// </summary>
    protected static float DrawThrowAngle(Vector3 position, float maxOffsetDeg, float bandLimit)
    {
        float from, to;
        if (position.Y >= bandLimit)
        {
            (from, to) = position.X >= 0f ? (180f, 180f + maxOffsetDeg) : (360f - maxOffsetDeg, 360f);
        }
        else if (position.Y <= -bandLimit)
        {
            (from, to) = position.X >= 0f ? (180f - maxOffsetDeg, 180f) : (0f, maxOffsetDeg);
        }
        else
        {
            var upper = GameRandom.Value > 0.5f;
            if (position.X >= 0f)
            {
                (from, to) = upper ? (180f, 180f + maxOffsetDeg) : (180f - maxOffsetDeg, 180f);
            }
            else
            {
                (from, to) = upper ? (360f - maxOffsetDeg, 360f) : (0f, maxOffsetDeg);
            }
        }

        return GameRandom.Range(from, to) * MathUtil.Deg2Rad;
    }
}
