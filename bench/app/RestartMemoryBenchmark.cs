using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Velmora.Bench.App;

/// <summary>
/// Restarting the level on the largest board (headless): time and allocation of one restart, and, printed by the
/// setup, the resident memory and the managed heap along 500 restarts (goal: resident memory grows by less than
/// 5 MB from restart 20 to restart 500).
/// </summary>
[MemoryDiagnoser]
public class RestartMemoryBenchmark
{
    private const int WARM_UP_RESTARTS = 20;
    private const int RESTARTS = 500;

    private HeadlessHost host = null!;
    private BenchGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(540, 960);
        game = new BenchGame(() => host.Step());
        long atWarmUp = 0;
        var line = new System.Text.StringBuilder("// Resident memory (MB) at restart");
        for (int i = 1; i <= RESTARTS; i++)
        {
            Restart();
            if (i == WARM_UP_RESTARTS || i % 100 == 0)
            {
                long resident = ResidentBytes();
                if (i == WARM_UP_RESTARTS) atWarmUp = resident;
                line.Append($" {i}: {Megabytes(resident):F1} (GC committed {Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes):F1})");
                if (i == RESTARTS)
                {
                    line.Append($"; growth from {WARM_UP_RESTARTS} to {RESTARTS}: {Megabytes(resident - atWarmUp):F1} MB (goal < 5 MB)");
                }
            }
        }

        line.Append($"; managed heap {Megabytes(GC.GetTotalMemory(true)):F1} MB");
        Console.WriteLine(line);
    }

    [Benchmark]
    public void Restart()
    {
        game.Level!.RestartLevel(true);
        host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    private static double Megabytes(long bytes) => bytes / 1024.0 / 1024.0;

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
