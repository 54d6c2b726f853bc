using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Loading;

namespace Velmora.Bench.App;

/// <summary>
/// From starting the game's process to the first frame on screen that shows the loading screen (run under
/// xvfb-run). The timestamp is taken in this process just before the game's process starts; the game runs with
/// its start-up trace on, which logs a line right after the swap of the first frame whose draw list holds the
/// loading screen, and the time is taken when that line arrives. The published executable (ReadyToRun, the
/// measured figure) and the plain build (what <c>dotnet run</c> starts) alternate, so the page cache is warm for
/// both and noise falls on both alike; the cleanup prints the medians and their ratios to the 0.35 s goal. With
/// <c>VELMORA_BENCH_BASELINE</c> set to another game executable (an earlier commit's publish, say), that one takes
/// the plain build's place, for a before-and-after under the same conditions.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 10)]
public class StartupToFirstFrameBenchmark
{
    private const int RUNS_PER_OPERATION = 3;
    private const double GOAL_MILLISECONDS = 350.0;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(30);

    private readonly List<double> publishedMilliseconds = new();
    private readonly List<double> otherMilliseconds = new();
    private string publishedExecutable = null!;
    private string otherExecutable = null!;
    private string otherName = "plain build";
    private string workFolder = null!;
    private string dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        workFolder = Path.Combine(Path.GetTempPath(), "velmora-bench-start", Guid.NewGuid().ToString("N"));
        dataFolder = Path.Combine(workFolder, "data");
        Directory.CreateDirectory(dataFolder);
        otherExecutable = BenchProcesses.Metadata("GameExecutable");
        if (Environment.GetEnvironmentVariable("VELMORA_BENCH_BASELINE") is { Length: > 0 } baseline)
        {
            otherExecutable = Path.GetFullPath(baseline);
            otherName = "baseline " + otherExecutable;
        }

        if (!File.Exists(otherExecutable))
        {
            throw new FileNotFoundException("The game to compare with is not where the benchmark expects it.", otherExecutable);
        }

        // The ReadyToRun executable as a player gets it, published fresh from the sources into the benchmark's folder.
        publishedExecutable = BenchProcesses.Publish(BenchProcesses.Metadata("GameProject"), Path.Combine(workFolder, "published"), "Velmora");
        // The first runs bring the executables, the libraries and the assets into the page cache.
        for (int i = 0; i < 2; i++)
        {
            TimeToLoadingScreen(publishedExecutable);
            TimeToLoadingScreen(otherExecutable);
        }
    }

    [Benchmark]
    public void StartToLoadingScreen()
    {
        for (int i = 0; i < RUNS_PER_OPERATION; i++)
        {
            publishedMilliseconds.Add(TimeToLoadingScreen(publishedExecutable));
            otherMilliseconds.Add(TimeToLoadingScreen(otherExecutable));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (publishedMilliseconds.Count > 0)
        {
            double published = BenchProcesses.Median(publishedMilliseconds);
            double other = BenchProcesses.Median(otherMilliseconds);
            Console.WriteLine($"// {publishedMilliseconds.Count} runs each: published (ReadyToRun) median {published:F1} ms, "
                + $"ratio to the 0.35 s goal {published / GOAL_MILLISECONDS:F2}; {otherName} median {other:F1} ms, ratio {other / GOAL_MILLISECONDS:F2}");
        }

        Directory.Delete(workFolder, true);
    }

    /// <summary>Milliseconds from just before the process starts to its report of the loading screen on screen.</summary>
    private double TimeToLoadingScreen(string executable)
    {
        var info = new ProcessStartInfo(executable);
        info.Environment["VELMORA_STARTUP_TRACE"] = "1";
        info.Environment["VELMORA_QUIT_AFTER_FRAMES"] = "3";
        info.Environment["VELMORA_DATA_DIR"] = dataFolder;
        double? elapsed = null;
        long start = Stopwatch.GetTimestamp();
        var (exitCode, _) = BenchProcesses.RunToExit(info, line =>
        {
            if (elapsed is null && line.Contains(LoadingScreenFrame.PRESENTED_MESSAGE, StringComparison.Ordinal))
            {
                elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }, RunTimeout);

        return elapsed ?? throw new InvalidOperationException($"{executable} (exit code {exitCode}) never reported the loading screen on screen.");
    }
}
