using Engine;
using Engine.Hosting;
using Engine.SceneManagement;

namespace Velmora.Desktop;

/// <summary>
/// Scene 0 for as long as the game registers none of its own: a code-built start screen with the game's name and
/// a filling bar, drawn straight to the window.
/// </summary>
public static class StartupScene
{
    public const string Name = "Loading";

    public static void RegisterIfMissing()
    {
        if (SceneRegistry.IsRegistered(0)) return;
        SceneRegistry.Register(0, Name, Build);
    }

    public static void Build(Scene scene)
    {
        var view = new GameObject("Startup").AddComponent<StartupView>();
        FrameLoop.Renderer ??= new StartupRenderer(view);
    }
}
