using Raylib_cs;
using static SDL.SDL3;

namespace Engine.Raylib;

/// <summary>
/// An offscreen frame buffer with multisampled colour and depth, the size of the window's drawable. Frames draw
/// into it once it is bound, and it is resolved (averaged) into the window's own buffer before the swap. The GL
/// entry points Raylib's layer does not offer are looked up once through SDL.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const uint GL_FRAMEBUFFER = 0x8D40;
    private const uint GL_READ_FRAMEBUFFER = 0x8CA8;
    private const uint GL_DRAW_FRAMEBUFFER = 0x8CA9;
    private const uint GL_RENDERBUFFER = 0x8D41;
    private const uint GL_COLOR_ATTACHMENT0 = 0x8CE0;
    private const uint GL_DEPTH_ATTACHMENT = 0x8D00;
    private const uint GL_RGBA8 = 0x8058;
    private const uint GL_DEPTH_COMPONENT24 = 0x81A6;
    private const uint GL_FRAMEBUFFER_COMPLETE = 0x8CD5;
    private const uint GL_COLOR_BUFFER_BIT = 0x4000;
    private const uint GL_NEAREST = 0x2600;
    private const uint GL_MAX_SAMPLES = 0x8D57;

    private readonly int samples;
    private Gl? gl;
    private uint framebuffer;
    private uint colour;
    private uint depth;
    private int width;
    private int height;
    private bool failed;
    private bool bound;

    public MultisampleTarget(int samples) => this.samples = samples;

    /// <summary>The most samples per pixel the current context's frame buffers take (0 when it offers none).</summary>
    public static int MaxSamples()
    {
        var entry = (delegate* unmanaged<uint, int*, void>)Lookup("glGetIntegerv");
        int max = 0;
        entry(GL_MAX_SAMPLES, &max);
        return Math.Max(0, max);
    }

    /// <summary>Draws the coming frame into the buffer, made or remade at this size; false when the driver refuses it.</summary>
    public bool Bind(int drawableWidth, int drawableHeight)
    {
        if (failed) return false;
        gl ??= new Gl();
        if (framebuffer == 0 || drawableWidth != width || drawableHeight != height)
        {
            Release();
            width = drawableWidth;
            height = drawableHeight;
            if (!Make())
            {
                Release();
                failed = true;
                return false;
            }
        }
        gl.BindFramebuffer(GL_FRAMEBUFFER, framebuffer);
        bound = true;
        return true;
    }

    /// <summary>Starts the bound buffer black, as the window's own buffer is after a swap (kept content would show through where nothing draws).</summary>
    public void Clear()
    {
        if (!bound) return;
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Averages what the bound buffer holds into the window's buffer and leaves the window's bound; false when nothing was bound.</summary>
    public bool ResolveIntoWindow()
    {
        if (!bound || gl is null) return false;
        gl.BindFramebuffer(GL_READ_FRAMEBUFFER, framebuffer);
        gl.BindFramebuffer(GL_DRAW_FRAMEBUFFER, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GL_COLOR_BUFFER_BIT, GL_NEAREST);
        gl.BindFramebuffer(GL_FRAMEBUFFER, 0);
        bound = false;
        return true;
    }

    private bool Make()
    {
        var g = gl!;
        uint id;
        g.GenFramebuffers(1, &id);
        framebuffer = id;
        g.BindFramebuffer(GL_FRAMEBUFFER, framebuffer);
        g.GenRenderbuffers(1, &id);
        colour = id;
        g.BindRenderbuffer(GL_RENDERBUFFER, colour);
        g.RenderbufferStorageMultisample(GL_RENDERBUFFER, samples, GL_RGBA8, width, height);
        g.FramebufferRenderbuffer(GL_FRAMEBUFFER, GL_COLOR_ATTACHMENT0, GL_RENDERBUFFER, colour);
        g.GenRenderbuffers(1, &id);
        depth = id;
        g.BindRenderbuffer(GL_RENDERBUFFER, depth);
        g.RenderbufferStorageMultisample(GL_RENDERBUFFER, samples, GL_DEPTH_COMPONENT24, width, height);
        g.FramebufferRenderbuffer(GL_FRAMEBUFFER, GL_DEPTH_ATTACHMENT, GL_RENDERBUFFER, depth);
        g.BindRenderbuffer(GL_RENDERBUFFER, 0);
        bool complete = g.CheckFramebufferStatus(GL_FRAMEBUFFER) == GL_FRAMEBUFFER_COMPLETE;
        g.BindFramebuffer(GL_FRAMEBUFFER, 0);
        return complete;
    }

    private void Release()
    {
        if (gl is null) return;
        uint id;
        if (framebuffer != 0)
        {
            id = framebuffer;
            gl.DeleteFramebuffers(1, &id);
        }
        if (colour != 0)
        {
            id = colour;
            gl.DeleteRenderbuffers(1, &id);
        }
        if (depth != 0)
        {
            id = depth;
            gl.DeleteRenderbuffers(1, &id);
        }
        framebuffer = colour = depth = 0;
        bound = false;
    }

    public void Dispose()
    {
        ResolveIntoWindow();
        Release();
    }

    private static IntPtr Lookup(string name)
    {
        IntPtr entry = SDL_GL_GetProcAddress(name);
        if (entry == IntPtr.Zero) throw new InvalidOperationException($"The OpenGL function {name} is missing.");
        return entry;
    }

    // The frame buffer entry points of OpenGL 3.3 core.
    private sealed class Gl
    {
        public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Lookup("glGenFramebuffers");
        public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Lookup("glDeleteFramebuffers");
        public readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Lookup("glBindFramebuffer");
        public readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Lookup("glCheckFramebufferStatus");
        public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Lookup("glGenRenderbuffers");
        public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Lookup("glDeleteRenderbuffers");
        public readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Lookup("glBindRenderbuffer");
        public readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Lookup("glRenderbufferStorageMultisample");
        public readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Lookup("glFramebufferRenderbuffer");
        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Lookup("glBlitFramebuffer");
    }
}
