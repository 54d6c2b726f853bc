using Engine;

namespace DovraCommon.UI.Windows;

/// <summary>The window templates of the game, one per screen type; list order decides between a base type and its derived types.</summary>
public sealed class WindowManagerConfig : Behaviour
{
    public List<BaseWindow> windowPrefabs = new();

    public List<BaseWindow> WindowPrefabs => windowPrefabs;
}
