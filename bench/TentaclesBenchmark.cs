using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Tentacles;

namespace Velmora.Bench;

/// <summary>
/// One frame of the tentacle demo without drawing: five tentacles move their knots, their splines are sampled
/// on worker threads and their tubes extruded (28 rings of 12 sides each, one of 24). Reports the time and the
/// bytes allocated per frame in steady state, which must be 0.
/// </summary>
[MemoryDiagnoser]
public class TentaclesBenchmark
{
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        TentacleDemoScene.Build();
        // Past the first frames, which build the controllers and grow every buffer.
        host.Step(120);
    }

    [Benchmark]
    public void Frame() => host!.Step();

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
