namespace Engine;

/// <summary>
/// The game's key-value store (see <see cref="PreferenceStore"/>): one JSON file in the data folder, loaded on first
/// use and saved by <see cref="Save"/> or at quit. <see cref="Open"/> binds the calling flow of control (this thread
/// and the tasks and threads it starts from then on) to a store of its own file, so tests and tools each keep
/// their own file while the game uses the one in the data folder.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Lazy<PreferenceStore> game = new(() => new PreferenceStore());
    private static readonly AsyncLocal<PreferenceStore?> bound = new();

    /// <summary>The store of the calling flow: the one <see cref="Open"/> bound, else the game's.</summary>
    public static PreferenceStore Store => bound.Value ?? game.Value;

    /// <summary>The file the store reads and writes.</summary>
    public static string FilePath => Store.FilePath;

    /// <summary>Whether there are changes that no save has written yet.</summary>
    public static bool HasUnsavedChanges => Store.HasUnsavedChanges;

    /// <summary>Test seam: wraps the stream a save writes through (to simulate a crash mid-write).</summary>
    internal static Func<Stream, Stream>? SaveStreamWrapper
    {
        get => Store.SaveStreamWrapper;
        set => Store.SaveStreamWrapper = value;
    }

    /// <summary>
    /// Binds the calling flow to a store of the file at <paramref name="path"/> and loads it (unsaved changes of a
    /// store bound before are dropped). Disposing the result binds the flow back to the store it had before.
    /// Tests and tools use this; the game uses the default file in the data folder.
    /// </summary>
    public static IDisposable Open(string path)
    {
        var store = new PreferenceStore(path);
        store.Reload();
        var previous = bound.Value;
        bound.Value = store;
        return new Binding(previous);
    }

    /// <summary>Reads the bound file again, dropping unsaved changes.</summary>
    public static void Reload() => Store.Reload();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores the text; null is stored as the empty text.</summary>
    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes every value to the file now. Returns false (and logs why) when the disk refused.</summary>
    public static bool Save() => Store.Save();

    /// <summary>Saves only when something changed since the last save; the hosts call this at quit.</summary>
    public static bool SaveIfChanged() => Store.SaveIfChanged();

    private sealed class Binding : IDisposable
    {
        private readonly PreferenceStore? previous;

        public Binding(PreferenceStore? previous) => this.previous = previous;

        public void Dispose() => bound.Value = previous;
    }
}
