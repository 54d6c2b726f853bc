using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Core.Level;
using Core.Managers.Level;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Game;
using Game.Loading;
using Velmora.Desktop.Sdk;

namespace Velmora.Bench.App;

/// <summary>One timed first slide: every frame's work without the pacing sleep, with what was compiled and rasterised in them.</summary>
public sealed record FirstSlideRun(IReadOnlyList<double> FrameMilliseconds, long MethodsCompiled, long GlyphsRasterised)
{
    public int SlowestIndex => FrameMilliseconds.Count == 0 ? -1 : FrameMilliseconds.ToList().IndexOf(FrameMilliseconds.Max());

    public double Slowest => FrameMilliseconds.Max();

    public double Median => FrameMilliseconds.Order().ElementAt(FrameMilliseconds.Count / 2);

    public double Ratio => Slowest / Median;

    private const string PREFIX = "first-slide-run";

    /// <summary>The one line a first-slide process prints for the benchmark that started it.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{PREFIX} frames={FrameMilliseconds.Count} median={Median:F3} slowest={Slowest:F3} index={SlowestIndex} ratio={Ratio:F3} compiled={MethodsCompiled} rasterised={GlyphsRasterised}");

    public static bool IsLine(string line) => line.StartsWith(PREFIX + " ", StringComparison.Ordinal);

    /// <summary>The figures of <see cref="ToLine"/>, by name.</summary>
    public static Dictionary<string, double> Parse(string line) =>
        line[(PREFIX.Length + 1)..].Split(' ').Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
}

/// <summary>
/// A level's first slide as a player meets it: the level opened afresh with a new renderer (an empty glyph atlas
/// and no textures on the GPU), half a second of standing frames, then one swipe. The swipe is handled inside the
/// slide's first frame, as the game's input is, and every frame of the slide is timed without the pacing sleep.
/// </summary>
public static class FirstSlideProbe
{
    public static FirstSlideRun Play(RaylibHost host, BenchGame game, ref RaylibRenderer renderer, ref int directionIndex)
    {
        renderer.Dispose();
        renderer = new RaylibRenderer();
        FrameLoop.Renderer = renderer;
        game.Level!.RestartLevel(true);
        for (int i = 0; i < 30; i++) host.Step();

        Engine.Application.TargetFrameRate = 100_000;
        long rasterisedBefore = renderer.GlyphsRasterisedInFrames;
        long compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        var frames = new List<double>();
        long start = Stopwatch.GetTimestamp();
        game.StartSlide(ref directionIndex);
        host.Step();
        frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        for (int i = 0; i < 600 && game.IsMoving; i++)
        {
            start = Stopwatch.GetTimestamp();
            host.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return new FirstSlideRun(frames, JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore,
            renderer.GlyphsRasterisedInFrames - rasterisedBefore);
    }

    /// <summary>
    /// The process's first slide, alone: what <see cref="PublishedFirstSlideBenchmark"/> starts this executable
    /// for (<c>Velmora.Bench first-slide</c>, with <c>--no-rehearsal</c> to leave out the game's slide rehearsal).
    /// As in the game, the rehearsal starts once the first frame is on screen and is not waited for. Prints one
    /// <see cref="FirstSlideRun.ToLine"/> and quits.
    /// </summary>
    public static void RunProcess(bool rehearse)
    {
        using var host = new RaylibHost(540, 960, "Velmora first slide");
        host.Open();
        var renderer = new RaylibRenderer();
        FrameLoop.Renderer = renderer;
        host.Step();
        var rehearsal = rehearse ? StartRehearsal() : null;
        var game = new BenchGame(host.Step);
        int directionIndex = 0;
        bool rehearsed = rehearsal is { IsAlive: false };
        var run = Play(host, game, ref renderer, ref directionIndex);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{run.ToLine()} rehearsed={(rehearsed ? 1 : 0)}"));
        renderer.Dispose();
    }

    /// <summary>
    /// The game's slide rehearsal as it starts for a player past the tutorial (the benchmarks' game skips it too):
    /// over a copy of that player's progress, with the SDK the game gives it.
    /// </summary>
    public static Thread StartRehearsal()
    {
        string folder = Path.Combine(Path.GetTempPath(), "velmora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string progress = Path.Combine(folder, "preferences.json");
        using (Preferences.Open(progress))
        {
            new SequenceSavings(SequenceSavings.GetKey(LevelSequenceType.Tutorial), LevelSequenceType.Tutorial).CurrentLevelNumber = 100;
            Preferences.Save();
        }

        return SlideRehearsal.Start(DesktopKorvexSdk.Unseen, progress);
    }
}
