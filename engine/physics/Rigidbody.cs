using System.Numerics;

namespace Engine;

/// <summary>A body's motion state as the game's components set and reset it; bodies are not simulated.</summary>
public sealed class Rigidbody : Component
{
    [SerializeField] private Vector3 velocity;
    [SerializeField] private Vector3 angularVelocity;

    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = value;
    }
}
