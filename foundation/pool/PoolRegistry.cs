using Engine;

namespace Pelvo.Pool;

/// <summary>
/// The running game's pools: the enabled ones in the order they were enabled, and the one registered for each
/// template. Both live in the engine runtime, so a new runtime starts with none.
/// </summary>
internal static class PoolRegistry
{
    private static readonly RuntimeStatic<LinkedList<PelvoGameObjectPool>> enabledPools = new(() => new());
    private static readonly RuntimeStatic<Dictionary<GameObject, PelvoGameObjectPool>> registeredPools = new(() => new());

    public static LinkedList<PelvoGameObjectPool> Enabled => enabledPools.Value;

    private static Dictionary<GameObject, PelvoGameObjectPool> poolsByPrefab => registeredPools.Value;

    public static LinkedListNode<PelvoGameObjectPool> Enable(PelvoGameObjectPool pool) => Enabled.AddLast(pool);

    // From the list the node is in, which is the list of the runtime that enabled the pool.
    public static void Disable(LinkedListNode<PelvoGameObjectPool> node) => node.List?.Remove(node);

    public static bool TryFindByPrefab(GameObject? template, out PelvoGameObjectPool? pool)
    {
        pool = null;
        if (template is null)
        {
            return false;
        }

        if (poolsByPrefab.TryGetValue(template, out var found) && found.IsAlive())
        {
            pool = found;
            return true;
        }

        return false;
    }

    /// <summary>The first enabled pool that has <paramref name="clone"/> out; waiting clones are not searched.</summary>
    public static bool TryFindByClone(GameObject? clone, out PelvoGameObjectPool? pool)
    {
        pool = null;
        if (clone is null)
        {
            return false;
        }

        for (var n = Enabled.First; n is not null; n = n.Next)
        {
            if (n.Value.HasSpawned(clone))
            {
                pool = n.Value;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Makes <paramref name="pool"/> the pool of <paramref name="template"/> unless another live pool already is;
    /// that clash is always reported, whatever the pool's warnings switch says.
    /// </summary>
    public static void Register(PelvoGameObjectPool pool, GameObject template)
    {
        if (poolsByPrefab.TryGetValue(template, out var registered) && registered.IsAlive())
        {
            if (!ReferenceEquals(registered, pool))
            {
                // Two pools for one template hand out clones the other cannot take back.
                Log.Warning("You have multiple pools managing the same prefab (" + template.Name + ").", registered);
            }

            return;
        }

        poolsByPrefab[template] = pool;
    }

    /// <summary>Removes the template's entry, but only when it is <paramref name="pool"/>'s.</summary>
    public static void Unregister(PelvoGameObjectPool pool, GameObject template)
    {
        if (poolsByPrefab.TryGetValue(template, out var registered) && ReferenceEquals(registered, pool))
        {
            poolsByPrefab.Remove(template);
        }
    }
}
