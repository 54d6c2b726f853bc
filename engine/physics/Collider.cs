using System.Numerics;

namespace Engine;

/// <summary>
/// A 3D shape that reports contacts and trigger overlaps with other 3D colliders, checked at every fixed step.
/// Components on the same object implementing <see cref="ITriggerHandler"/> or <see cref="ICollisionHandler"/>
/// hear about them. Shapes are placed by their object's world position and scale; rotation is not taken into
/// account (boxes stay axis-aligned), which is all the game's trackers need.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;

    internal readonly int id = Interlocked.Increment(ref nextId);

    /// <summary>A trigger reports overlaps (enter and exit) instead of contacts.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or a parent, or null.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    internal abstract bool Overlaps(Collider other);

    /// <summary>The world-space point of this shape nearest to <paramref name="point"/>.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    internal Vector3 WorldCenter(Vector3 localCenter) => Transform.TransformPoint(localCenter);

    protected override void OnEnable() => EngineRuntime.Current.Physics.Add(this);

    protected override void OnDisable() => EngineRuntime.Current.Physics.Remove(this);
}
