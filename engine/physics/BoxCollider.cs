/*
 * Turns a local centre and size into a world-space box, held as centre and half extents, which
 * both the closest-point query and the overlap tests use.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box: <see cref="Center"/> and <see cref="Size"/> in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector3 center;
    [SerializeField] private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set => center = value;
    }

    public Vector3 Size
    {
        get => size;
        set => size = value;
    }

    internal Vector3 WorldCenterPoint => WorldCenter(center);

    /// <summary>
    /// Abs keeps the extents non-negative under mirrored scale, as the clamp in ClosestPoint needs
    /// min below max: size 2 at scale -3 gives 3.
    /// </summary>
    internal Vector3 WorldHalfExtents => Vector3.Abs(size * Transform.LossyScale) * 0.5f;

    /// <summary>
    /// A point already inside the box comes back unchanged.
    /// </summary>
    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenterPoint;
        var h = WorldHalfExtents;
        return Vector3.Clamp(point, c - h, c + h);
    }

    /// <summary>
    /// A sphere overlaps when its centre lies within one radius of the box's closest point,
    /// touching included. Other collider types report false.
    /// </summary>
    internal override bool Overlaps(Collider other) => other switch
    {
        BoxCollider box => PhysicsWorld.BoxBox(WorldCenterPoint, WorldHalfExtents, box.WorldCenterPoint, box.WorldHalfExtents),
        SphereCollider sphere => Vector3.DistanceSquared(ClosestPoint(sphere.WorldCenterPoint), sphere.WorldCenterPoint) <= sphere.WorldRadius * sphere.WorldRadius,
        _ => false,
    };
}
