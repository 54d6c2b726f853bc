namespace Pelvo.Pool;

/// <summary>How a clone is told that it was spawned or despawned.</summary>
public enum NotificationType
{
    None = 0,
    SendMessage = 1,
    BroadcastMessage = 2,
    IPoolable = 3,
    BroadcastIPoolable = 4,
}
