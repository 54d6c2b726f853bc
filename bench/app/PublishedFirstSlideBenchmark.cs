using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Velmora.Bench.App;

/// <summary>
/// The first slide after the game starts, in fresh processes (run under xvfb-run): each run starts this benchmark's
/// executable as <c>Velmora.Bench first-slide</c>, which plays the process's first slide as
/// <see cref="FirstSlideProbe"/> does and prints its figures. Four variants alternate run by run: the executable
/// published with the game's ReadyToRun profile (what players get) and the plain build (what <c>dotnet run</c>
/// starts), each with the game's slide rehearsal and without it (<c>--no-rehearsal</c>). The cleanup prints, for
/// each, the median and the worst over the runs of the slide's slowest frame over its median frame (goal: at most
/// 2), the slowest frame and the methods compiled on the main thread inside the slide's frames.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 5)]
public class PublishedFirstSlideBenchmark
{
    private const int RUNS_PER_OPERATION = 2;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);

    private readonly List<(string Name, string Executable, string[] Arguments, List<Dictionary<string, double>> Runs)> variants = new();
    private string workFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        workFolder = Path.Combine(Path.GetTempPath(), "velmora-bench-first-slide", Guid.NewGuid().ToString("N"));
        string plain = BenchProcesses.Metadata("BenchExecutable");
        if (!File.Exists(plain))
        {
            throw new FileNotFoundException("The benchmarks' own build is not where the benchmark expects it.", plain);
        }

        string published = BenchProcesses.Publish(BenchProcesses.Metadata("BenchProject"), Path.Combine(workFolder, "published"), "Velmora.Bench");
        variants.Add(("published (ReadyToRun), with the rehearsal", published, new[] { "first-slide" }, new()));
        variants.Add(("published (ReadyToRun), without it", published, new[] { "first-slide", "--no-rehearsal" }, new()));
        variants.Add(("plain build, with the rehearsal", plain, new[] { "first-slide" }, new()));
        variants.Add(("plain build, without it", plain, new[] { "first-slide", "--no-rehearsal" }, new()));
        // One run each brings the executables, the libraries and the assets into the page cache.
        foreach (var variant in variants) PlayFirstSlide(variant.Executable, variant.Arguments);
    }

    [Benchmark]
    public void ProcessFirstSlide()
    {
        for (int i = 0; i < RUNS_PER_OPERATION; i++)
        {
            foreach (var variant in variants) variant.Runs.Add(PlayFirstSlide(variant.Executable, variant.Arguments));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var (name, _, _, runs) in variants)
        {
            if (runs.Count > 0) Console.WriteLine($"// {name}, {runs.Count} processes: {Summary(runs)}");
        }

        Directory.Delete(workFolder, true);
    }

    private static string Summary(List<Dictionary<string, double>> runs) =>
        $"slowest / median per slide: median {BenchProcesses.Median(runs.Select(r => r["ratio"])):F2}, worst {runs.Max(r => r["ratio"]):F2}; "
        + $"median frame {BenchProcesses.Median(runs.Select(r => r["median"])):F3} ms, slowest frame median {BenchProcesses.Median(runs.Select(r => r["slowest"])):F3} ms, "
        + $"worst {runs.Max(r => r["slowest"]):F3} ms, at frame {string.Join("/", runs.Select(r => r["index"]))}; "
        + $"methods compiled on the main thread inside the slide's frames: median {BenchProcesses.Median(runs.Select(r => r["compiled"])):F0}; "
        + $"glyphs rasterised inside them: {runs.Sum(r => r["rasterised"]):F0}; rehearsal done before the swipe in {runs.Count(r => r["rehearsed"] == 1)} of {runs.Count}";

    private static Dictionary<string, double> PlayFirstSlide(string executable, string[] arguments)
    {
        string? result = null;
        var (exitCode, errors) = BenchProcesses.RunToExit(new ProcessStartInfo(executable, arguments), line =>
        {
            if (FirstSlideRun.IsLine(line)) result = line;
        }, RunTimeout);

        return result is null
            ? throw new InvalidOperationException($"{executable} (exit code {exitCode}) printed no first slide:\n{errors}")
            : FirstSlideRun.Parse(result);
    }
}
