/*
 * Answers nearest-point and overlap queries for a circle from its world centre and scaled radius,
 * testing circle pairs itself and handing box pairs to the box.
 */
using System.Numerics;

namespace Engine;

public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(0f, value);
    }

    /// <summary>
    /// The larger axis scale wins, so the shape stays round: radius 0.5 at scale (2, 3) gives 1.5.
    /// </summary>
    internal float WorldRadius => radius * MathF.Max(WorldScale.X, WorldScale.Y);

    public override Vector2 ClosestPoint(Vector2 point)
    {
        var c = WorldCenterPoint;
        var offset = point - c;
        var distance = offset.Length();
        var r = WorldRadius;
        return distance <= r ? point : c + offset / distance * r;
    }

    internal override bool Overlaps(Collider2D other) => other switch
    {
        CircleCollider2D circle => Vector2.DistanceSquared(WorldCenterPoint, circle.WorldCenterPoint) <= (WorldRadius + circle.WorldRadius) * (WorldRadius + circle.WorldRadius),
        BoxCollider2D box => box.Overlaps(this),
        _ => false,
    };
}
