using Engine;

namespace Pelvo.Pool;

/// <summary>
/// The clones one pool owns: those out in the scene and those waiting to be reused. Spawned clones live in a set
/// (constant-time removal) unless recycling needs their age, in which case they are kept oldest first in a list;
/// the set is folded into the list only when the order is asked for. Waiting clones are reused last in, first out.
/// </summary>
internal sealed class PoolCloneStore
{
    private readonly List<GameObject> spawnedClonesList = new();
    private readonly HashSet<GameObject> spawnedClonesHashSet = new();
    private readonly List<GameObject> despawnedClones = new();

    public int Spawned => spawnedClonesList.Count + spawnedClonesHashSet.Count;

    public int Despawned => despawnedClones.Count;

    /// <summary>The spawned clones oldest first, as far as they are kept in order (see <see cref="MergeSetIntoList"/>).</summary>
    public IReadOnlyList<GameObject> SpawnedInOrder => spawnedClonesList;

    public void RecordSpawned(GameObject clone, bool keepOrder)
    {
        if (keepOrder)
        {
            spawnedClonesList.Add(clone);
        }
        else
        {
            spawnedClonesHashSet.Add(clone);
        }
    }

    /// <summary>Forgets a spawned clone; false when it is not out.</summary>
    public bool RemoveSpawned(GameObject clone) => spawnedClonesHashSet.Remove(clone) || spawnedClonesList.Remove(clone);

    /// <summary>Forgets a clone, spawned or waiting; false when this store never had it.</summary>
    public bool Remove(GameObject clone) => RemoveSpawned(clone) || despawnedClones.Remove(clone);

    public bool ContainsSpawned(GameObject clone) => spawnedClonesHashSet.Contains(clone) || spawnedClonesList.LastIndexOf(clone) >= 0;

    public void AddDespawned(GameObject clone) => despawnedClones.Add(clone);

    /// <summary>The last waiting entry, removed from the store; it may have been destroyed meanwhile.</summary>
    public bool TryTakeLastDespawned(out GameObject clone)
    {
        if (despawnedClones.Count == 0)
        {
            clone = null!;
            return false;
        }

        clone = despawnedClones[^1];
        despawnedClones.RemoveAt(despawnedClones.Count - 1);
        return true;
    }

    /// <summary>The oldest spawned entry, removed from the store; it may have been destroyed meanwhile.</summary>
    public bool TryTakeOldestSpawned(out GameObject clone)
    {
        MergeSetIntoList();
        if (spawnedClonesList.Count == 0)
        {
            clone = null!;
            return false;
        }

        clone = spawnedClonesList[0];
        spawnedClonesList.RemoveAt(0);
        return true;
    }

    public void ClearSpawnedList() => spawnedClonesList.Clear();

    /// <summary>Puts the set's clones behind the list's, so that all spawned clones can be walked in one order.</summary>
    public void MergeSetIntoList()
    {
        if (spawnedClonesHashSet.Count == 0)
        {
            return;
        }

        foreach (var clone in spawnedClonesHashSet)
        {
            spawnedClonesList.Add(clone);
        }

        spawnedClonesHashSet.Clear();
    }

    /// <summary>Moves the list's clones back into the set (the order is not needed without recycling).</summary>
    public void MoveListIntoSet()
    {
        foreach (var clone in spawnedClonesList)
        {
            spawnedClonesHashSet.Add(clone);
        }

        spawnedClonesList.Clear();
    }

    /// <summary>Every spawned clone: the list's, then the set's.</summary>
    public IEnumerable<GameObject> AllSpawned()
    {
        foreach (var clone in spawnedClonesList)
        {
            yield return clone;
        }

        foreach (var clone in spawnedClonesHashSet)
        {
            yield return clone;
        }
    }

    public void CopyTo(List<GameObject> list, bool addSpawnedClones, bool addDespawnedClones)
    {
        list.Clear();
        if (addSpawnedClones)
        {
            list.AddRange(spawnedClonesList);
            foreach (var clone in spawnedClonesHashSet)
            {
                list.Add(clone);
            }
        }

        if (addDespawnedClones)
        {
            list.AddRange(despawnedClones);
        }
    }

    /// <summary>Destroys every waiting clone now, the last first.</summary>
    public void DestroyDespawned()
    {
        for (var i = despawnedClones.Count - 1; i >= 0; i--)
        {
            EngineObject.DestroyImmediate(despawnedClones[i]);
        }

        despawnedClones.Clear();
    }
}
