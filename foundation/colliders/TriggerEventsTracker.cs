using Engine;

namespace DovraCommon.Colliders;

/// <summary>Raises its events when another 3D collider enters and leaves this object's trigger.</summary>
public sealed class TriggerEventsTracker : ColliderEventsTracker<Collider>, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) => Enter(other);

    public void OnTriggerExit(Collider other) => Exit(other);
}
