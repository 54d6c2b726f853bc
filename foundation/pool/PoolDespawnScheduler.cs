using Engine;

namespace Pelvo.Pool;

/// <summary>
/// The pending delayed despawns of one pool. One record per clone: asking again only ever shortens its wait.
/// Records come from and go back to the <see cref="Delay"/> cache of <see cref="PelvoClassPool{T}"/>, so a warm pool
/// schedules without allocating.
/// </summary>
internal sealed class PoolDespawnScheduler
{
    private readonly List<Delay> delays = new();
    private readonly Action<GameObject?> onElapsed;

    /// <param name="onElapsed">Called with the clone (possibly destroyed meanwhile) whose wait is over.</param>
    public PoolDespawnScheduler(Action<GameObject?> onElapsed) => this.onElapsed = onElapsed;

    public int Count => delays.Count;

    /// <summary>Despawn <paramref name="clone"/> after <paramref name="seconds"/>, or sooner if it already waits less.</summary>
    public void Schedule(GameObject clone, float seconds)
    {
        for (var i = delays.Count - 1; i >= 0; i--)
        {
            var record = delays[i];
            if (ReferenceEquals(record.Clone, clone))
            {
                if (seconds < record.Life)
                {
                    record.Life = seconds;
                }

                return;
            }
        }

        var fresh = PelvoClassPool<Delay>.Spawn() ?? new Delay();
        fresh.Clone = clone;
        fresh.Life = seconds;
        delays.Add(fresh);
    }

    /// <summary>Drops the clone's pending records (they are not returned to the record cache).</summary>
    public void Cancel(GameObject clone)
    {
        for (var i = delays.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(delays[i].Clone, clone))
            {
                delays.RemoveAt(i);
            }
        }
    }

    /// <summary>Drops every pending record, returning each to the record cache.</summary>
    public void CancelAll()
    {
        foreach (var record in delays)
        {
            record.Clone = null;
            PelvoClassPool<Delay>.Despawn(record);
        }

        delays.Clear();
    }

    /// <summary>
    /// Counts every wait down by <paramref name="deltaTime"/>, the last record first, and hands each clone whose wait
    /// is over to the callback. The callback may cancel records (a despawn does); records it removes are skipped.
    /// </summary>
    public void Tick(float deltaTime)
    {
        for (var i = delays.Count - 1; i >= 0; i--)
        {
            if (i >= delays.Count)
            {
                continue;
            }

            var record = delays[i];
            record.Life -= deltaTime;
            if (record.Life > 0f)
            {
                continue;
            }

            delays.RemoveAt(i);
            var clone = record.Clone;
            record.Clone = null;
            PelvoClassPool<Delay>.Despawn(record);
            onElapsed(clone);
        }
    }
}
