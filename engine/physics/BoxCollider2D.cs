/*
 * Supplies the 2D box shape, combining the inherited world centre and scale with its own size to
 * answer closest-point and overlap queries.
 */
using System.Numerics;

namespace Engine;

public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => size = value;
    }

    /// <summary>
    /// Half the scaled size, made non-negative so that c - h never exceeds c + h in ClosestPoint.
    /// </summary>
    internal Vector2 WorldHalfExtents => Vector2.Abs(size * WorldScale) * 0.5f;

    public override Vector2 ClosestPoint(Vector2 point)
    {
        var c = WorldCenterPoint;
        var h = WorldHalfExtents;
        return Vector2.Clamp(point, c - h, c + h);
    }

    /// <summary>
    /// Squared distances avoid a root; a circle centre inside the box gives distance 0 and so
    /// overlaps.
    /// </summary>
    internal override bool Overlaps(Collider2D other) => other switch
    {
        BoxCollider2D box => PhysicsWorld.BoxBox(WorldCenterPoint, WorldHalfExtents, box.WorldCenterPoint, box.WorldHalfExtents),
        CircleCollider2D circle => Vector2.DistanceSquared(ClosestPoint(circle.WorldCenterPoint), circle.WorldCenterPoint) <= circle.WorldRadius * circle.WorldRadius,
        _ => false,
    };
}
