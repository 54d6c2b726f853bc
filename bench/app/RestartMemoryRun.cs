using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Velmora.Bench.App;

/// <summary>
/// 500 restarts of the level on the largest board, and what the process holds along them (goal: resident memory
/// grows by less than 5 MB from restart 20 to restart 500). At restart 20 and every 100th, after full
/// collections: resident memory, the memory the collector keeps committed, the managed heap and the number of
/// methods the JIT has compiled (tiered compilation recompiles hot methods, and every version stays resident);
/// then the growth, the restarts' own collections and their pauses, and the runtime settings in effect (the
/// game's own, desktop/GameRuntime.props).
/// </summary>
public sealed class RestartMemoryRun
{
    public const int WARM_UP_RESTARTS = 20;
    public const int RESTARTS = 500;
    private const double GOAL_MEGABYTES = 5.0;

    private readonly BenchGame game;
    private readonly Action frame;

    public RestartMemoryRun(BenchGame game, Action frame)
    {
        this.game = game;
        this.frame = frame;
    }

    /// <summary>One restart as the restart button makes it, and the three frames that show the new level.</summary>
    public void Restart()
    {
        game.Level!.RestartLevel(true);
        for (int i = 0; i < 3; i++) frame();
    }

    public string Measure(string host)
    {
        var report = new StringBuilder();
        report.Append(CultureInfo.InvariantCulture, $"// {host}, runtime: gen0 budget cap {Setting("System.GC.Gen0MaxBudget")}, dynamic PGO {Setting("System.Runtime.TieredPGO")}, concurrent GC {Setting("System.GC.Concurrent")}\n");
        Sample first = default;
        int collections = 0;
        var pauses = TimeSpan.Zero;
        for (int i = 1; i <= RESTARTS; i++)
        {
            int collectionsBefore = GC.CollectionCount(0);
            var pausesBefore = GC.GetTotalPauseDuration();
            Restart();
            if (i > WARM_UP_RESTARTS)
            {
                // Only the restarts' own collections: the samples' full ones are left out.
                collections += GC.CollectionCount(0) - collectionsBefore;
                pauses += GC.GetTotalPauseDuration() - pausesBefore;
            }

            if (i != WARM_UP_RESTARTS && i % 100 != 0) continue;
            var sample = Sample.Take();
            if (i == WARM_UP_RESTARTS) first = sample;
            report.Append(CultureInfo.InvariantCulture, $"// restart {i,3}: resident {Megabytes(sample.Resident),5:F1} MB, GC committed {Megabytes(sample.Committed),4:F1} MB, managed heap {Megabytes(sample.Heap):F1} MB, {sample.Methods:N0} methods compiled\n");
            if (i == RESTARTS)
            {
                report.Append(CultureInfo.InvariantCulture, $"// growth from restart {WARM_UP_RESTARTS} to {RESTARTS}: resident {Megabytes(sample.Resident - first.Resident):F1} MB (goal < {GOAL_MEGABYTES} MB), GC committed {Megabytes(sample.Committed - first.Committed):F1} MB, {sample.Methods - first.Methods:N0} more methods compiled; {collections} collections in those restarts, pausing {pauses.TotalMilliseconds:F1} ms in all\n");
            }
        }

        return report.ToString();
    }

    private static string Setting(string name) => AppContext.GetData(name)?.ToString() ?? "default";

    private static double Megabytes(long bytes) => bytes / 1024.0 / 1024.0;

    private readonly record struct Sample(long Resident, long Committed, long Heap, long Methods)
    {
        public static Sample Take()
        {
            for (int i = 0; i < 3; i++)
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
            }

            using var process = Process.GetCurrentProcess();
            var info = GC.GetGCMemoryInfo();
            return new Sample(process.WorkingSet64, info.TotalCommittedBytes, info.HeapSizeBytes, System.Runtime.JitInfo.GetCompiledMethodCount());
        }
    }
}
