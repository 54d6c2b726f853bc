using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Pelvo.Pool;

namespace Velmora.Bench;

/// <summary>
/// A warm pool handing out 100 board cells under a parent and taking them back through the facade, as a level
/// restart does: the time per cycle and the bytes allocated, which must be 0.
/// </summary>
[MemoryDiagnoser]
public class PoolSpawnBenchmark
{
    private const int Cells = 100;
    private readonly GameObject[] spawned = new GameObject[Cells];
    private HeadlessHost host = null!;
    private GameObject template = null!;
    private Transform board = null!;

    public sealed class CellView : Behaviour, IPoolable
    {
        public int uses;

        public void OnSpawn() => uses++;

        public void OnDespawn() => uses--;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        template = GameObject.CreateTemplate("Cell", typeof(CellView));
        board = new GameObject("Board").Transform;
        Cycle();
        Cycle();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Cycle()
    {
        for (var i = 0; i < Cells; i++)
        {
            spawned[i] = PelvoPool.Spawn(template, board)!;
            spawned[i].Transform.LocalPosition = new Vector3(i % 10, i / 10, 0f);
        }

        for (var i = 0; i < Cells; i++)
        {
            PelvoPool.Despawn(spawned[i]);
        }
    }
}
