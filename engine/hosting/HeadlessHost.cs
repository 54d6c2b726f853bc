using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a manual clock: a test creates one (which makes a new
/// <see cref="EngineRuntime"/> current for the test, with the calling thread as its main thread), builds or loads
/// scenes, then <see cref="Step(int)"/> frames and scripts pointer and keyboard input. Input calls are queued and
/// take effect in the next stepped frame. Disposing the host ends its runtime and puts back what was current.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IDisposable currentScope;
    private bool disposed;

    public HeadlessHost(int width = 540, int height = 960)
    {
        Runtime = new EngineRuntime();
        currentScope = Runtime.MakeCurrent();
        Screen.SetSize(width, height);
    }

    /// <summary>The runtime this host made and owns.</summary>
    public EngineRuntime Runtime { get; }

    private EngineClock Clock => Runtime.Clock;

    private InputQueue Feed => Runtime.InputQueue;

    /// <summary>Frame length used by <see cref="Step(int)"/> and <see cref="RunUntil"/>; 1/60 s by default.</summary>
    public float DeltaTime { get; set; } = 1f / 60f;

    public IRenderer? Renderer
    {
        get => Runtime.Renderer;
        set => Runtime.Renderer = value;
    }

    public void Step(int frames = 1) => Step(frames, DeltaTime);

    public void Step(int frames, float deltaTime)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "Cannot step a negative number of frames.");
        for (int i = 0; i < frames; i++) Runtime.RunFrame(deltaTime);
    }

    /// <summary>Steps frames of <see cref="DeltaTime"/> until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public int StepSeconds(float seconds)
    {
        int frames = 0;
        double target = Clock.UnscaledTimeAsDouble + seconds - 1e-6;
        while (Clock.UnscaledTimeAsDouble < target)
        {
            Runtime.RunFrame(DeltaTime);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds (tested before each frame) or <paramref name="maxFrames"/>
    /// frames have run. Returns whether the condition held.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.RunFrame(DeltaTime);
        }
        return condition();
    }

    // ---- scripted input (screen pixels, origin bottom-left, y up) ----

    public void PointerMove(Vector2 position) => Feed.MoveMouse(position);

    public void PointerDown(Vector2 position, int button = 0)
    {
        Feed.MoveMouse(position);
        Feed.MouseButtonDown(button);
    }

    public void PointerUp(Vector2 position, int button = 0)
    {
        Feed.MoveMouse(position);
        Feed.MouseButtonUp(button);
    }

    /// <summary>Press in one frame, release in the next (two frames are stepped).</summary>
    public void Click(Vector2 position, int button = 0)
    {
        PointerDown(position, button);
        Step();
        PointerUp(position, button);
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="moveFrames"/> even steps to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 5, int button = 0)
    {
        if (moveFrames < 1) moveFrames = 1;
        PointerDown(from, button);
        Step();
        for (int i = 1; i <= moveFrames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)moveFrames));
            Step();
        }
        PointerUp(to, button);
        Step();
    }

    public void Scroll(Vector2 delta) => Feed.Scroll(delta);

    public void KeyDown(KeyCode key) => Feed.KeyDown(key);

    public void KeyUp(KeyCode key) => Feed.KeyUp(key);

    /// <summary>Key down in one frame, up in the next (two frames are stepped).</summary>
    public void PressKey(KeyCode key)
    {
        Feed.KeyDown(key);
        Step();
        Feed.KeyUp(key);
        Step();
    }

    /// <summary>Characters arrive in the next frame's <see cref="Input.InputString"/>.</summary>
    public void TypeText(string text)
    {
        foreach (var c in text) Feed.Character(c);
    }

    /// <summary>Ends the run as a window close would: raises <see cref="Application.Quitting"/>.</summary>
    public void Quit() => Application.NotifyQuitting();

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Dispose();
        currentScope.Dispose();
    }
}
