/*
 * Answers nearest-point and overlap queries for a sphere from its world centre and scaled radius,
 * testing sphere pairs itself and handing box pairs to the box.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sphere: <see cref="Center"/> and <see cref="Radius"/> in local units (scaled by the largest axis).</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] private Vector3 center;
    [SerializeField] private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set => center = value;
    }

    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(0f, value);
    }

    internal Vector3 WorldCenterPoint => WorldCenter(center);

    internal float WorldRadius
    {
        get
        {
            // Absolute values keep a mirrored axis from shrinking the result: radius 0.5 at scale
            // (1, -4, 2) gives 2.
            var s = Vector3.Abs(Transform.LossyScale);
            return radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenterPoint;
        var offset = point - c;
        var distance = offset.Length();
        var r = WorldRadius;
        // Points inside come back unchanged, which also keeps a point at the exact centre,
        // distance 0, away from the division.
        return distance <= r ? point : c + offset / distance * r;
    }

    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider sphere => Vector3.DistanceSquared(WorldCenterPoint, sphere.WorldCenterPoint) <= (WorldRadius + sphere.WorldRadius) * (WorldRadius + sphere.WorldRadius),
        BoxCollider box => box.Overlaps(this),
        _ => false,
    };
}
