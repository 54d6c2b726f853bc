namespace Engine.Hosting;

/// <summary>Draws one frame. Set on <see cref="FrameLoop.Renderer"/>; called after the Render phase handlers.</summary>
public interface IRenderer
{
    void Render();
}
