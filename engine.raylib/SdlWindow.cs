using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SDL;
using static SDL.SDL3;

namespace Engine.Raylib;

/// <summary>
/// The desktop's one window: an SDL window with an OpenGL 3.3 core context (24-bit depth buffer) into
/// which Raylib's GL layer is loaded, so the renderer draws with the same batch, shaders and textures as
/// ever while SDL owns the window, the context, the event queue and the buffer swap. Multisampling, when
/// asked for, draws into an offscreen buffer that is resolved into the window at the end of each frame:
/// the window itself never needs a multisampled context, which is slow to create on software GL, and the
/// buffer can wait until after the first frame (<see cref="MultisamplingFromFrame"/>). SDL queues every press, release and motion with its
/// position, so input between two frames is never lost. Only one window exists per process (the GL
/// layer is global); every call must come from the thread that opened it.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>Samples per pixel asked of the driver by default; the window opens without multisampling when refused.</summary>
    public const int DefaultMultisamples = 4;

    private SDL_Window* window;
    private SDL_GLContextState* context;
    private readonly int ownerThread;
    private int swapInterval = -1;
    private readonly MultisampleTarget? multisampled;
    private long framesBegun;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context, int samples)
    {
        this.window = window;
        this.context = context;
        Samples = samples;
        if (samples > 0) multisampled = new MultisampleTarget(samples);
        ownerThread = Environment.CurrentManagedThreadId;
        Stopwatch = Stopwatch.StartNew();
        RefreshSize();
    }

    /// <summary>The window open in this process, or null.</summary>
    public static SdlWindow? Current { get; private set; }

    /// <summary>Drawable size in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Window pixels per window coordinate (1 unless the desktop scales the window).</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Samples per pixel the frames are drawn with (0: no multisampling), once <see cref="MultisamplingFromFrame"/> is reached.</summary>
    public int Samples { get; private set; }

    /// <summary>
    /// The first frame (counting from 0) drawn with multisampling. 0 draws every frame so; the game starts at 1,
    /// so its first frame (the loading screen) reaches the window before the multisampled buffer is made.
    /// </summary>
    public long MultisamplingFromFrame { get; set; }

    /// <summary>Frames begun since the window opened.</summary>
    public long FramesBegun => framesBegun;

    /// <summary>Real time since the window opened.</summary>
    public Stopwatch Stopwatch { get; }

    public bool IsOpen => window != null;

    internal SDL_Window* Handle => window;

    /// <summary>
    /// Opens the resizable window, creates its GL context and loads Raylib's GL layer into it. Throws when no
    /// window can be opened (no display) or the context is refused. <paramref name="multisamples"/> 0 turns
    /// multisampling off.
    /// </summary>
    public static SdlWindow Open(int width, int height, string title, int multisamples = DefaultMultisamples)
    {
        if (Current is not null) throw new InvalidOperationException("A window is already open in this process.");
        RaylibLog.Install();
        // The host catches SIGINT and SIGTERM itself, to quit through the frame loop.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A tap on a window without focus still reaches the game, as on a phone.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"The window could not be opened (is there a display?): {SDL_GetError() ?? "unknown error"}");

        CreateWithContext(width, height, title, out var handle, out var gl);
        if (handle == null)
        {
            string error = SDL_GetError() ?? "unknown error";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new InvalidOperationException($"The window or its OpenGL 3.3 context could not be created: {error}");
        }
        int samples = multisamples > 0 ? Math.Min(multisamples, MultisampleTarget.MaxSamples()) : 0;
        var opened = new SdlWindow(handle, gl, samples);
        Current = opened;
        Rlgl.LoadExtensions((void*)(delegate* unmanaged<byte*, IntPtr>)&GetProcAddress);
        Rlgl.GlInit(opened.Width, opened.Height);
        opened.SetVSync(false);
        SDL_StartTextInput(handle);
        return opened;
    }

    private static void CreateWithContext(int width, int height, string title, out SDL_Window* handle, out SDL_GLContextState* gl)
    {
        gl = null;
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        if (OperatingSystem.IsMacOS()) SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, 0);
        handle = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        if (handle == null) return;
        gl = SDL_GL_CreateContext(handle);
        if (gl == null)
        {
            SDL_DestroyWindow(handle);
            handle = null;
            return;
        }
        SDL_GL_MakeCurrent(handle, gl);
    }

    [UnmanagedCallersOnly]
    private static IntPtr GetProcAddress(byte* name) => SDL_GL_GetProcAddress(name);

    /// <summary>Asks for the window's drawable size again (after a resize).</summary>
    public void RefreshSize()
    {
        int w, h, ww, wh;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        SDL_GetWindowSize(window, &ww, &wh);
        Width = Math.Max(1, w);
        Height = Math.Max(1, h);
        PixelScale = ww > 0 ? Width / (float)ww : 1f;
    }

    /// <summary>Resizes the window (in window coordinates) and waits until the desktop has applied it.</summary>
    public void Resize(int width, int height)
    {
        CheckThread();
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
        RefreshSize();
    }

    /// <summary>Waits for the display's refresh at every swap (true) or swaps at once.</summary>
    public void SetVSync(bool on)
    {
        int wanted = on ? 1 : 0;
        if (wanted == swapInterval) return;
        SDL_GL_SetSwapInterval(wanted);
        swapInterval = wanted;
    }

    public bool IsFocused => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// Starts a frame: the whole drawable as viewport, a y-down pixel projection with the origin at the top-left
    /// corner, as Raylib's drawing functions expect. The frame starts black where the window's buffer is not used.
    /// </summary>
    public void BeginFrame() => BeginFrame(null);

    /// <summary>Starts a frame (see <see cref="BeginFrame()"/>) filled with <paramref name="clear"/>.</summary>
    public void BeginFrame(Raylib_cs.Color? clear)
    {
        CheckThread();
        if (clear is { } colour)
        {
            // One fill, whichever buffer the frame draws into (bound below).
            BindFrameBuffer(keepBlack: false);
            Raylib_cs.Raylib.ClearBackground(colour);
        }
        else
        {
            BindFrameBuffer(keepBlack: true);
        }
        framesBegun++;
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Width, Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    // From the multisampling frame on, the frame draws into the offscreen buffer; started black when asked, as the
    // window's own buffer is after a swap (what the last frame left would show where nothing draws).
    private void BindFrameBuffer(bool keepBlack)
    {
        if (multisampled is not null && Samples > 0 && framesBegun >= MultisamplingFromFrame)
        {
            if (multisampled.Bind(Width, Height))
            {
                if (keepBlack) multisampled.Clear();
            }
            else
            {
                Log.Warning($"The multisampled frame buffer ({Samples} samples) could not be made; frames are drawn without multisampling.");
                Samples = 0;
            }
        }
    }

    /// <summary>Draws what is still batched and shows the frame.</summary>
    public void EndFrame()
    {
        CheckThread();
        Rlgl.DrawRenderBatchActive();
        multisampled?.ResolveIntoWindow();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>
    /// Reads what has been drawn into the back buffer so far (top-left origin, RGBA, opaque); free it with
    /// <c>Raylib.UnloadImage</c>.
    /// </summary>
    public Raylib_cs.Image Capture()
    {
        CheckThread();
        Rlgl.DrawRenderBatchActive();
        // A multisampled buffer cannot be read back: resolve what is drawn so far into the window and read that.
        bool rebind = multisampled?.ResolveIntoWindow() == true;
        var pixels = Rlgl.ReadScreenPixels(Width, Height);
        if (rebind) multisampled!.Bind(Width, Height);
        return new Raylib_cs.Image { Data = pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Takes the next queued window event; false once the queue is empty.</summary>
    public bool PollEvent(out SDL_Event e)
    {
        SDL_Event polled;
        bool any = SDL_PollEvent(&polled);
        e = polled;
        return any;
    }

    private void CheckThread()
    {
        if (window == null) throw new ObjectDisposedException(nameof(SdlWindow));
        if (Environment.CurrentManagedThreadId != ownerThread) throw new InvalidOperationException("The window is used from a thread other than the one that opened it.");
    }

    /// <summary>Unloads Raylib's GL layer, then closes the context and the window.</summary>
    public void Dispose()
    {
        if (window == null) return;
        multisampled?.Dispose();
        Rlgl.GlClose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        window = null;
        context = null;
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
