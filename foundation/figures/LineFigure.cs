/*
 * Derives both bounds and the centre from the length and the chosen origin, in RecalculateBounds,
 * which the constructor and Multiply call. Random and outline points are then taken between the
 * bounds.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.Figures;

/// <summary>A segment along the x axis, centred on the origin or starting at it.</summary>
public sealed class LineFigure : Figure
{
    private float length;
    private readonly bool isRelativeCenter;
    private Vector3 center;

    public LineFigure(float length, bool isRelativeCenter)
    {
        this.length = length;
        this.isRelativeCenter = isRelativeCenter;
        RecalculateBounds();
    }

    public float LeftBound { get; set; }

    public float RightBound { get; set; }

    public override Vector3 Center => center;

    /// <summary>
    /// Overwrites values set through LeftBound and RightBound, so a later Multiply discards them
    /// too.
    /// </summary>
    public void RecalculateBounds()
    {
        if (isRelativeCenter)
        {
            LeftBound = -length / 2f;
            RightBound = length / 2f;
            center = Vector3.Zero;
        }
        else
        {
            LeftBound = 0f;
            RightBound = length;
            center = new Vector3(length / 2f, 0f, 0f);
        }
    }

    public override Vector3 GetRandomPositionInside() => new(GameRandom.Range(LeftBound, RightBound), 0f, 0f);

    /// <summary>
    /// A centred line of length 10 with count 5 and no distance puts number 2 at -5 + 4 = -1;
    /// distance.X adds a further gap per number. The count must not be 0.
    /// </summary>
    public override Vector3 GetUniformlyDistributedPositionInside(Vector3 distance, int currentNumber, int count) =>
        new(LeftBound + currentNumber * length / count + currentNumber * distance.X, 0f, 0f);

    public override void Multiply(float multiplier)
    {
        length *= multiplier;
        RecalculateBounds();
    }

    public override Vector3 Evaluate(double factor) => new((float)(LeftBound + Clamp01(factor) * (RightBound - LeftBound)), 0f, 0f);

    public override Bounds GetBounds() => new(Center, new Vector3(length, 0f, 0f));

    public override double Travel(double fromFactor, float distance, bool isForward = true)
    {
        // A distance of 2.5 on length 10 is a step of 0.25.
        var step = (double)distance / length;
        return Clamp01(isForward ? fromFactor + step : fromFactor - step);
    }
}
