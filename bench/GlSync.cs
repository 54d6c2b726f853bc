namespace Velmora.Bench;

/// <summary>
/// Waits until the GL context has drawn everything asked of it. Software GL rasterises after the swap returns, so a
/// benchmark that alternates two kinds of frame ends each one with this, or one frame's pixels are paid by the next.
/// </summary>
internal static unsafe class GlSync
{
    private static delegate* unmanaged<void> finish;

    /// <summary>glFinish of the current context (looked up once, after a window is open).</summary>
    public static void Finish()
    {
        if (finish == null)
        {
            fixed (byte* name = "glFinish\0"u8) finish = (delegate* unmanaged<void>)SDL.SDL3.SDL_GL_GetProcAddress(name);
            if (finish == null) throw new InvalidOperationException("glFinish is not available in this GL context.");
        }
        finish();
    }
}
