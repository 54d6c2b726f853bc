using System.Collections.Concurrent;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Engine.Rendering;

/// <summary>
/// The game's sprites by name, read from assets/sprites/manifest.json: a list (or an object with a
/// "sprites" list) of entries {name, file, border [l, b, r, t], pivot [x, y], pixelsPerUnit} and an
/// optional rect [x, y, width, height] in pixels from the image's top-left corner. Files load
/// once and are shared by the sprites cut from them. Problems are logged with the name at fault.
/// </summary>
/// <remarks>
/// The images are shared by the whole process (one texture per file path, so the backend uploads each once). The
/// folder, the manifest read from it, the sprites and what was reported belong to the running game
/// (<see cref="EngineRuntime"/>): each run reads its own folder's manifest once.
/// </remarks>
public static class SpriteLibrary
{
    private sealed record Entry(string File, Rect? Rect, Vector4 Border, Vector2 Pivot, float PixelsPerUnit);

    private static readonly ConcurrentDictionary<string, Lazy<(Texture? Texture, string? Error)>> textures = new(StringComparer.Ordinal);
    private static readonly RuntimeStatic<Library> library = new(() => new());

    /// <summary>
    /// Folder of the sprite images and the manifest: assets/sprites next to the program. Setting it starts this
    /// game run's sprites over from the new folder's manifest.
    /// </summary>
    public static string SpritesFolder
    {
        get => library.Value.Folder;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            library.Value = new Library { Folder = value };
        }
    }

    /// <summary>Names in the manifest (read on first use).</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            var own = Manifest();
            lock (own) return own.Entries.Keys.ToArray();
        }
    }

    public static bool Contains(string name)
    {
        var own = Manifest();
        lock (own) return own.Entries.ContainsKey(name) || own.Sprites.ContainsKey(name);
    }

    /// <summary>The sprite of that name; a missing one is logged once and replaced by a placeholder.</summary>
    public static Sprite Get(string name)
    {
        var own = Manifest();
        Entry? entry;
        lock (own)
        {
            if (own.Sprites.TryGetValue(name, out var known)) return known;
            own.Entries.TryGetValue(name, out entry);
        }
        var sprite = entry is null ? null : Make(own.Folder, name, entry);
        if (sprite is null)
        {
            if (entry is null) Log.Error($"Sprite \"{name}\" is not in the sprite manifest; drawing a placeholder.");
            sprite = Sprite.CreatePlaceholder(name);
        }
        lock (own)
        {
            // A worker thread of the same game may have made it meanwhile: the first one stays.
            if (own.Sprites.TryGetValue(name, out var made)) return made;
            own.Sprites[name] = sprite;
        }
        return sprite;
    }

    /// <summary>Adds or replaces a sprite made in code under its name.</summary>
    public static void Register(Sprite sprite)
    {
        var own = library.Value;
        lock (own) own.Sprites[sprite.Name] = sprite;
    }

    private static Sprite? Make(string folder, string name, Entry entry)
    {
        string path = Path.GetFullPath(Path.Combine(folder, entry.File));
        var (texture, error) = textures.GetOrAdd(path, file => new(() => Open(file))).Value;
        if (texture is null)
        {
            Log.Error($"Sprite \"{name}\": image \"{entry.File}\" could not be opened ({error}); drawing a placeholder.");
            return null;
        }
        var rect = entry.Rect ?? new Rect(0, 0, texture.Width, texture.Height);
        return Sprite.Create(texture, rect, entry.Pivot, entry.PixelsPerUnit, entry.Border, name);
    }

    private static (Texture?, string?) Open(string path)
    {
        try
        {
            return (Texture.FromFile(path), null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private static Library Manifest()
    {
        var own = library.Value;
        if (Volatile.Read(ref own.ManifestRead)) return own;
        lock (own)
        {
            if (!own.ManifestRead)
            {
                ReadManifest(own);
                Volatile.Write(ref own.ManifestRead, true);
            }
        }
        return own;
    }

    private static void ReadManifest(Library own)
    {
        var entries = own.Entries;
        string path = Path.Combine(own.Folder, "manifest.json");
        if (!File.Exists(path))
        {
            Log.Error($"Sprite manifest {path} not found; every sprite is a placeholder.");
            return;
        }
        JToken root;
        try
        {
            root = JToken.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"Sprite manifest {path} is unreadable: {e.Message}");
            return;
        }
        var list = root is JObject o ? o["sprites"] as JArray : root as JArray;
        if (list is null)
        {
            Log.Error($"Sprite manifest {path} has no list of sprites.");
            return;
        }
        foreach (var token in list)
        {
            if (token is not JObject item) continue;
            string? name = (string?)item["name"];
            string? file = (string?)item["file"];
            if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(file))
            {
                Log.Warning($"Sprite manifest entry without a name or file skipped: {item.ToString(Newtonsoft.Json.Formatting.None)}");
                continue;
            }
            var border = ReadFloats(item["border"], 4, name, "border");
            var pivot = ReadFloats(item["pivot"], 2, name, "pivot");
            var rect = ReadFloats(item["rect"], 4, name, "rect");
            float ppu = item["pixelsPerUnit"]?.Type is JTokenType.Float or JTokenType.Integer ? (float)item["pixelsPerUnit"]! : 100f;
            entries[name] = new Entry(
                file,
                rect is null ? null : new Rect(rect[0], rect[1], rect[2], rect[3]),
                border is null ? default : new Vector4(border[0], border[1], border[2], border[3]),
                pivot is null ? new Vector2(0.5f, 0.5f) : new Vector2(pivot[0], pivot[1]),
                ppu);
        }
    }

    private static float[]? ReadFloats(JToken? token, int count, string name, string field)
    {
        if (token is null || token.Type == JTokenType.Null) return null;
        if (token is JArray array && array.Count == count && array.All(t => t.Type is JTokenType.Float or JTokenType.Integer))
            return array.Select(t => (float)t).ToArray();
        Log.Warning($"Sprite \"{name}\": {field} should be {count} numbers; ignored.");
        return null;
    }

    // What one running game has of sprites.
    private sealed class Library
    {
        public string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        public bool ManifestRead;
        public readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    }
}
