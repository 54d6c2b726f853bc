using System.Diagnostics;
using System.Runtime;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Hosting;
using Engine.Raylib;

namespace Velmora.Bench.App;

/// <summary>
/// The first slide of a level in a real window (run under xvfb-run), as a player meets it: one operation opens
/// the level afresh with a new renderer (an empty glyph atlas and no textures on the GPU, as in a new process),
/// lets it stand for half a second of frames, then swipes once and times every frame of that first slide (the
/// frame's work without the pacing sleep). The cleanup prints, over the measured operations, the median frame,
/// the slowest frame and their ratio, the glyphs rasterised and the methods compiled on the main thread inside the slides' frames
/// (goal: the slowest frame at most twice the median).
/// The process's first slide (the warm-up operation) is reported apart: a new renderer empties the GPU and the
/// glyph atlas but cannot make the code cold again, so that slide alone compiles the slide's code (some 140
/// methods on the main thread, 10 ms or more in its first frame of the plain build): the first slide after a
/// start, not a level's first slide.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class FirstSlideBenchmark
{
    private RaylibHost host = null!;
    private BenchGame game = null!;
    private RaylibRenderer renderer = null!;
    private int directionIndex;
    private readonly List<double> frameMilliseconds = new();
    private readonly List<double> slideRatios = new();
    private readonly List<int> slowestFrameIndices = new();
    private long rasterisedInSlides;
    private long compiledInSlides;
    private int operations;
    private string firstInProcess = "none";

    [GlobalSetup]
    public void Setup()
    {
        host = new RaylibHost(540, 960, "Velmora first slide benchmark");
        host.Open();
        renderer = new RaylibRenderer();
        FrameLoop.Renderer = renderer;
        game = new BenchGame(host.Step);
    }

    [Benchmark]
    public void FirstSlide()
    {
        // A fresh renderer: the level's glyphs and textures are met for the first time, as after a start.
        renderer.Dispose();
        renderer = new RaylibRenderer();
        FrameLoop.Renderer = renderer;
        game.Level!.RestartLevel(true);
        for (int i = 0; i < 30; i++) host.Step();

        Engine.Application.TargetFrameRate = 100_000;
        long rasterisedBefore = renderer.GlyphsRasterisedInFrames;
        game.StartSlide(ref directionIndex);
        var frames = new List<double>();
        long compiled = 0;
        for (int i = 0; i < 600 && game.IsMoving; i++)
        {
            long compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
            long start = Stopwatch.GetTimestamp();
            host.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            compiled += JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;
        }
        if (frames.Count == 0) return;
        int slowest = frames.IndexOf(frames.Max());
        var sorted = frames.Order().ToList();
        double ratio = sorted[^1] / sorted[sorted.Count / 2];
        if (operations++ == 0)
        {
            firstInProcess = $"slowest frame {sorted[^1]:F3} ms (index {slowest}), slowest / median {ratio:F2}, methods compiled on the main thread inside its frames {compiled}";
            return;
        }

        rasterisedInSlides += renderer.GlyphsRasterisedInFrames - rasterisedBefore;
        compiledInSlides += compiled;
        frameMilliseconds.AddRange(frames);
        slowestFrameIndices.Add(slowest);
        slideRatios.Add(ratio);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        frameMilliseconds.Sort();
        slideRatios.Sort();
        if (frameMilliseconds.Count > 0)
        {
            double median = frameMilliseconds[frameMilliseconds.Count / 2];
            double max = frameMilliseconds[^1];
            Console.WriteLine($"// First slide on {game.LargestKey}: {slideRatios.Count} slides, {frameMilliseconds.Count} frames, median {median:F3} ms, slowest {max:F3} ms, slowest / median {max / median:F2}; per slide slowest / median: median {slideRatios[slideRatios.Count / 2]:F2}, worst {slideRatios[^1]:F2}; slowest frame of each slide (index): {string.Join(", ", slowestFrameIndices)}; glyphs rasterised inside the slides' frames: {rasterisedInSlides}; methods compiled on the main thread inside them: {compiledInSlides}");
        }
        Console.WriteLine($"// The process's first slide, apart: {firstInProcess}");

        host.Dispose();
    }
}
