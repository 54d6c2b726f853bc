namespace Engine.SceneManagement;

/// <summary>
/// One runtime's scenes (behind <see cref="SceneManager"/>): loads and unloads the registered scenes. Every load and unload takes effect at the end of the frame in which it
/// is asked for, so a single load is in place from the next frame on. Objects moved with
/// <see cref="EngineObject.DontDestroyOnLoad"/> live in a scene of their own that is never unloaded.
/// </summary>
public sealed class SceneWorld
{
    private enum RequestKind { Load, Unload }

    private sealed record Request(RequestKind Kind, int BuildIndex, Scene? Scene, LoadSceneMode Mode, AsyncOperation Operation, Action? OnComplete);

    private readonly EngineWorld world;
    private readonly Func<bool> inFrame;
    private readonly List<Scene> loaded = new();
    private int nextHandle = 1;
    private readonly List<Scene> allForSearch = new();
    private readonly List<Request> pending = new();
    private Scene? active;
    private Scene? dontDestroyOnLoad;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene?, Scene>? ActiveSceneChanged;

    internal SceneWorld(EngineWorld world, Func<bool> inFrame)
    {
        this.world = world;
        this.inFrame = inFrame;
    }

    /// <summary>Loaded scenes, not counting the survivors' scene.</summary>
    public int SceneCount => loaded.Count;

    public Scene GetSceneAt(int index)
    {
        if ((uint)index >= (uint)loaded.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {loaded.Count} loaded scenes; there is no scene {index}.");
        return loaded[index];
    }

    public Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in loaded)
        {
            if (s.BuildIndex == buildIndex) return s;
        }
        return null;
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    /// <summary>The scene new objects go to. Before any scene is loaded this is a start-up scene named "Untitled".</summary>
    public Scene GetActiveScene() => ActiveSceneForNewObjects;

    public bool SetActiveScene(Scene scene)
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
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneRegistry.Get(buildIndex); // an unknown index fails here, naming the index
        pending.Add(new Request(RequestKind.Load, buildIndex, null, mode, new AsyncOperation(), null));
    }

    /// <summary>
    /// Loads a registered scene at once, between frames: a host's first scene, so that the very first frame already
    /// updates and draws it. Loads asked for earlier and not yet carried out go first. Inside a frame a load waits for
    /// the frame's end: use <see cref="LoadScene"/> there.
    /// </summary>
    public void LoadSceneNow(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (inFrame()) throw new InvalidOperationException($"Scene {buildIndex} cannot load at once inside a frame; LoadScene loads it at the frame's end.");
        LoadScene(buildIndex, mode);
        ProcessPending();
    }

    /// <summary>As <see cref="LoadScene"/>; <paramref name="onComplete"/> runs once the scene is in.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single, Action? onComplete = null)
    {
        SceneRegistry.Get(buildIndex);
        var op = new AsyncOperation();
        pending.Add(new Request(RequestKind.Load, buildIndex, null, mode, op, onComplete));
        return op;
    }

    /// <summary>Unloads the loaded scene with this build index at the end of this frame, destroying its objects.</summary>
    public AsyncOperation UnloadSceneAsync(int buildIndex, Action? onComplete = null)
    {
        var scene = GetSceneByBuildIndex(buildIndex)
                    ?? throw new ArgumentException($"Cannot unload scene {buildIndex}: no loaded scene has that build index.", nameof(buildIndex));
        return UnloadSceneAsync(scene, onComplete);
    }

    public AsyncOperation UnloadSceneAsync(Scene scene, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == dontDestroyOnLoad)
            throw new ArgumentException($"Cannot unload scene '{scene.Name}': it is not loaded.", nameof(scene));
        var op = new AsyncOperation();
        pending.Add(new Request(RequestKind.Unload, scene.BuildIndex, scene, LoadSceneMode.Additive, op, onComplete));
        return op;
    }

    /// <summary>Moves a root object into another loaded scene.</summary>
    public void MoveGameObjectToScene(GameObject go, Scene scene)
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

    internal Scene ActiveSceneForNewObjects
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
    internal List<Scene> LoadedScenesInternal
    {
        get
        {
            allForSearch.Clear();
            allForSearch.AddRange(loaded);
            if (dontDestroyOnLoad is not null) allForSearch.Add(dontDestroyOnLoad);
            return allForSearch;
        }
    }

    internal Scene? DontDestroyOnLoadScene => dontDestroyOnLoad;

    internal void MoveToDontDestroyOnLoad(GameObject go)
    {
        dontDestroyOnLoad ??= new Scene("DontDestroyOnLoad", -1, nextHandle++) { IsLoaded = true };
        MoveRoot(go, dontDestroyOnLoad);
    }

    private void MoveRoot(GameObject go, Scene scene)
    {
        if (go.scene == scene) return;
        go.scene?.roots.Remove(go);
        scene.roots.Add(go);
        go.SetSceneRecursive(scene);
        go.RefreshActive();
    }

    internal bool HasPending => pending.Count > 0;

    // End of frame: carries out the loads and unloads asked for during the frame, in order.
    internal void ProcessPending()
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

    private void DoLoad(Request r)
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

    private void DoUnload(Request r)
    {
        if (r.Scene is { IsLoaded: true } s) UnloadNow(s);
        Complete(r);
    }

    private void Complete(Request r)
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

    private Scene AddScene(string name, int buildIndex)
    {
        var scene = new Scene(name, buildIndex, nextHandle++) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var go in scene.roots.ToArray()) world.DestroyNow(go);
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
