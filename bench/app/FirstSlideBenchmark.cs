using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Hosting;
using Engine.Raylib;

namespace Velmora.Bench.App;

/// <summary>
/// The first slide of a level in a real window (run under xvfb-run), as a player meets it: each operation plays
/// one <see cref="FirstSlideProbe"/> (the level opened afresh with a new renderer, as in a new process; the swipe
/// handled inside the slide's first frame; every frame timed without the pacing sleep). The cleanup prints, over
/// the measured operations, the median frame, the slowest frame and their ratio, the glyphs rasterised and the
/// methods compiled on the main thread inside the slides' frames (goal: the slowest frame at most twice the
/// median).
/// The process's first slide (the warm-up operation) is reported apart: a new renderer empties the GPU and the
/// glyph atlas but cannot make the code cold again, so that slide alone meets the slide's code for the first time
/// (after the game's slide rehearsal, run here too): the first slide after a start, not a level's first slide. <see cref="PublishedFirstSlideBenchmark"/> measures that one
/// in fresh processes of the published build and of this one.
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
        // As in the game, the slide rehearsal plays once in the background; the process's first slide comes after it.
        FirstSlideProbe.StartRehearsal().Join();
        game = new BenchGame(host.Step);
    }

    [Benchmark]
    public void FirstSlide()
    {
        var run = FirstSlideProbe.Play(host, game, ref renderer, ref directionIndex);
        if (operations++ == 0)
        {
            firstInProcess = $"slowest frame {run.Slowest:F3} ms (index {run.SlowestIndex}), slowest / median {run.Ratio:F2}, methods compiled on the main thread inside its frames {run.MethodsCompiled}";
            return;
        }

        rasterisedInSlides += run.GlyphsRasterised;
        compiledInSlides += run.MethodsCompiled;
        frameMilliseconds.AddRange(run.FrameMilliseconds);
        slowestFrameIndices.Add(run.SlowestIndex);
        slideRatios.Add(run.Ratio);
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
