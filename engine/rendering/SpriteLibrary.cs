using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Engine.Rendering;

/// <summary>
/// The game's sprites by name, read from assets/sprites/manifest.json: a list (or an object with a
/// "sprites" list) of entries {name, file, border [l, b, r, t], pivot [x, y], pixelsPerUnit} and an
/// optional rect [x, y, width, height] in pixels from the image's top-left corner. Files load
/// once and are shared by the sprites cut from them. Problems are logged with the name at fault.
/// </summary>
public static class SpriteLibrary
{
    private sealed record Entry(string File, Rect? Rect, Vector4 Border, Vector2 Pivot, float PixelsPerUnit);

    private static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private static bool manifestRead;

    /// <summary>Folder of the sprite images and the manifest: assets/sprites next to the program.</summary>
    public static string SpritesFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");

    /// <summary>Names in the manifest (read on first use).</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            EnsureManifest();
            return entries.Keys;
        }
    }

    public static bool Contains(string name)
    {
        EnsureManifest();
        return entries.ContainsKey(name) || sprites.ContainsKey(name);
    }

    /// <summary>The sprite of that name; a missing one is logged once and replaced by a placeholder.</summary>
    public static Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        EnsureManifest();
        sprite = entries.TryGetValue(name, out var entry) ? Make(name, entry) : null;
        if (sprite is null)
        {
            if (!entries.ContainsKey(name)) Log.Error($"Sprite \"{name}\" is not in the sprite manifest; drawing a placeholder.");
            sprite = Sprite.CreatePlaceholder(name);
        }
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Adds or replaces a sprite made in code under its name.</summary>
    public static void Register(Sprite sprite) => sprites[sprite.Name] = sprite;

    /// <summary>Forgets everything read (tests that point <see cref="SpritesFolder"/> elsewhere).</summary>
    public static void Reset()
    {
        entries.Clear();
        sprites.Clear();
        textures.Clear();
        manifestRead = false;
    }

    private static Sprite? Make(string name, Entry entry)
    {
        if (!textures.TryGetValue(entry.File, out var texture))
        {
            string path = Path.Combine(SpritesFolder, entry.File);
            try
            {
                texture = Texture.FromFile(path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"Sprite \"{name}\": image \"{entry.File}\" could not be opened ({e.Message}); drawing a placeholder.");
                return null;
            }
            textures[entry.File] = texture;
        }
        var rect = entry.Rect ?? new Rect(0, 0, texture.Width, texture.Height);
        return Sprite.Create(texture, rect, entry.Pivot, entry.PixelsPerUnit, entry.Border, name);
    }

    private static void EnsureManifest()
    {
        if (manifestRead) return;
        manifestRead = true;
        string path = Path.Combine(SpritesFolder, "manifest.json");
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
}
