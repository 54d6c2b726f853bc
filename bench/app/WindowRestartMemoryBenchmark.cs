using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Raylib;

namespace Velmora.Bench.App;

/// <summary>
/// Restarting the level on the largest board in a real window (run under xvfb-run), so the renderer's textures,
/// glyphs and meshes count too: time and allocation of one restart, and, printed by the setup, what the process
/// holds along 500 restarts (<see cref="RestartMemoryRun"/>). The frame rate target the game sets is lifted, as in
/// the slide benchmark, so the run does not wait on the pacing.
/// </summary>
[MemoryDiagnoser]
public class WindowRestartMemoryBenchmark
{
    private RaylibHost host = null!;
    private RestartMemoryRun run = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new RaylibHost(540, 960, "Velmora restart benchmark");
        host.Open();
        FrameLoop.Renderer = new RaylibRenderer();
        run = new RestartMemoryRun(new BenchGame(host.Step), Frame);
        Console.Write(run.Measure("Window"));
    }

    [Benchmark]
    public void Restart() => run.Restart();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    private void Frame()
    {
        Engine.Application.TargetFrameRate = 100_000;
        host.Step();
    }
}
