using Engine;

namespace DovraCommon.Colliders;

/// <summary>Turns one object's 2D callbacks into events carrying its own collider and the engine's information.</summary>
public abstract class ColliderEventsTracker2D<T> : ColliderEventsTrackerBase<Collider2D, T>
{
}
