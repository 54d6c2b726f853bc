using System.Numerics;
using Engine;

namespace Pelvo.Pool;

/// <summary>Stops the object's rigid body when it goes back to the pool, so a reused clone starts at rest.</summary>
public sealed class PelvoPooledRigidbody : Behaviour, IPoolable
{
    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
