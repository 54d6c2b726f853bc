using Engine;

namespace DovraCommon.Colliders;

/// <summary>Raises its events when another 2D collider enters and leaves this trigger; other triggers only when allowed.</summary>
public sealed class TriggerEventsTracker2D : ColliderEventsTracker2D<Collider2D>, ITriggerHandler2D
{
    public bool canCollideWithTriggers = true;

    public bool CanCollideWithTriggers
    {
        get => canCollideWithTriggers;
        set => canCollideWithTriggers = value;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (canCollideWithTriggers || !other.IsTrigger)
        {
            Enter(other);
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (canCollideWithTriggers || !other.IsTrigger)
        {
            Exit(other);
        }
    }
}
