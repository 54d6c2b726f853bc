using Engine;
using Pelvo.Pool;

namespace Foundation.Tests.Pool;

/// <summary>Writes "spawn name" and "despawn name" into a shared journal, in call order.</summary>
public sealed class PoolEventRecorder : Behaviour, IPoolable
{
    public static readonly List<string> Journal = new();

    public void OnSpawn() => Journal.Add("spawn " + Name);

    public void OnDespawn() => Journal.Add("despawn " + Name);
}
