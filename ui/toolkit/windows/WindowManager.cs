using Engine;

namespace DovraCommon.UI.Windows;

/// <summary>
/// Turns a window type into a live window: finds the template, copies it to the root of the active scene (so a scene
/// change takes it away) and shows the copy. It keeps no reference to the windows it makes.
/// </summary>
public sealed class WindowManager
{
    private readonly WindowManagerConfig config;
    private readonly List<BaseWindow> windowPrefabs;

    public WindowManager(WindowManagerConfig config)
    {
        this.config = config;
        windowPrefabs = config.WindowPrefabs;
    }

    public WindowManagerConfig Config => config;

    /// <summary>The first template, in list order, whose window is a <typeparamref name="T"/> or derives from it.</summary>
    public T? GetWindowPrefab<T>() where T : BaseWindow
    {
        foreach (var prefab in windowPrefabs)
        {
            if (prefab is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    public T? Show<T>() where T : BaseWindow
    {
        var window = CreateWindow<T>();
        window?.Show(BaseWindow.EMPTY_PLACEMENT);
        return window;
    }

    public TWindow? ShowWithInfo<TWindow, TInfo>(TInfo info) where TWindow : BaseWindowWithInfo<TInfo> where TInfo : BaseWindowInfo
    {
        var window = CreateWindow<TWindow>();
        window?.ShowWithInfo(info, BaseWindow.EMPTY_PLACEMENT);
        return window;
    }

    private T? CreateWindow<T>() where T : BaseWindow
    {
        var prefab = GetWindowPrefab<T>();
        if (!prefab.IsAlive())
        {
            return null;
        }

        // A copy without a parent lands at the root of the active scene, so a scene change removes the window.
        return EngineObject.Instantiate(prefab!);
    }
}
