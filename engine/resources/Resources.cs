namespace Engine;

/// <summary>
/// Templates, assets and packaged texts by name or path. Templates and assets are registered by code at start-up, in the current runtime's registry;
/// configuration assets not registered are made from their class defaults and the designer values in
/// <c>assets/config/&lt;Name&gt;.json</c>; texts are files under <c>assets/</c> (or <c>assets/text/</c>).
/// A missing resource is logged with its name and gives null.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = { "", ".txt", ".json", ".tsv", ".csv", ".bytes", ".xml" };
    private static ResourceRegistry Registry => EngineRuntime.Current.Resources;

    /// <summary>
    /// The packaged <c>assets</c> folder: next to the executable, else the first <c>assets</c> folder found walking
    /// up from the working directory. Settable (tests point it at a fixture folder).
    /// </summary>
    public static string AssetsRoot
    {
        get => Registry.AssetsRoot ??= LocateAssets();
        set => Registry.AssetsRoot = value;
    }

    private static string LocateAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return beside;
    }

    /// <summary>Registers a template under a name. The object is taken out of its scene: templates are never live.</summary>
    public static void RegisterTemplate(string name, GameObject template)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(template);
        template.ThrowIfDestroyed();
        if (template.scene is not null)
        {
            if (template.transform.parent is not null)
                throw new ArgumentException($"Template '{name}' must be a root object; '{template.Name}' has a parent.", nameof(template));
            template.scene.roots.Remove(template);
            template.SetSceneRecursive(null);
            template.RefreshActive();
        }
        Registry.Templates[Normalize(name)] = template;
    }

    public static void RegisterAsset(string name, EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(asset);
        Registry.Assets[Normalize(name)] = asset;
    }

    public static bool Unregister(string name)
    {
        var key = Normalize(name);
        return Registry.Templates.Remove(key) | Registry.Assets.Remove(key);
    }

    /// <summary>
    /// The template, asset or text under <paramref name="path"/> as a <typeparamref name="T"/>. For a component type
    /// the template's component is returned. Missing: a warning naming the path, and null.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        var found = LoadOrNull(path, typeof(T));
        if (found is T t) return t;
        Log.Warning($"Resource '{path}' of type {typeof(T).Name} was not found.");
        return null;
    }

    public static EngineObject? Load(string path, Type type)
    {
        var found = LoadOrNull(path, type);
        if (found is not null) return found as EngineObject;
        Log.Warning($"Resource '{path}' of type {type.Name} was not found.");
        return null;
    }

    /// <summary>As <see cref="Load{T}"/>, without the warning (for optional resources).</summary>
    public static T? TryLoad<T>(string path) where T : class => LoadOrNull(path, typeof(T)) as T;

    private static object? LoadOrNull(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        var key = Normalize(path);
        if (Registry.Templates.TryGetValue(key, out var template) && template.IsAlive())
        {
            if (type.IsInstanceOfType(template)) return template;
            if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
            {
                var c = template.GetComponent(type);
                if (c is not null) return c;
            }
        }
        if (Registry.Assets.TryGetValue(key, out var asset) && asset.IsAlive() && type.IsInstanceOfType(asset)) return asset;
        if (type == typeof(TextAsset) || type == typeof(EngineObject))
        {
            var text = LoadText(key);
            if (text is not null) return text;
        }
        if (typeof(ConfigAsset).IsAssignableFrom(type) && !type.IsAbstract) return LoadConfig(key, type);
        return null;
    }

    // A configuration asset from assets/config/<path>.json, kept so later loads return the same asset.
    private static ConfigAsset? LoadConfig(string key, Type type)
    {
        var root = Path.GetFullPath(Path.Combine(AssetsRoot, "config"));
        var file = Path.GetFullPath(Path.Combine(root, key + ".json"));
        if (!file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file)) return null;
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (IOException ex)
        {
            Log.Error($"Configuration '{key}' could not be read: {ex.Message}");
            return null;
        }
        var asset = ConfigAsset.FromJson(type, Path.GetFileName(key), json);
        Registry.Assets[key] = asset;
        return asset;
    }

    private static TextAsset? LoadText(string key)
    {
        var root = AssetsRoot;
        foreach (var baseDir in new[] { root, Path.Combine(root, "text") })
        {
            foreach (var ext in TextExtensions)
            {
                var file = Path.GetFullPath(Path.Combine(baseDir, key + ext));
                // Keep lookups inside the packaged folder whatever the path says.
                if (!file.StartsWith(Path.GetFullPath(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
                if (File.Exists(file)) return new TextAsset(Path.GetFileNameWithoutExtension(key), File.ReadAllText(file));
            }
        }
        return null;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

}
