/*
 * Checks that engine runtimes living in one process stay apart, although the engine is reached
 * through static members. Two tests run one HeadlessHost per thread and use a Barrier to make the
 * threads act at the same moment; the third nests two hosts on one thread. Threads hand their
 * findings back as records, which the test thread compares after joining them, because an
 * exception from a failed assertion on a raw thread would go unhandled.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Tweening;

namespace Engine.Tests.Hosting;

public sealed class EngineRuntimeTests
{
    private Seen? firstSeen;
    private Seen? secondSeen;

    /// <summary>
    /// A record, so one Assert.Equal compares all four values.
    /// </summary>
    private sealed record Seen(int Roots, int Tweens, bool Pressed, int Frames);

    // Each host makes its own runtime on its own thread; both build, queue input and step at the same moments.
    private static Seen Play(Barrier together, int things, bool press)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < things; i++)
        {
            new GameObject("thing " + i);
            // The ten-second delay keeps the tween pending through the few frames stepped here, so
            // ActiveCount equals the number created.
            Tweens.DelayedCall(10f, () => { });
        }

        if (press) host.PointerDown(new Vector2(5f, 5f));
        together.SignalAndWait();
        host.Step(things);
        // The second meeting keeps both hosts alive until both have stepped, so neither reads its
        // counts after the other has gone.
        together.SignalAndWait();
        return new Seen(SceneManager.GetActiveScene().RootCount, Tweens.ActiveCount, Input.GetMouseButton(0), Time.FrameCount);
    }

    [Fact]
    public void Two_runtimes_in_one_process_do_not_see_each_others_objects_tweens_or_input()
    {
        using var together = new Barrier(2);
        var first = new Thread(() => firstSeen = Play(together, 3, press: true));
        var second = new Thread(() => secondSeen = Play(together, 5, press: false));
        first.Start();
        second.Start();
        // The time limit turns a deadlock, such as one thread failing before it reaches the
        // barrier, into a failed test instead of an endless wait.
        Assert.True(first.Join(TimeSpan.FromSeconds(30)) && second.Join(TimeSpan.FromSeconds(30)), "a runtime's thread hung");

        // Different counts (3 and 5) and a press in only one run make any leak visible: shared
        // objects, for instance, could show 8 roots.
        Assert.Equal(new Seen(3, 3, true, 3), firstSeen);
        Assert.Equal(new Seen(5, 5, false, 5), secondSeen);
    }

    private sealed record Loaded(Texture Texture, FontFace? Face, AudioClip? Clip, string PropertyIds);

    [Fact]
    public void Runtimes_loading_the_same_content_at_once_share_one_read_of_each_file_and_keep_their_own_objects()
    {
        const int runs = 6;
        // Each thread writes only its own index, and Join comes before the reads, so the arrays
        // need no lock.
        var seen = new Loaded?[runs];
        var sprites = new Sprite?[runs];
        using var together = new Barrier(runs);
        var threads = Enumerable.Range(0, runs).Select(i => new Thread(() =>
        {
            using var host = new HeadlessHost();
            // Lines up all six threads so their first loads compete.
            together.SignalAndWait();
            var sprite = Sprite.Load("ui/button_green");
            var font = Font.Default;
            var clip = AudioClip.Load("button");
            // Names no other test uses, numbered by whichever run asks first: every run must get the same numbers.
            var ids = string.Join(",", Enumerable.Range(0, 50).Select(n => Material.PropertyToId("_RaceProperty" + n)));
            sprites[i] = sprite;
            seen[i] = new Loaded(sprite.Texture, font.Face, clip, ids);
        })).ToArray();
        foreach (var t in threads) t.Start();
        Assert.All(threads, t => Assert.True(t.Join(TimeSpan.FromSeconds(30)), "a runtime's thread hung"));

        Assert.All(seen, s => Assert.Equal(seen[0], s)); // one texture, one face, one clip, the same numbers
        // A placeholder sprite would let the sharing checks pass without the real file having been
        // read.
        Assert.False(sprites[0]!.IsPlaceholder);
        // Equal strings alone would also pass if all names got one number; 50 distinct values rule
        // that out.
        Assert.Equal(50, seen[0]!.PropertyIds.Split(',').Distinct().Count());
        Assert.NotNull(seen[0]!.Face);
        Assert.NotNull(seen[0]!.Clip);
        Assert.Equal(runs, sprites.Distinct().Count()); // but each run its own sprite
    }

    [Fact]
    public void A_host_puts_back_the_runtime_that_was_current_and_a_frame_always_runs_in_its_own_runtime()
    {
        using var outer = new HeadlessHost();
        var thing = new GameObject("outer thing");
        using (var inner = new HeadlessHost())
        {
            // Creating the inner host made its runtime current, so static calls now see its empty
            // scene.
            Assert.NotSame(outer.Runtime, EngineRuntime.Current);
            Assert.Equal(0, SceneManager.GetActiveScene().RootCount);
            // Stepping the outer host from here runs its frame with its own clock and objects.
            int framesSeen = 0;
            outer.Runtime.Register(FramePhase.Tweens, () => framesSeen = Time.FrameCount);
            outer.Step(2);
            Assert.Equal(2, framesSeen);
            // Back in the inner runtime, whose own clock has not moved.
            Assert.Equal(0, Time.FrameCount);
        }

        Assert.Same(outer.Runtime, EngineRuntime.Current);
        Assert.Same(thing.Scene, SceneManager.GetActiveScene());
    }
}
