namespace Engine.SceneManagement;

/// <summary>
/// The code-built scenes by build index (0 loading, 1 main menu, 2 level). A builder receives the new, already
/// active scene and creates its objects with <c>new GameObject(...)</c> or by instantiating templates. Each runtime
/// has its own registry, empty when the runtime starts.
/// </summary>
public static class SceneRegistry
{
    private static readonly RuntimeStatic<SortedDictionary<int, (string name, Action<Scene> build)>> registered = new(() => new());

    private static SortedDictionary<int, (string name, Action<Scene> build)> scenes => registered.Value;

    /// <summary>Registers (or replaces) the scene at <paramref name="buildIndex"/>.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build)
    {
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"Build index of scene '{name}' must be 0 or more.");
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        lock (scenes) scenes[buildIndex] = (name, build);
    }

    public static bool IsRegistered(int buildIndex)
    {
        lock (scenes) return scenes.ContainsKey(buildIndex);
    }

    public static int Count
    {
        get
        {
            lock (scenes) return scenes.Count;
        }
    }

    public static string? GetName(int buildIndex)
    {
        lock (scenes) return scenes.TryGetValue(buildIndex, out var s) ? s.name : null;
    }

    public static void Clear()
    {
        lock (scenes) scenes.Clear();
    }

    internal static (string name, Action<Scene> build) Get(int buildIndex)
    {
        var scenes = SceneRegistry.scenes;
        lock (scenes)
        {
            if (scenes.TryGetValue(buildIndex, out var s)) return s;
            var known = scenes.Count == 0 ? "none" : string.Join(", ", scenes.Select(kv => $"{kv.Key} ({kv.Value.name})"));
            throw new ArgumentException($"No scene is registered with build index {buildIndex}. Registered scenes: {known}.", nameof(buildIndex));
        }
    }
}
