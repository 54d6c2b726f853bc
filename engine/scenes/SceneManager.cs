/*
 * Forwards scene calls and event subscriptions to the SceneWorld of whichever runtime is current,
 * keeping no state of its own. Loads and unloads are queued there and carried out in order by
 * ProcessPending; LoadSceneNow drains that queue at once and throws inside a frame.
 */
namespace Engine.SceneManagement;

/// <summary>The scenes of the current runtime (see <see cref="SceneWorld"/>).</summary>
public static class SceneManager
{
    private static SceneWorld Scenes => EngineRuntime.Current.Scenes;

    /// <summary>
    /// A handler stays with the runtime current when it was added, so remove it under that same
    /// runtime.
    /// </summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded { add => Scenes.SceneLoaded += value; remove => Scenes.SceneLoaded -= value; }

    public static event Action<Scene>? SceneUnloaded { add => Scenes.SceneUnloaded += value; remove => Scenes.SceneUnloaded -= value; }

    /// <summary>
    /// With A (active) and B loaded, a single load of C raises A to B, then null to C.
    /// </summary>
    public static event Action<Scene?, Scene>? ActiveSceneChanged { add => Scenes.ActiveSceneChanged += value; remove => Scenes.ActiveSceneChanged -= value; }

    /// <inheritdoc cref="SceneWorld.SceneCount"/>
    public static int SceneCount => Scenes.SceneCount;

    /// <summary>
    /// Index is the position among loaded scenes, not the build index, and shifts when an earlier
    /// scene unloads.
    /// </summary>
    public static Scene GetSceneAt(int index) => Scenes.GetSceneAt(index);

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Scenes.GetSceneByBuildIndex(buildIndex);

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);

    /// <inheritdoc cref="SceneWorld.GetActiveScene"/>
    public static Scene GetActiveScene() => Scenes.GetActiveScene();

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    /// <inheritdoc cref="SceneWorld.LoadScene"/>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadScene(buildIndex, mode);

    /// <inheritdoc cref="SceneWorld.LoadSceneNow"/>
    public static void LoadSceneNow(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadSceneNow(buildIndex, mode);

    /// <inheritdoc cref="SceneWorld.LoadSceneAsync"/>
    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single, Action? onComplete = null) =>
        Scenes.LoadSceneAsync(buildIndex, mode, onComplete);

    /// <inheritdoc cref="SceneWorld.UnloadSceneAsync(int, Action?)"/>
    public static AsyncOperation UnloadSceneAsync(int buildIndex, Action? onComplete = null) => Scenes.UnloadSceneAsync(buildIndex, onComplete);

    /// <summary>
    /// Throws if the scene is not loaded now; if it is gone by its turn, the operation still
    /// completes.
    /// </summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene, Action? onComplete = null) => Scenes.UnloadSceneAsync(scene, onComplete);

    /// <inheritdoc cref="SceneWorld.MoveGameObjectToScene"/>
    public static void MoveGameObjectToScene(GameObject go, Scene scene) => Scenes.MoveGameObjectToScene(go, scene);

    /// <summary>
    /// Reading this can create and activate the "Untitled" scene when none is loaded.
    /// </summary>
    internal static Scene ActiveSceneForNewObjects => Scenes.ActiveSceneForNewObjects;

    /// <summary>
    /// Each read refills and returns one shared list, so copy it before keeping it.
    /// </summary>
    internal static List<Scene> LoadedScenesInternal => Scenes.LoadedScenesInternal;

    /// <summary>
    /// Null until MoveToDontDestroyOnLoad first runs.
    /// </summary>
    internal static Scene? DontDestroyOnLoadScene => Scenes.DontDestroyOnLoadScene;

    internal static void MoveToDontDestroyOnLoad(GameObject go) => Scenes.MoveToDontDestroyOnLoad(go);

    internal static bool HasPending => Scenes.HasPending;
}
