using System.Numerics;
using Engine;

namespace Pelvo.Pool;

/// <summary>Stops the object's 2D rigid body when it goes back to the pool.</summary>
public sealed class PelvoPooledRigidbody2D : Behaviour, IPoolable
{
    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }
}
