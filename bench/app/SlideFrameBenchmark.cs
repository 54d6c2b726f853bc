using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Raylib;

namespace Velmora.Bench.App;

/// <summary>
/// Frames of the real game in a real window (run under xvfb-run) while the unit slides across the largest
/// shipped board. One operation is one whole slide; the cleanup prints the median and 99th percentile of the
/// frame's work (events, update, draw and swap: the host's pacing never waits, as the frame rate target is
/// lifted again after the game sets its own) and the bytes allocated per frame over the sliding frames of the
/// run (goal: no allocation).
/// </summary>
[MemoryDiagnoser]
public class SlideFrameBenchmark
{
    private RaylibHost host = null!;
    private BenchGame game = null!;
    private int directionIndex;
    private readonly List<double> frameMilliseconds = new();
    private long slidingBytes;
    private long slidingFrames;
    private long allocatingFrames;

    [GlobalSetup]
    public void Setup()
    {
        host = new RaylibHost(540, 960, "Velmora slide benchmark");
        host.Open();
        FrameLoop.Renderer = new RaylibRenderer();
        Engine.Application.TargetFrameRate = 100_000;
        game = new BenchGame(host.Step);
        // The first slides fill the pools (trail pieces, effects, tweens) and rasterise the glyphs: not measured.
        for (int i = 0; i < 4; i++) SlideFrames(measure: false);
    }

    [Benchmark]
    public void Slide() => SlideFrames(measure: true);

    private void SlideFrames(bool measure)
    {
        // The game sets 60 frames per second when it loads: lifted again, so no frame includes the pacing sleep.
        Engine.Application.TargetFrameRate = 100_000;
        game.StartSlide(ref directionIndex);
        for (int i = 0; i < 600 && game.IsMoving; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long after = GC.GetAllocatedBytesForCurrentThread();
            if (!measure) continue;
            // Read before the list of times grows, so its own growth is not counted as the frame's.
            frameMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            slidingBytes += after - before;
            if (after > before) allocatingFrames++;
            slidingFrames++;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        frameMilliseconds.Sort();
        if (frameMilliseconds.Count > 0)
        {
            double median = frameMilliseconds[frameMilliseconds.Count / 2];
            double p99 = frameMilliseconds[Math.Min(frameMilliseconds.Count - 1, (int)(frameMilliseconds.Count * 0.99))];
            Console.WriteLine($"// Slide on {game.LargestKey}: {slidingFrames} frames, median {median:F3} ms, p99 {p99:F3} ms, {(double)slidingBytes / Math.Max(1, slidingFrames):F1} bytes per frame, {allocatingFrames} frames allocating at all");
        }

        host.Dispose();
    }
}
