/*
 * Wraps another figure and forwards the calls to it, turning the points it returns from local into
 * world space. The transform is read on each call, so results follow it as it moves. The wrapped
 * figure is shared, not copied.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.Figures;

/// <summary>Places a local figure in the world through a transform.</summary>
public sealed class GlobalFigure : Figure
{
    private readonly Figure figure;
    private readonly Transform transform;

    public GlobalFigure(Figure figure, Transform transform)
    {
        this.figure = figure;
        this.transform = transform;
    }

    public override bool IsClosedFigure => figure.IsClosedFigure;

    public override bool IsLocalFigure => false;

    public override Vector3 Center => transform.TransformPoint(figure.Center);

    public override Vector3 GetRandomPositionInside() => transform.TransformPoint(figure.GetRandomPositionInside());

    public override Vector3 GetUniformlyDistributedPositionInside(Vector3 distance, int currentNumber, int count) =>
        transform.TransformPoint(figure.GetUniformlyDistributedPositionInside(distance, currentNumber, count));

    /// <summary>
    /// The position comes in world space and the wrapped figure works around its own origin, so it
    /// is converted before the call and the result after it.
    /// </summary>
    public override Vector3 GetRandomPositionInsideWithAngle(Vector3 position, float maxOffsetDeg) =>
        transform.TransformPoint(figure.GetRandomPositionInsideWithAngle(transform.InverseTransformPoint(position), maxOffsetDeg));

    /// <summary>
    /// Changes the wrapped figure itself, so other holders of it see the new size.
    /// </summary>
    public override void Multiply(float multiplier) => figure.Multiply(multiplier);

    public override Vector3 Evaluate(double factor) => transform.TransformPoint(figure.Evaluate(factor));

    /// <summary>The world centre with the local size: the transform's rotation and scale do not change it.</summary>
    public override Bounds GetBounds() => new(Center, figure.GetBounds().Size);

    /// <summary>
    /// The distance is in local units: under a uniform scale of 2, a distance of 1 moves the world
    /// point by 2.
    /// </summary>
    public override double Travel(double fromFactor, float distance, bool isForward = true) => figure.Travel(fromFactor, distance, isForward);
}
