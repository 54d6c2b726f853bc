using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Hosting;
using Engine.Raylib;

namespace Velmora.Bench.App;

/// <summary>
/// The first slide of a level in a real window (run under xvfb-run), as a player meets it: one operation opens
/// the level afresh with a new renderer (an empty glyph atlas and no textures on the GPU, as in a new process),
/// lets it stand for half a second of frames, then swipes once and times every frame of that first slide (the
/// frame's work without the pacing sleep). The cleanup prints, over all operations, the median frame, the
/// slowest frame and their ratio, and the glyphs rasterised inside the slide's frames (goal: the slowest frame
/// at most twice the median).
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
        for (int i = 0; i < 600 && game.IsMoving; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        rasterisedInSlides += renderer.GlyphsRasterisedInFrames - rasterisedBefore;
        frameMilliseconds.AddRange(frames);
        if (frames.Count > 0) slowestFrameIndices.Add(frames.IndexOf(frames.Max()));
        frames.Sort();
        if (frames.Count > 0) slideRatios.Add(frames[^1] / frames[frames.Count / 2]);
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
            Console.WriteLine($"// First slide on {game.LargestKey}: {slideRatios.Count} slides, {frameMilliseconds.Count} frames, median {median:F3} ms, slowest {max:F3} ms, slowest / median {max / median:F2}; per slide slowest / median: median {slideRatios[slideRatios.Count / 2]:F2}, worst {slideRatios[^1]:F2}; slowest frame of each slide (index): {string.Join(", ", slowestFrameIndices)}; glyphs rasterised inside the slides' frames: {rasterisedInSlides}");
        }

        host.Dispose();
    }
}
