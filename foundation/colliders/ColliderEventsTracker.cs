using Engine;

namespace DovraCommon.Colliders;

/// <summary>Turns one object's 3D contact or trigger callbacks into events carrying its own collider and the engine's information.</summary>
public abstract class ColliderEventsTracker<T> : ColliderEventsTrackerBase<Collider, T>
{
}
