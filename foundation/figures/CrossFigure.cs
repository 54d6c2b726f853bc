/*
 * Keeps the length of both lines and one fixed rotation for each, and gets a point by placing it
 * on the x axis and then turning it. The outline factor covers the first line up to 0.5 and the
 * second above it, so Evaluate, IsSecondLine and Travel must agree on that split. Multiply changes
 * the length only; the angle stays as constructed.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.Figures;

/// <summary>Two lines of one length crossing at the origin, turned by an angle and by 180 minus it.</summary>
public sealed class CrossFigure : Figure
{
    private float lineLength;
    private float halfLineLength;
    private readonly float angle;
    private readonly Quaternion rotationFirstLine;
    private readonly Quaternion rotationSecondLine;

    public CrossFigure(float lineLength, float angle)
    {
        this.lineLength = lineLength;
        halfLineLength = lineLength / 2f;
        this.angle = angle;
        // The angle is in degrees, and the rotations are built once because it cannot change
        // later.
        rotationFirstLine = QuaternionUtil.AngleAxis(angle, Vector3.UnitZ);
        rotationSecondLine = QuaternionUtil.AngleAxis(180f - angle, Vector3.UnitZ);
    }

    public float Angle => angle;

    public Vector3 LeftBottomPoint => Vector3.Transform(new Vector3(-halfLineLength, 0f, 0f), rotationFirstLine);

    public Vector3 RightTopPoint => Vector3.Transform(new Vector3(halfLineLength, 0f, 0f), rotationFirstLine);

    public Vector3 LeftTopPoint => Vector3.Transform(new Vector3(-halfLineLength, 0f, 0f), rotationSecondLine);

    public Vector3 RightBottomPoint => Vector3.Transform(new Vector3(halfLineLength, 0f, 0f), rotationSecondLine);

    public override Vector3 GetRandomPositionInside()
    {
        // Both lines have the same length, so an even choice between them keeps the draw even over
        // the whole cross.
        var onSecond = GameRandom.Value > 0.5f;
        var s = GameRandom.Range(-halfLineLength, halfLineLength);
        return Vector3.Transform(new Vector3(s, 0f, 0f), onSecond ? rotationSecondLine : rotationFirstLine);
    }

    /// <summary>The first half of the numbers spread along the first line, the rest along the second.</summary>
    public override Vector3 GetUniformlyDistributedPositionInside(Vector3 distance, int currentNumber, int count)
    {
        // Numbers start at 1: with count 10, numbers 1 to 5 run from end to end of the first line
        // and 6 to 10 of the second. The distance is not used.
        var half = count / 2;
        return currentNumber > half
            ? EvaluateSecondLine(MathUtil.InverseLerp(half + 1, count, currentNumber))
            : EvaluateFirstLine(MathUtil.InverseLerp(1, half, currentNumber));
    }

    public override void Multiply(float multiplier)
    {
        lineLength *= multiplier;
        // The half length is stored separately and must follow each change of the length, or
        // points would no longer be centred on the origin.
        halfLineLength = lineLength / 2f;
    }

    /// <summary>
    /// Each half of the factor is stretched to a full line: 0.75 becomes 0.5 on the second line,
    /// which is the origin. Just past 0.5 the point jumps from the end of one line to the start of
    /// the other.
    /// </summary>
    public override Vector3 Evaluate(double factor) => IsSecondLine(factor)
        ? EvaluateSecondLine((float)Clamp01((factor - 0.5d) * 2d))
        : EvaluateFirstLine((float)Clamp01(2d * factor));

    public Vector3 EvaluateFirstLine(float factor) => Vector3.Transform(new Vector3(lineLength * factor - halfLineLength, 0f, 0f), rotationFirstLine);

    public Vector3 EvaluateSecondLine(float factor) => Vector3.Transform(new Vector3(lineLength * factor - halfLineLength, 0f, 0f), rotationSecondLine);

    public bool IsSecondLine(double factor) => factor > 0.5d;

    public override Bounds GetBounds() => new(Center, RightTopPoint - LeftBottomPoint);

    public override double Travel(double fromFactor, float distance, bool isForward = true)
    {
        // The outline is both lines together: with length 4, a distance of 2 is a step of 0.25,
        // half of the first line.
        var step = distance / (2d * lineLength);
        return Clamp01(isForward ? fromFactor + step : fromFactor - step);
    }
}
