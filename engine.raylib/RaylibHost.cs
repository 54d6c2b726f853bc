using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop host: a resizable window (portrait 540 x 960 by default) that runs the frame loop at the target
/// frame rate, feeds mouse and keyboard into <see cref="Input"/>, reports focus, minimising and size, and quits
/// cleanly on window close, <see cref="Application.Quit"/>, Ctrl+C or SIGTERM: <see cref="Application.Quitting"/>
/// is raised and the preference store saved. All calls must come from the thread that called <see cref="Open"/>.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private const int DefaultFrameRate = 60;
    private static readonly Raylib_cs.Color DefaultClear = new(34, 44, 66, 255);

    private readonly List<PosixSignalRegistration> signals = new();
    private volatile bool signalledQuit;
    private int appliedFrameRate = int.MinValue;
    private int appliedVSync = -1;
    private bool closed;
    private bool ownsWindow;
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
    public bool IsOpen { get; private set; }

    /// <summary>The runtime <see cref="Open"/> made for the game and made current; it ends at <see cref="Shutdown"/>.</summary>
    public EngineRuntime? Runtime { get; private set; }

    /// <summary>Frames run since <see cref="Open"/>.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Opens the window (or adopts one already open on this thread, which it then leaves open at shutdown), makes a
    /// new <see cref="EngineRuntime"/> current with this thread as its main thread and hooks Ctrl+C and SIGTERM.
    /// </summary>
    public void Open()
    {
        if (IsOpen) return;
        if (RL.IsWindowReady())
        {
            ownsWindow = false;
        }
        else
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
            if (Application.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
            RL.SetConfigFlags(flags);
            RL.InitWindow(Width, Height, Title);
            if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
            ownsWindow = true;
        }
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        IsOpen = true;
        Runtime = new EngineRuntime();
        currentScope = Runtime.MakeCurrent();
        Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        ApplyFrameRate();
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
    public bool QuitRequested => signalledQuit || Application.QuitRequested || (IsOpen && RL.WindowShouldClose());

    /// <summary>Runs frames until the game quits, then shuts down. Returns the process exit code (0).</summary>
    public int Run(long maxFrames = long.MaxValue)
    {
        if (!IsOpen) Open();
        while (!QuitRequested && FramesRun < maxFrames) Step();
        Shutdown();
        return 0;
    }

    /// <summary>One frame: input, the frame loop (drawn between begin and end of the window's frame), pacing.</summary>
    public void Step()
    {
        if (!IsOpen) throw new InvalidOperationException("Open the window before stepping frames.");
        ApplyFrameRate();
        PollWindow();
        PollInput();
        float dt = FramesRun == 0 ? 1f / DefaultFrameRate : RL.GetFrameTime();
        Time.SetRealtimeSinceStartup(RL.GetTime());

        RL.BeginDrawing();
        RL.ClearBackground(DefaultClear);
        FrameLoop.RunFrame(dt);
        if (captureRequested)
        {
            Rlgl.DrawRenderBatchActive(); // what was queued must reach the frame before it is read
            if (captured is { } old) RL.UnloadImage(old);
            captured = RL.LoadImageFromScreen();
            captureRequested = false;
        }
        RL.EndDrawing();
        FramesRun++;
    }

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

    private void ApplyFrameRate()
    {
        int wanted = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        if (wanted != appliedFrameRate)
        {
            RL.SetTargetFPS(wanted);
            appliedFrameRate = wanted;
        }
        int vsync = Application.VSyncCount;
        if (vsync != appliedVSync && IsOpen)
        {
            if (vsync > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
            else if (appliedVSync > 0) RL.ClearWindowState(ConfigFlags.VSyncHint);
            appliedVSync = vsync;
        }
    }

    private void PollWindow()
    {
        Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        Application.NotifyFocus(RL.IsWindowFocused());
        Application.NotifyPause(RL.IsWindowMinimized());
    }

    private static void PollInput()
    {
        var mouse = RL.GetMousePosition();
        InputFeed.MoveMouse(new Vector2(mouse.X, Screen.Height - mouse.Y)); // the engine's y points up
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (RL.IsMouseButtonPressed(button)) InputFeed.MouseButtonDown(b);
            if (RL.IsMouseButtonReleased(button)) InputFeed.MouseButtonUp(b);
        }
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f) InputFeed.Scroll(new Vector2(wheel.X, wheel.Y));
        var keys = RaylibKeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            var (engineKey, windowKey) = keys[i];
            if (RL.IsKeyPressed(windowKey)) InputFeed.KeyDown(engineKey);
            if (RL.IsKeyReleased(windowKey)) InputFeed.KeyUp(engineKey);
        }
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c <= 0xFFFF)
            {
                InputFeed.Character((char)c);
            }
            else if (c <= 0x10FFFF)
            {
                var pair = char.ConvertFromUtf32(c);
                InputFeed.Character(pair[0]);
                InputFeed.Character(pair[1]);
            }
        }
    }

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
                RL.CloseWindow();
            }
            IsOpen = false;
        }
        Runtime?.Dispose();
        currentScope?.Dispose();
        currentScope = null;
    }

    public void Dispose() => Shutdown();
}
