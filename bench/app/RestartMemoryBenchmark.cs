using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Velmora.Bench.App;

/// <summary>
/// Restarting the level on the largest board, headless: time and allocation of one restart, and, printed by the
/// setup, what the process holds along 500 restarts (<see cref="RestartMemoryRun"/>).
/// </summary>
[MemoryDiagnoser]
public class RestartMemoryBenchmark
{
    private HeadlessHost host = null!;
    private RestartMemoryRun run = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(540, 960);
        run = new RestartMemoryRun(new BenchGame(() => host.Step()), () => host.Step());
        Console.Write(run.Measure("Headless"));
    }

    [Benchmark]
    public void Restart() => run.Restart();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
