using Engine.Hosting;
using Engine.Raylib;

namespace Desktop.Tests.Performance;

/// <summary>
/// Makes every step of a headless host a whole frame of the test window, as the desktop host runs one: the
/// window's queued events drained, the frame begun, the game's draw list drawn by the Raylib renderer, the
/// frame ended and swapped. Set it as the host's renderer.
/// </summary>
public sealed class WindowFrames : IRenderer, IDisposable
{
    private readonly SdlWindow window;

    public WindowFrames(SdlWindow window)
    {
        this.window = window;
    }

    public RaylibRenderer Renderer { get; } = new();

    public void Render()
    {
        while (window.PollEvent(out _))
        {
        }
        window.BeginFrame();
        Renderer.Render();
        window.EndFrame();
    }

    public void Dispose() => Renderer.Dispose();
}
