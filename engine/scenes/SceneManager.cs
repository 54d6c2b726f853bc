namespace Engine.SceneManagement;

/// <summary>
/// Loads and unloads the registered scenes. Every load and unload takes effect at the end of the frame in which it
/// is asked for, so a single load is in place from the next frame on. Objects moved with
/// <see cref="EngineObject.DontDestroyOnLoad"/> live in a scene of their own that is never unloaded.
/// </summary>
public static class SceneManager
{
    private enum RequestKind { Load, Unload }

    private sealed record Request(RequestKind Kind, int BuildIndex, Scene? Scene, LoadSceneMode Mode, AsyncOperation Operation, Action? OnComplete);

    private static readonly List<Scene> loaded = new();
    private static readonly List<Scene> allForSearch = new();
    private static readonly List<Request> pending = new();
    private static Scene? active;
    private static Scene? dontDestroyOnLoad;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;
    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    /// <summary>Loaded scenes, not counting the survivors' scene.</summary>
    public static int SceneCount => loaded.Count;

    public static Scene GetSceneAt(int index)
    {
        if ((uint)index >= (uint)loaded.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {loaded.Count} loaded scenes; there is no scene {index}.");
        return loaded[index];
    }

    public static Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in loaded)
        {
            if (s.BuildIndex == buildIndex) return s;
        }
        return null;
    }

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    /// <summary>The scene new objects go to. Before any scene is loaded this is a start-up scene named "Untitled".</summary>
    public static Scene GetActiveScene() => ActiveSceneForNewObjects;

    public static bool SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == dontDestroyOnLoad)
        {
            Log.Error($"Cannot make '{scene.Name}' the active scene: it is not loaded.");
            return false;
        }
        if (scene == active) return true;
        var previous = active;
        active = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    /// <summary>Loads a registered scene at the end of this frame (single mode unloads the others first).</summary>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneRegistry.Get(buildIndex); // an unknown index fails here, naming the index
        pending.Add(new Request(RequestKind.Load, buildIndex, null, mode, new AsyncOperation(), null));
    }

    /// <summary>As <see cref="LoadScene"/>; <paramref name="onComplete"/> runs once the scene is in.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single, Action? onComplete = null)
    {
        SceneRegistry.Get(buildIndex);
        var op = new AsyncOperation();
        pending.Add(new Request(RequestKind.Load, buildIndex, null, mode, op, onComplete));
        return op;
    }

    /// <summary>Unloads the loaded scene with this build index at the end of this frame, destroying its objects.</summary>
    public static AsyncOperation UnloadSceneAsync(int buildIndex, Action? onComplete = null)
    {
        var scene = GetSceneByBuildIndex(buildIndex)
                    ?? throw new ArgumentException($"Cannot unload scene {buildIndex}: no loaded scene has that build index.", nameof(buildIndex));
        return UnloadSceneAsync(scene, onComplete);
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == dontDestroyOnLoad)
            throw new ArgumentException($"Cannot unload scene '{scene.Name}': it is not loaded.", nameof(scene));
        var op = new AsyncOperation();
        pending.Add(new Request(RequestKind.Unload, scene.BuildIndex, scene, LoadSceneMode.Additive, op, onComplete));
        return op;
    }

    /// <summary>Moves a root object into another loaded scene.</summary>
    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(scene);
        go.ThrowIfDestroyed();
        if (go.transform.parent is not null)
            throw new ArgumentException($"Only root objects can move to another scene; '{go.Name}' has a parent.", nameof(go));
        if (!scene.IsLoaded) throw new ArgumentException($"Cannot move '{go.Name}' to '{scene.Name}': the scene is not loaded.", nameof(scene));
        MoveRoot(go, scene);
    }

    // ---- engine side ----

    internal static Scene ActiveSceneForNewObjects
    {
        get
        {
            if (active is null || !active.IsLoaded)
            {
                active = loaded.Count > 0 ? loaded[0] : AddScene("Untitled", -1);
            }
            return active;
        }
    }

    /// <summary>Loaded scenes followed by the survivors' scene (what searches walk).</summary>
    internal static List<Scene> LoadedScenesInternal
    {
        get
        {
            allForSearch.Clear();
            allForSearch.AddRange(loaded);
            if (dontDestroyOnLoad is not null) allForSearch.Add(dontDestroyOnLoad);
            return allForSearch;
        }
    }

    internal static Scene? DontDestroyOnLoadScene => dontDestroyOnLoad;

    internal static void MoveToDontDestroyOnLoad(GameObject go)
    {
        dontDestroyOnLoad ??= new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        MoveRoot(go, dontDestroyOnLoad);
    }

    private static void MoveRoot(GameObject go, Scene scene)
    {
        if (go.scene == scene) return;
        go.scene?.roots.Remove(go);
        scene.roots.Add(go);
        go.SetSceneRecursive(scene);
        go.RefreshActive();
    }

    internal static bool HasPending => pending.Count > 0;

    internal static void Reset()
    {
        pending.Clear();
        loaded.Clear();
        allForSearch.Clear();
        active = null;
        dontDestroyOnLoad = null;
        // Subscribers stay: engine services subscribe once per process.
    }

    // End of frame: carries out the loads and unloads asked for during the frame, in order.
    internal static void ProcessPending()
    {
        int guard = 0;
        while (pending.Count > 0 && guard++ < 64)
        {
            var r = pending[0];
            pending.RemoveAt(0);
            if (r.Kind == RequestKind.Load) DoLoad(r);
            else DoUnload(r);
        }
    }

    private static void DoLoad(Request r)
    {
        (string name, Action<Scene> build) entry;
        try
        {
            entry = SceneRegistry.Get(r.BuildIndex);
        }
        catch (ArgumentException ex)
        {
            Log.Error(ex.Message);
            return;
        }
        if (r.Mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray()) UnloadNow(s);
        }
        var scene = AddScene(entry.name, r.BuildIndex);
        var previousActive = active;
        if (r.Mode == LoadSceneMode.Single || active is null || !active.IsLoaded)
        {
            active = scene;
            if (previousActive != scene) ActiveSceneChanged?.Invoke(previousActive, scene);
        }
        // The builder works in the new scene: objects it makes with new GameObject() land there.
        var keepActive = active;
        active = scene;
        try
        {
            entry.build(scene);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, null, $"Building scene {r.BuildIndex} ('{entry.name}')");
        }
        if (active == scene && keepActive != scene && keepActive is { IsLoaded: true }) active = keepActive;
        Raise(() => SceneLoaded?.Invoke(scene, r.Mode), "SceneLoaded");
        Complete(r);
    }

    private static void DoUnload(Request r)
    {
        if (r.Scene is { IsLoaded: true } s) UnloadNow(s);
        Complete(r);
    }

    private static void Complete(Request r)
    {
        Raise(r.Operation.Complete, "scene operation completion");
        if (r.OnComplete is not null) Raise(r.OnComplete, "scene operation callback");
    }

    private static void Raise(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, null, $"A {what} handler threw");
        }
    }

    private static Scene AddScene(string name, int buildIndex)
    {
        var scene = new Scene(name, buildIndex) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    private static void UnloadNow(Scene scene)
    {
        foreach (var go in scene.roots.ToArray()) EngineWorld.DestroyNow(go);
        scene.roots.Clear();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene)
        {
            var previous = active;
            active = loaded.Count > 0 ? loaded[0] : null;
            if (active is not null) ActiveSceneChanged?.Invoke(previous, active);
        }
        Raise(() => SceneUnloaded?.Invoke(scene), "SceneUnloaded");
    }
}
