using Engine.SceneManagement;

namespace Engine.Hosting;

/// <summary>
/// The frame, written once for every host. Order: main-thread queue -> input and UI events -> fixed steps ->
/// Start/Update -> coroutines -> tweens -> LateUpdate -> UI layout -> render -> end of frame (end-of-frame
/// coroutines, destroys, scene switches). Engine parts hook in with <see cref="Register"/>.
/// </summary>
public static class FrameLoop
{
    private const int MaxFixedStepsPerFrame = 8;
    private static readonly List<Action>[] handlers = { new(), new(), new(), new() };
    private static double fixedAccumulator;
    private static MainThreadSynchronizationContext? mainThread;

    /// <summary>Draws each frame after the Render phase handlers; null draws nothing (the desktop host clears the window).</summary>
    public static IRenderer? Renderer { get; set; }

    /// <summary>The main thread's synchronisation context, pumped at the start of every frame.</summary>
    public static MainThreadSynchronizationContext MainThread =>
        mainThread ??= new MainThreadSynchronizationContext(Environment.CurrentManagedThreadId);

    /// <summary>Raised at the end of <see cref="ResetEngine"/> so engine parts with their own registries forget them too.</summary>
    public static event Action? EngineReset;

    /// <summary>True while a frame is running.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>
    /// Adds a handler to a phase; handlers of one phase run in registration order. Registrations outlive
    /// <see cref="ResetEngine"/> (engine parts register once per process). Dispose the result to remove it.
    /// </summary>
    public static IDisposable Register(FramePhase phase, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers[(int)phase].Add(handler);
        return new Registration(phase, handler);
    }

    public static void Unregister(FramePhase phase, Action handler) => handlers[(int)phase].Remove(handler);

    private sealed class Registration : IDisposable
    {
        private readonly FramePhase phase;
        private Action? handler;

        public Registration(FramePhase phase, Action handler)
        {
            this.phase = phase;
            this.handler = handler;
        }

        public void Dispose()
        {
            if (handler is null) return;
            Unregister(phase, handler);
            handler = null;
        }
    }

    /// <summary>
    /// Forgets every object, scene, queued input, timer and template and starts time again at 0, with the calling
    /// thread as the main thread. Hosts call it when they start.
    /// </summary>
    public static void ResetEngine()
    {
        mainThread?.Clear();
        mainThread = new MainThreadSynchronizationContext(Environment.CurrentManagedThreadId);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Time.Reset();
        Input.Reset();
        InputFeed.Reset();
        EngineWorld.Reset();
        SceneManager.Reset();
        Resources.Reset();
        Application.Reset();
        Screen.Reset();
        SystemInfo.Reset();
        Tweening.Tweens.Reset();
        fixedAccumulator = 0;
        Renderer = null;
        EngineReset?.Invoke();
    }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time.</summary>
    public static void RunFrame(float deltaSeconds)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(deltaSeconds);
            MainThread.Pump();

            InputFeed.Apply();
            RunPhase(FramePhase.InputEvents);

            fixedAccumulator += Time.DeltaTime;
            int steps = 0;
            float fixedStep = Time.FixedDeltaTime;
            while (fixedAccumulator + 1e-9 >= fixedStep && steps < MaxFixedStepsPerFrame)
            {
                fixedAccumulator -= fixedStep;
                steps++;
                Time.SetFixedStep(true);
                try { EngineWorld.FixedUpdates.Walk(); }
                finally { Time.SetFixedStep(false); }
            }
            if (steps == MaxFixedStepsPerFrame && fixedAccumulator > fixedStep) fixedAccumulator = 0;

            EngineWorld.RunStarts();
            EngineWorld.Updates.Walk();
            EngineWorld.Coroutines.RunFrame();
            RunPhase(FramePhase.Tweens);
            EngineWorld.LateUpdates.Walk();
            RunPhase(FramePhase.UiLayout);
            RunPhase(FramePhase.Render);
            if (Renderer is { } renderer)
            {
                try { renderer.Render(); }
                catch (Exception ex) { Log.Exception(ex, renderer, "The renderer threw"); }
            }

            EngineWorld.Coroutines.RunEndOfFrame();
            EngineWorld.RunDestroys();
            SceneManager.ProcessPending();
        }
        finally
        {
            InFrame = false;
        }
    }

    private static void RunPhase(FramePhase phase)
    {
        var list = handlers[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, null, $"A {phase} handler threw");
            }
        }
    }
}
