using Engine;
using Pelvo.Pool;

namespace Foundation.Tests.Pool;

/// <summary>Writes "spawn name" and "despawn name" into the running game's journal, in call order.</summary>
public sealed class PoolEventRecorder : Behaviour, IPoolable
{
    // One journal per engine runtime, so tests with their own runtimes never write into each other's.
    private static readonly RuntimeStatic<List<string>> journal = new(() => new());

    public static List<string> Journal => journal.Value;

    public void OnSpawn() => Journal.Add("spawn " + Name);

    public void OnDespawn() => Journal.Add("despawn " + Name);
}
