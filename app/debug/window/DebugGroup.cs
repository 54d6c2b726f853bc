using Engine;

namespace Game.Debug;

/// <summary>A group of debug commands inside a tab; a command that should close the window says so here.</summary>
public abstract class DebugGroup : Behaviour
{
    public event Action? OnShouldHideDebugWindow;

    public abstract void Initialize();

    public void HideDebugWindow()
    {
        OnShouldHideDebugWindow?.Invoke();
    }
}
