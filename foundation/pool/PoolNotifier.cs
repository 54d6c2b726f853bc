using Engine;

namespace Pelvo.Pool;

/// <summary>
/// Tells a clone that it was spawned ("OnSpawn") or despawned ("OnDespawn"), the way its pool's
/// <see cref="NotificationType"/> says. Components are gathered at the moment of telling, so those added to a clone
/// while it was out hear of its despawn.
/// </summary>
internal static class PoolNotifier
{
    private const string ON_SPAWN = "OnSpawn";
    private const string ON_DESPAWN = "OnDespawn";

    // Scratch lists, one per nesting level, so that an OnSpawn that spawns again is safe. Only live during one call.
    [ThreadStatic] private static List<List<IPoolable>>? poolableScratchOfThread;
    [ThreadStatic] private static int notifyDepth;

    private static List<List<IPoolable>> poolableScratch => poolableScratchOfThread ??= new();

    public static void Notify(GameObject clone, NotificationType notification, bool isSpawn)
    {
        switch (notification)
        {
            case NotificationType.None:
                return;
            case NotificationType.SendMessage:
                clone.SendMessage(isSpawn ? ON_SPAWN : ON_DESPAWN, SendMessageOptions.DontRequireReceiver);
                return;
            case NotificationType.BroadcastMessage:
                clone.BroadcastMessage(isSpawn ? ON_SPAWN : ON_DESPAWN, SendMessageOptions.DontRequireReceiver);
                return;
            case NotificationType.IPoolable:
            case NotificationType.BroadcastIPoolable:
                NotifyPoolables(clone, isSpawn, notification == NotificationType.BroadcastIPoolable);
                return;
            default:
                throw new NotSupportedException($"Notification type {notification} is not supported.");
        }
    }

    // The components found are called from the last to the first.
    private static void NotifyPoolables(GameObject clone, bool isSpawn, bool withChildren)
    {
        if (notifyDepth == poolableScratch.Count)
        {
            poolableScratch.Add(new List<IPoolable>());
        }

        var scratch = poolableScratch[notifyDepth++];
        try
        {
            if (withChildren)
            {
                clone.GetComponentsInChildren(true, scratch);
            }
            else
            {
                clone.GetComponents(scratch);
            }

            for (var i = scratch.Count - 1; i >= 0; i--)
            {
                if (isSpawn)
                {
                    scratch[i].OnSpawn();
                }
                else
                {
                    scratch[i].OnDespawn();
                }
            }
        }
        finally
        {
            scratch.Clear();
            notifyDepth--;
        }
    }
}
