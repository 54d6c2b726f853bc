using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Raylib_cs;
using SDL;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop host: a resizable window (portrait 540 x 960 by default) that runs the frame loop at the target
/// frame rate, feeds every queued press, release, motion, wheel turn, key and typed character into
/// <see cref="Input"/> in the order they happened, reports focus, minimising and size, and quits cleanly on window
/// close, <see cref="Application.Quit"/>, Ctrl+C or SIGTERM: <see cref="Application.Quitting"/> is raised and the
/// preference store saved. The window is an <see cref="SdlWindow"/>; drawing goes through Raylib's GL layer. All
/// calls must come from the thread that called <see cref="Open"/>.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private const int DefaultFrameRate = 60;
    private static readonly Raylib_cs.Color DefaultClear = new(34, 44, 66, 255);

    private readonly List<PosixSignalRegistration> signals = new();
    private volatile bool signalledQuit;
    private bool closeRequested;
    private bool closed;
    private bool ownsWindow;
    private SdlWindow? window;
    private double lastFrameStart;
    private Image? captured;
    private bool captureRequested;
    private IDisposable? currentScope;

    public RaylibHost(int width = 540, int height = 960, string title = "Velmora")
    {
        Width = width;
        Height = height;
        Title = title;
    }

    public int Width { get; }
    public int Height { get; }
    public string Title { get; }

    /// <summary>Samples per pixel of the window this host opens (0: none); see <see cref="MultisamplesForQuality"/>.</summary>
    public int Multisamples { get; init; } = SdlWindow.DefaultMultisamples;

    /// <summary>
    /// The multisampling of a quality level: Low draws without it, Medium with 2 samples, High (and any other
    /// name) with 4. It doubles a frame's cost on software GL, so the lower levels leave it out.
    /// </summary>
    public static int MultisamplesForQuality(string levelName) => levelName switch
    {
        "Low" => 0,
        "Medium" => 2,
        _ => SdlWindow.DefaultMultisamples,
    };
    public bool IsOpen { get; private set; }

    /// <summary>The runtime <see cref="Open"/> made for the game and made current; it ends at <see cref="Shutdown"/>.</summary>
    public EngineRuntime? Runtime { get; private set; }

    /// <summary>The host's window (null before <see cref="Open"/>).</summary>
    public SdlWindow? Window => window;

    /// <summary>Frames run since <see cref="Open"/>.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Starts decoding these textures' files on worker threads (read, premultiplied, mipmapped), so that their first
    /// draw only uploads them: a game hands over what its first screen draws while the window opens. Any thread may
    /// call it; a texture already drawn, or made in code, is left alone.
    /// </summary>
    public static void DecodeAhead(IEnumerable<Engine.Rendering.Texture> textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        foreach (var texture in textures) TextureDecoder.DecodeAhead(texture);
    }

    /// <summary>
    /// Opens the window (or adopts one already open in this process, which it then leaves open at shutdown), makes a
    /// new <see cref="EngineRuntime"/> current with this thread as its main thread and hooks Ctrl+C and SIGTERM.
    /// </summary>
    public void Open()
    {
        if (IsOpen) return;
        RaylibLog.Install();
        if (SdlWindow.Current is { } existing)
        {
            window = existing;
            ownsWindow = false;
        }
        else
        {
            window = SdlWindow.Open(Width, Height, Title, Multisamples);
            ownsWindow = true;
        }
        IsOpen = true;
        Runtime = new EngineRuntime();
        currentScope = Runtime.MakeCurrent();
        window.RefreshSize();
        Screen.SetSize(window.Width, window.Height);
        window.SetVSync(Application.VSyncCount > 0);
        DrainEvents(); // what happened before this host (another test's clicks, the window's first resize) is not ours
        HookSignals();
        RaylibAudioDevice.TryInstall(); // without an output the game stays silent, with true timing
    }

    private void HookSignals()
    {
        void OnSignal(PosixSignalContext ctx)
        {
            ctx.Cancel = true; // leave through the loop so the quit is clean
            signalledQuit = true;
        }
        try
        {
            signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));
            signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
        }
        catch (PlatformNotSupportedException)
        {
            Console.CancelKeyPress += (_, e) =>
            {
                e.Cancel = true;
                signalledQuit = true;
            };
        }
    }

    /// <summary>True once the window was asked to close (close button, Quit, a signal).</summary>
    public bool QuitRequested => signalledQuit || Application.QuitRequested || closeRequested;

    /// <summary>Runs frames until the game quits, then shuts down. Returns the process exit code (0).</summary>
    public int Run(long maxFrames = long.MaxValue)
    {
        if (!IsOpen) Open();
        while (!QuitRequested && FramesRun < maxFrames) Step();
        Shutdown();
        return 0;
    }

    /// <summary>One frame: the window's queued events, the frame loop drawn into the window, the swap, pacing.</summary>
    public void Step()
    {
        if (!IsOpen || window is null) throw new InvalidOperationException("Open the window before stepping frames.");
        window.SetVSync(Application.VSyncCount > 0);
        PumpEvents(window);
        Application.NotifyFocus(window.IsFocused);
        Application.NotifyPause(window.IsMinimized);
        double frameStart = window.Stopwatch.Elapsed.TotalSeconds;
        float dt = FramesRun == 0 ? 1f / DefaultFrameRate : (float)(frameStart - lastFrameStart);
        lastFrameStart = frameStart;
        Time.SetRealtimeSinceStartup(frameStart);

        window.BeginFrame(DefaultClear);
        FrameLoop.RunFrame(dt);
        if (captureRequested)
        {
            if (captured is { } old) RL.UnloadImage(old);
            captured = window.Capture();
            captureRequested = false;
        }
        window.EndFrame();
        FramesRun++;
        Raise(Presented, nameof(Presented));
        WaitForNextFrame(window, frameStart);
    }

    // Sleeps (then spins for the last moment) until the frame has lasted one period of the target frame rate.
    private static void WaitForNextFrame(SdlWindow window, double frameStart)
    {
        int target = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        double remaining = frameStart + 1.0 / target - window.Stopwatch.Elapsed.TotalSeconds;
        if (remaining > 0) SDL.SDL3.SDL_DelayPrecise((ulong)(remaining * 1e9));
    }

    /// <summary>Raised right after a frame is swapped to the screen, before the wait for the next one.</summary>
    public event Action? Presented;

    /// <summary>Asks the next <see cref="Step"/> to keep a copy of what it drew (read it with <see cref="ReadPixel"/>).</summary>
    public void CaptureNextFrame() => captureRequested = true;

    /// <summary>A pixel of the last captured frame, in window pixels with the origin at the top-left corner.</summary>
    public Color32 ReadPixel(int x, int y)
    {
        if (captured is not { } image) throw new InvalidOperationException("No frame was captured; call CaptureNextFrame and Step first.");
        var c = RL.GetImageColor(image, x, y);
        return new Color32(c.R, c.G, c.B, c.A);
    }

    /// <summary>Saves the last captured frame as a PNG file.</summary>
    public void SaveCapture(string path)
    {
        if (captured is not { } image) throw new InvalidOperationException("No frame was captured.");
        RL.ExportImage(image, path);
    }

    private static void DrainEvents()
    {
        var w = SdlWindow.Current;
        if (w is null) return;
        while (w.PollEvent(out var e))
        {
            if ((SDL_EventType)e.type is SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
            {
                w.RefreshSize();
                Screen.SetSize(w.Width, w.Height);
            }
        }
    }

    // Every event since the previous frame, in order: presses, releases and motions keep their own positions, so a
    // click or a flick that starts and ends between two frames reaches the engine whole.
    private unsafe void PumpEvents(SdlWindow w)
    {
        while (w.PollEvent(out var e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    closeRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    w.RefreshSize();
                    Screen.SetSize(w.Width, w.Height);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    InputFeed.MoveMouse(ToEngine(w, e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    int button = e.button.button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                    if (button < 0) break;
                    InputFeed.MoveMouse(ToEngine(w, e.button.x, e.button.y));
                    if (e.button.down) InputFeed.MouseButtonDown(button);
                    else InputFeed.MouseButtonUp(button);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    float flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                    if (e.wheel.x != 0f || e.wheel.y != 0f) InputFeed.Scroll(new Vector2(e.wheel.x * flip, e.wheel.y * flip));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    if (e.key.repeat) break; // a held key is one press
                    var key = SdlKeyMap.ToEngine(e.key.scancode);
                    if (key == KeyCode.None) break;
                    if (e.key.down) InputFeed.KeyDown(key);
                    else InputFeed.KeyUp(key);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                    if (text is not null) foreach (char c in text) InputFeed.Character(c);
                    break;
            }
        }
    }

    // Window coordinates (top-left origin, y down) to engine pixels (bottom-left origin, y up).
    private static Vector2 ToEngine(SdlWindow w, float x, float y) => new(x * w.PixelScale, w.Height - y * w.PixelScale);

    /// <summary>
    /// Raised at shutdown just before the window (and its GL context) closes: the last moment to free textures.
    /// The frame loop's renderer, when disposable, is disposed right after it.
    /// </summary>
    public event Action? Closing;

    private static void Raise(Action? handler, string what)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, null, $"A {what} handler threw");
        }
    }

    /// <summary>
    /// Raises <see cref="Application.Quitting"/>, saves the preference store and closes the window (once); a window
    /// this host opened takes the disposable renderer with it.
    /// </summary>
    public void Shutdown()
    {
        if (closed) return;
        closed = true;
        Application.NotifyQuitting();
        try
        {
            Preferences.Save();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, null, "Saving the preferences at quit failed");
        }
        foreach (var s in signals) s.Dispose();
        signals.Clear();
        if (Engine.Audio.AudioSystem.Device is RaylibAudioDevice) Engine.Audio.AudioSystem.Shutdown();
        if (captured is { } image)
        {
            RL.UnloadImage(image);
            captured = null;
        }
        if (IsOpen)
        {
            if (ownsWindow)
            {
                // GPU resources must go while their context exists: after CloseWindow freeing them crashes.
                Raise(Closing, nameof(Closing));
                if (FrameLoop.Renderer is IDisposable renderer)
                {
                    FrameLoop.Renderer = null;
                    try
                    {
                        renderer.Dispose();
                    }
                    catch (Exception ex)
                    {
                        Log.Exception(ex, null, "Disposing the renderer at quit failed");
                    }
                }
                window?.Dispose();
            }
            window = null;
            IsOpen = false;
        }
        Runtime?.Dispose();
        currentScope?.Dispose();
        currentScope = null;
    }

    public void Dispose() => Shutdown();
}
