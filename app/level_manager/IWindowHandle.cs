namespace Game;

/// <summary>A screen's controller as the shell holds it between the screen's show and its hide.</summary>
public interface IWindowHandle : IDisposable
{
    void HideAndDispose(bool isImmediate);
}
