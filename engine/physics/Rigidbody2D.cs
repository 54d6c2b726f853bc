using System.Numerics;

namespace Engine;

/// <summary>A 2D body's motion state as the game's components set and reset it; bodies are not simulated.</summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField] private Vector2 velocity;
    [SerializeField] private float angularVelocity;

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = value;
    }
}
