using Engine.SceneManagement;

namespace Engine.DI;

/// <summary>
/// The context of one scene: a child of the application context (created on request) whose
/// installers run when the scene is installed. Building it injects every component already in
/// the scene, then makes the eager objects and calls the initialise hooks. It is disposed, with
/// everything it made, when its scene unloads.
/// <code>
/// SceneRegistry.Register(2, "Level", scene =>
/// {
///     var root = new GameObject("Level installer");
///     var installer = root.AddComponent&lt;LevelInstaller&gt;();   // settings assigned here
///     ...                                                      // the rest of the scene
///     SceneContext.Install(scene, installer);
/// });
/// </code>
/// </summary>
public sealed class SceneContext
{
    // Scenes belong to one runtime, and so do their contexts.
    private static readonly RuntimeStatic<Dictionary<Scene, SceneContext>> contexts = new(() => new());

    private static Dictionary<Scene, SceneContext> Contexts => contexts.Value;

    private SceneContext(Scene scene, DiContainer container)
    {
        Scene = scene;
        Container = container;
    }

    public Scene Scene { get; }

    public DiContainer Container { get; }

    /// <summary>Builds the scene's context from its installers; a scene has at most one.</summary>
    public static SceneContext Install(Scene scene, params IInstaller[] installers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(installers);
        if (!scene.IsLoaded)
            throw new DiException($"Scene '{scene.Name}' is not loaded, so it cannot get a context.");
        if (Contexts.ContainsKey(scene))
            throw new DiException($"Scene '{scene.Name}' already has a context.");

        var parent = ProjectContext.Container;
        var name = $"scene context '{scene.Name}'";
        var container = parent.CreateChild(name, installers, c =>
        {
            c.Scene = scene;
            foreach (var root in scene.GetRootGameObjects())
            {
                if (root.IsAlive())
                    c.InjectGameObject(root);
            }
        });
        var context = new SceneContext(scene, container);
        Contexts[scene] = context;
        SceneManager.SceneUnloaded += context.OnSceneUnloaded;
        // Also when the application context goes first (quit, tests): forget the scene either way.
        container.Disposed += _ =>
        {
            Contexts.Remove(scene);
            SceneManager.SceneUnloaded -= context.OnSceneUnloaded;
        };
        return context;
    }

    /// <summary>The context of a scene, or null when it has none.</summary>
    public static SceneContext? Of(Scene scene) => Contexts.TryGetValue(scene, out var context) ? context : null;

    /// <summary>The context of a scene object's scene, or null.</summary>
    public static SceneContext? Of(GameObject gameObject) => gameObject.Scene is { } scene ? Of(scene) : null;

    private void OnSceneUnloaded(Scene unloaded)
    {
        if (unloaded != Scene)
            return;
        Dispose();
    }

    /// <summary>Disposes the context and what it made (the scene unloading does this by itself).</summary>
    public void Dispose()
    {
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
        Container.Dispose();
    }
}
