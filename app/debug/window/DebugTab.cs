using Engine;

namespace Game.Debug;

/// <summary>The content of one tab of the debug window: its groups, set up in order when the tab is made.</summary>
public abstract class DebugTab : Behaviour
{
    public event Action? OnShouldHideDebugWindow;

    public List<DebugGroup> debugGroups = new();

    public abstract string TabName { get; }

    public void Initialize()
    {
        foreach (var group in debugGroups)
        {
            if (!group.IsAlive())
            {
                continue;
            }

            group.Initialize();
            group.OnShouldHideDebugWindow += () => OnShouldHideDebugWindow?.Invoke();
        }
    }
}
