using Engine.Hosting;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// Everything the engine keeps for one running game: the main-thread context, the clock, the input feed, the
/// object world and its tick lists, the scenes, the resource registry, the tweens, physics, the render pipeline,
/// the interface, and every <see cref="RuntimeStatic{T}"/> the game has used. Hosts make one and make it
/// <see cref="Current"/>; starting a game (or a test) means making a new runtime, and nothing is reset by hand.
/// The static entry points (<see cref="Time"/>, <see cref="Input"/>, <see cref="Tweens"/>, <see cref="Resources"/>,
/// <see cref="SceneManager"/>, <see cref="Screen"/>, <see cref="Application"/>, ...) are facades over
/// <see cref="Current"/>.
/// </summary>
/// <remarks>
/// <see cref="Current"/> follows the logical flow of control (it is kept in an <see cref="AsyncLocal{T}"/>): a
/// runtime made current on a thread stays current there and in the tasks, timers and threads started from it,
/// so two runtimes on two threads never see each other. Code that runs before any runtime was made current
/// shares one process-wide runtime.
/// </remarks>
public sealed class EngineRuntime : IDisposable
{
    private const int MaxFixedStepsPerFrame = 8;

    private static readonly AsyncLocal<EngineRuntime?> current = new();
    private static readonly Lazy<EngineRuntime> shared = new(() => new EngineRuntime());

    private readonly List<Action>[] handlers = { new(), new(), new(), new() };
    private readonly List<IDisposable> owned = new();
    private double fixedAccumulator;
    private bool disposed;

    /// <summary>
    /// A runtime for a game run on the calling thread, which becomes its main thread. The engine's parts are made
    /// and hooked into the frame here, in this order.
    /// </summary>
    public EngineRuntime()
    {
        // 1. The main thread and the clock everything else reads.
        MainThread = new MainThreadSynchronizationContext(Environment.CurrentManagedThreadId);
        Clock = new EngineClock();
        // 2. What the player does, queued by the host and applied at the start of each frame.
        Input = new InputState();
        InputQueue = new InputQueue();
        // 3. The objects, their tick lists and queues, the scenes they live in, and what can be loaded.
        World = new EngineWorld();
        Scenes = new SceneWorld(World, () => InFrame);
        Resources = new ResourceRegistry();
        Physics = new PhysicsWorld();
        // 4. The engine's own frame phases, ahead of anything the game registers for the same phase:
        //    pointer events, tweens, interface layout, then the draw list with the interface on top of the cameras.
        Tweens = new TweenManager();
        Register(FramePhase.InputEvents, UiSystem.ProcessPointers);
        Register(FramePhase.Tweens, () => Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime));
        Register(FramePhase.UiLayout, UiSystem.Layout);
        RenderPipeline.SetInterfacePass(this, UiSystem.Draw);
        Register(FramePhase.Render, () => RenderPipeline.Build(Screen.Width, Screen.Height));
    }

    /// <summary>The runtime of the running game (of this flow of control; see the remarks on the type).</summary>
    public static EngineRuntime Current => current.Value ?? shared.Value;

    /// <summary>Whether a runtime was made current in this flow (rather than the process-wide one being used).</summary>
    public static bool HasCurrent => current.Value is not null;

    public MainThreadSynchronizationContext MainThread { get; }

    public EngineClock Clock { get; }

    public InputState Input { get; }

    public InputQueue InputQueue { get; }

    internal EngineWorld World { get; }

    public SceneWorld Scenes { get; }

    public ResourceRegistry Resources { get; }

    internal PhysicsWorld Physics { get; }

    public TweenManager Tweens { get; }

    /// <summary>The game's statics that belong to this runtime (see <see cref="RuntimeStatic{T}"/>).</summary>
    public RuntimeStatics Statics { get; } = new();

    /// <summary>Draws each frame after the render phase handlers; null draws nothing (the desktop host clears the window).</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>True while a frame is running.</summary>
    public bool InFrame { get; private set; }

    /// <summary>
    /// Makes this runtime current for the calling flow and its main thread's synchronisation context current on
    /// the calling thread; disposing the result puts back what was current before.
    /// </summary>
    public IDisposable MakeCurrent()
    {
        var scope = new CurrentScope(current.Value, SynchronizationContext.Current);
        current.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        return scope;
    }

    /// <summary>Disposes <paramref name="part"/> when this runtime ends (newest first).</summary>
    public T Own<T>(T part) where T : IDisposable
    {
        lock (owned) owned.Add(part);
        return part;
    }

    /// <summary>
    /// Adds a handler to a phase of this runtime's frame; handlers of one phase run in registration order, after
    /// the engine's own. Dispose the result to remove it.
    /// </summary>
    public IDisposable Register(FramePhase phase, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers[(int)phase].Add(handler);
        return new Registration(this, phase, handler);
    }

    public void Unregister(FramePhase phase, Action handler) => handlers[(int)phase].Remove(handler);

    /// <summary>
    /// Runs one frame that lasted <paramref name="deltaSeconds"/> of real time. Order: main-thread queue -> input
    /// and UI events -> fixed steps -> Start/Update -> coroutines -> tweens -> LateUpdate -> UI layout -> render
    /// -> end of frame (end-of-frame coroutines, destroys, scene switches).
    /// </summary>
    public void RunFrame(float deltaSeconds)
    {
        // Whatever flow steps this runtime, its frame sees this runtime through the facades.
        var outer = current.Value;
        if (!ReferenceEquals(outer, this)) current.Value = this;
        InFrame = true;
        try
        {
            Clock.BeginFrame(deltaSeconds);
            MainThread.Pump();

            InputQueue.Apply(Input);
            RunPhase(FramePhase.InputEvents);

            fixedAccumulator += Clock.DeltaTime;
            int steps = 0;
            float fixedStep = Clock.FixedDeltaTime;
            while (fixedAccumulator + 1e-9 >= fixedStep && steps < MaxFixedStepsPerFrame)
            {
                fixedAccumulator -= fixedStep;
                steps++;
                Clock.SetFixedStep(true);
                try { World.FixedUpdates.Walk(); }
                finally { Clock.SetFixedStep(false); }
            }
            if (steps == MaxFixedStepsPerFrame && fixedAccumulator > fixedStep) fixedAccumulator = 0;

            World.RunStarts();
            World.Updates.Walk();
            World.Coroutines.RunFrame();
            RunPhase(FramePhase.Tweens);
            World.LateUpdates.Walk();
            RunPhase(FramePhase.UiLayout);
            RunPhase(FramePhase.Render);
            if (Renderer is { } renderer)
            {
                try { renderer.Render(); }
                catch (Exception ex) { Log.Exception(ex, renderer, "The renderer threw"); }
            }

            World.Coroutines.RunEndOfFrame();
            World.RunDestroys();
            Scenes.ProcessPending();
        }
        finally
        {
            InFrame = false;
            if (!ReferenceEquals(outer, this)) current.Value = outer;
        }
    }

    private void RunPhase(FramePhase phase)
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

    /// <summary>Ends the run: what the runtime owns (the application context among them) is disposed, queued callbacks are dropped.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        IDisposable[] parts;
        lock (owned)
        {
            parts = owned.ToArray();
            owned.Clear();
        }
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            try
            {
                parts[i].Dispose();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, null, "Ending the engine runtime");
            }
        }
        MainThread.Clear();
        Renderer = null;
    }

    private sealed class CurrentScope : IDisposable
    {
        private readonly EngineRuntime? previous;
        private readonly SynchronizationContext? previousContext;
        private bool done;

        public CurrentScope(EngineRuntime? previous, SynchronizationContext? previousContext)
        {
            this.previous = previous;
            this.previousContext = previousContext;
        }

        public void Dispose()
        {
            if (done) return;
            done = true;
            current.Value = previous;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private sealed class Registration : IDisposable
    {
        private readonly EngineRuntime runtime;
        private readonly FramePhase phase;
        private Action? handler;

        public Registration(EngineRuntime runtime, FramePhase phase, Action handler)
        {
            this.runtime = runtime;
            this.phase = phase;
            this.handler = handler;
        }

        public void Dispose()
        {
            if (handler is null) return;
            runtime.Unregister(phase, handler);
            handler = null;
        }
    }
}
