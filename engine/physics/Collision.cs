using System.Numerics;

namespace Engine;

/// <summary>A 3D contact as one side sees it: the other collider and an approximate contact point.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 point)
    {
        Collider = collider;
        Point = point;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The point of the other shape nearest to this one's centre when the contact began.</summary>
    public Vector3 Point { get; }
}
