/*
 * Drives the frame loop through HeadlessHost.Step with a manual clock and checks what a frame does
 * and in which order: posted callbacks, input, behaviour updates, hooks and rendering. Tests
 * register hooks per FramePhase, which write to a shared journal or sample state while the frame
 * runs. Hooks kept in the hooks list are disposed before the host. The test instance is created on
 * the thread that steps the host, which therefore counts as the main thread.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();
    private readonly List<IDisposable> hooks = new();

    public void Dispose()
    {
        foreach (var h in hooks) h.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Journals its own callbacks, so they can be placed between the phase hooks.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public List<string>? Journal;
        protected override void Update() => Journal!.Add("Update");
        protected override void LateUpdate() => Journal!.Add("LateUpdate");
        protected override void FixedUpdate() => Journal!.Add("FixedUpdate");
    }

    /// <summary>
    /// Shows that the host's renderer is called after the hooks of the Render phase.
    /// </summary>
    private sealed class Renderer : IRenderer
    {
        public List<string>? Journal;
        public void Render() => Journal!.Add("renderer");
    }

    [Fact]
    public void Phases_run_in_the_documented_order()
    {
        foreach (var phase in Enum.GetValues<FramePhase>())
            hooks.Add(FrameLoop.Register(phase, () => journal.Add(phase.ToString())));
        host.Renderer = new Renderer { Journal = journal };
        // The expected second frame holds exactly one FixedUpdate, which depends on this step size
        // relative to the time each Step adds.
        Time.FixedDeltaTime = 1f / 60f;
        new GameObject("t").AddComponent<Ticker>().Journal = journal;
        // A posted callback runs once, at the start of the next frame, so "posted" appears only in
        // the first frame's list.
        SynchronizationContext.Current!.Post(_ => journal.Add("posted"), null);
        host.Step(2);
        var frame = new[] { "InputEvents", "FixedUpdate", "Update", "Tweens", "LateUpdate", "UiLayout", "Render", "renderer" };
        // The first frame's fixed step comes before Start, so only started behaviours get it from frame 2 on.
        var first = new[] { "posted", "InputEvents", "Update", "Tweens", "LateUpdate", "UiLayout", "Render", "renderer" };
        Assert.Equal(first.Concat(frame), journal);
    }

    [Fact]
    public void A_removed_hook_no_longer_runs_and_a_throwing_hook_does_not_stop_the_frame()
    {
        var log = new CapturingLogSink();
        Log.AddLocalSink(log);
        try
        {
            // Held apart from the hooks list because the test itself removes it between the two
            // frames.
            var hook = FrameLoop.Register(FramePhase.Tweens, () => journal.Add("tween"));
            // Registered between the other two hooks, so "layout" in the journal proves the frame
            // carried on past the exception.
            hooks.Add(FrameLoop.Register(FramePhase.Tweens, () => throw new InvalidOperationException("hook broke")));
            hooks.Add(FrameLoop.Register(FramePhase.UiLayout, () => journal.Add("layout")));
            host.Step();
            hook.Dispose();
            host.Step();
            // Frame one gives tween and layout; frame two, without the removed hook, gives layout
            // alone.
            Assert.Equal(new[] { "tween", "layout", "layout" }, journal);
            Assert.True(log.Contains(LogLevel.Error, "hook broke"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Time_advances_by_the_manual_clock_with_scale_and_clamp()
    {
        host.Step(3, 0.1f);
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal(0.3f, Time.ScaledTime, 5);
        // Scale affects only scaled time: the next 0.1 s frame adds 0.05 to ScaledTime (0.3 to
        // 0.35) but the full 0.1 to UnscaledTime (0.3 to 0.4).
        Time.TimeScale = 0.5f;
        host.Step(1, 0.1f);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.35f, Time.ScaledTime, 5);
        Assert.Equal(0.4f, Time.UnscaledTime, 5);
        host.Step(1, 5f); // a hitch is cut to the longest simulated frame
        Assert.Equal(Time.MaximumDeltaTime, Time.UnscaledDeltaTime, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_or_after_the_limit()
    {
        // Starts at frame 0, so the condition first holds after five frames.
        Assert.True(host.RunUntil(() => Time.FrameCount == 5));
        Assert.Equal(5, Time.FrameCount);
        // A condition that never holds uses up the limit: 5 + 3 = 8 frames, and the result is
        // false.
        Assert.False(host.RunUntil(() => false, maxFrames: 3));
        Assert.Equal(8, Time.FrameCount);
    }

    [Fact]
    public void Posts_from_other_threads_and_await_continuations_run_on_the_main_thread_at_frame_start()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var ctx = SynchronizationContext.Current!;
        var poster = new Thread(() => ctx.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        poster.Start();
        poster.Join();
        // The posting thread has finished, yet the callback is only queued; it needs a frame to
        // run.
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(mainThread, ranOn);

        int continuedOn = -1;
        var signal = new TaskCompletionSource();
        async Task Work()
        {
            // The await captures the current SynchronizationContext, so the continuation is posted
            // there and not run on the thread that calls SetResult.
            await signal.Task;
            continuedOn = Environment.CurrentManagedThreadId;
        }
        // Runs on the main thread up to the await, which is what makes the main thread's context
        // the captured one.
        var task = Work();
        var completer = new Thread(() => signal.SetResult());
        completer.Start();
        completer.Join();
        Assert.False(task.IsCompleted); // the continuation waits for the main thread
        host.Step();
        Assert.True(task.IsCompleted);
        Assert.Equal(mainThread, continuedOn);
    }

    [Fact]
    public void Scripted_input_shows_this_frame_flags_once_and_keeps_held_state()
    {
        var seen = new List<string>();
        // Samples during the InputEvents phase. Each entry reads down/held/up, the pointer
        // position, then the key-down flag with the typed text joined on.
        hooks.Add(FrameLoop.Register(FramePhase.InputEvents, () =>
            seen.Add($"{Input.GetMouseButtonDown(0)}/{Input.GetMouseButton(0)}/{Input.GetMouseButtonUp(0)} {Input.MousePosition} {Input.GetKeyDown(KeyCode.Space)}{Input.InputString}")));
        host.PointerDown(new Vector2(10, 20));
        host.KeyDown(KeyCode.Space);
        host.TypeText("hi");
        host.Step();
        // No new input in this frame: the down flags and the text are gone, while the button stays
        // held and the position stays put.
        host.Step();
        host.PointerUp(new Vector2(30, 40));
        host.Step();
        // A press and release between two frames still shows as down and up in one frame.
        host.PointerDown(new Vector2(1, 1));
        host.PointerUp(new Vector2(1, 1));
        host.Step();
        Assert.Equal(new[]
        {
            "True/True/False <10, 20> Truehi",
            "False/True/False <10, 20> False",
            "False/False/True <30, 40> False",
            "True/False/True <1, 1> False",
        }, seen);
        // Space was pressed before the first frame and not released, so it is still held after
        // four.
        Assert.True(Input.GetKey(KeyCode.Space));
    }
}
