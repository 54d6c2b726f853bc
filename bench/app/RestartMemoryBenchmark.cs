using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Velmora.Bench.App;

/// <summary>
/// Restarting the level on the largest board (headless): time and allocation of one restart, and, printed by the
/// setup, the resident memory after 100 restarts against after 1 (goal: no growth).
/// </summary>
[MemoryDiagnoser]
public class RestartMemoryBenchmark
{
    private HeadlessHost host = null!;
    private BenchGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(540, 960);
        game = new BenchGame(() => host.Step());
        Restart();
        long afterOne = ResidentBytes();
        for (int i = 0; i < 100; i++) Restart();
        long afterHundred = ResidentBytes();
        for (int i = 0; i < 100; i++) Restart();
        long afterTwoHundred = ResidentBytes();
        Console.WriteLine($"// Resident memory after 1 restart {afterOne / 1024 / 1024.0:F1} MB, after 100 more {afterHundred / 1024 / 1024.0:F1} MB, after 200 {afterTwoHundred / 1024 / 1024.0:F1} MB; managed heap {GC.GetTotalMemory(true) / 1024 / 1024.0:F1} MB");
    }

    [Benchmark]
    public void Restart()
    {
        game.Level!.RestartLevel(true);
        host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    private static long ResidentBytes()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64;
    }
}
