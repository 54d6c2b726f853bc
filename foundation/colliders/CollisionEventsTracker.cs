using Engine;

namespace DovraCommon.Colliders;

/// <summary>Raises its events when a solid 3D contact with this object begins and ends.</summary>
public sealed class CollisionEventsTracker : ColliderEventsTracker<Collision>, ICollisionHandler
{
    public void OnCollisionEnter(Collision collision) => Enter(collision);

    public void OnCollisionExit(Collision collision) => Exit(collision);
}
