using BenchmarkDotNet.Attributes;
using Engine.Rendering;

namespace Velmora.Bench;

/// <summary>
/// Building one frame's draw list for 2,000 sprites and 200 world labels (no window needed): the
/// time per frame and the bytes allocated per frame, which must be 0 in steady state.
/// </summary>
[MemoryDiagnoser]
public class DrawListBuildBenchmark
{
    private DrawSceneFixture scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new DrawSceneFixture();
        scene.Build(); // lays the labels out once, as the first frame does
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public int BuildDrawList() => scene.Build().Items.Count;
}
