using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>
/// A font asset: one face plus an ordered list of fallback fonts. A character the face lacks is
/// taken from the first fallback that has it (glyph by glyph, fallbacks of fallbacks included),
/// so one label can mix scripts. Empty fallback entries are skipped. Fonts load by name from
/// assets/fonts; a missing file or glyph is logged once and drawn as a visible box.
/// </summary>
/// <remarks>
/// The font files read are shared by the whole process (by path; a face never changes once read). The fonts made
/// from them, the default font, the folder and what was already reported belong to the running game
/// (<see cref="EngineRuntime"/>), since a game may change a font's fallbacks.
/// </remarks>
public sealed class Font : EngineObject
{
    private static readonly ConcurrentDictionary<string, Lazy<(FontFace? Face, string? Error)>> faces = new(StringComparer.Ordinal);
    private static readonly RuntimeStatic<Catalogue> catalogue = new(() => new());

    public Font(string name, FontFace? face)
    {
        Name = name;
        Face = face;
    }

    /// <summary>The font's own face; null when its file is missing (every glyph then falls back or shows a box).</summary>
    public FontFace? Face { get; set; }

    /// <summary>Fonts asked in order for characters <see cref="Face"/> lacks. Entries may be null.</summary>
    public List<Font?> Fallbacks { get; } = new();

    /// <summary>
    /// Folder the fonts load from: assets/fonts next to the program. Setting it starts this game run's fonts (and
    /// its default font) over from the new folder.
    /// </summary>
    public static string FontsFolder
    {
        get => catalogue.Value.Folder;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            catalogue.Value = new Catalogue { Folder = value };
        }
    }

    /// <summary>
    /// The chain the default font is built from when the fonts folder has no "default.txt": the
    /// game's rounded display face, then a fallback with full Latin, Greek and Cyrillic, then the
    /// widest-coverage face. Names missing from the folder are skipped.
    /// </summary>
    public static List<string> DefaultChain { get; } = new() { "Comfortaa-Bold", "NotoSans-Bold", "DejaVuSans-Bold" };

    /// <summary>
    /// The font labels use when none is set. Unless the game sets one, the first time it is asked
    /// for it is built from the font files in <see cref="FontsFolder"/>: the ones named in
    /// "default.txt" when that file exists (first line the font, later lines its fallbacks in
    /// order), else <see cref="DefaultChain"/>, else the first file by name with the others as fallbacks.
    /// </summary>
    public static Font Default
    {
        get
        {
            var fonts = catalogue.Value;
            return fonts.Default ??= LoadDefault();
        }
        set => catalogue.Value.Default = value;
    }

    /// <summary>Loads (once) the font file "name.ttf" or "name.otf" from <see cref="FontsFolder"/>; name may include the extension.</summary>
    public static Font Load(string name)
    {
        var fonts = catalogue.Value;
        lock (fonts.Loaded)
        {
            if (fonts.Loaded.TryGetValue(name, out var cached)) return cached;
        }
        var font = new Font(Path.GetFileNameWithoutExtension(name), ReadFace(name));
        lock (fonts.Loaded)
        {
            // A worker thread of the same game may have loaded it meanwhile: the first one stays.
            if (fonts.Loaded.TryGetValue(name, out var cached)) return cached;
            fonts.Loaded[name] = font;
        }
        return font;
    }

    /// <summary>The face that draws <paramref name="codepoint"/>: own face first, then the fallbacks in order.</summary>
    public bool TryGetFace(int codepoint, out FontFace face)
    {
        if (Face is not null && Face.HasGlyph(codepoint))
        {
            face = Face;
            return true;
        }
        for (int i = 0; i < Fallbacks.Count; i++)
        {
            var fallback = Fallbacks[i];
            if (fallback is null || ReferenceEquals(fallback, this)) continue;
            if (fallback.TryGetFaceNoCycle(codepoint, out face, this)) return true;
        }
        face = null!;
        return false;
    }

    private bool TryGetFaceNoCycle(int codepoint, out FontFace face, Font origin)
    {
        if (Face is not null && Face.HasGlyph(codepoint))
        {
            face = Face;
            return true;
        }
        for (int i = 0; i < Fallbacks.Count; i++)
        {
            var fallback = Fallbacks[i];
            if (fallback is null || ReferenceEquals(fallback, this) || ReferenceEquals(fallback, origin)) continue;
            // One level further is plenty for real font set-ups and keeps a cycle from recursing.
            if (fallback.Face is not null && fallback.Face.HasGlyph(codepoint))
            {
                face = fallback.Face;
                return true;
            }
        }
        face = null!;
        return false;
    }

    /// <summary>Logs a character no font in the chain has, once per font and character.</summary>
    public void ReportMissingGlyph(int codepoint)
    {
        var reported = catalogue.Value.ReportedMissingGlyphs;
        lock (reported)
        {
            if (!reported.Add((Name, codepoint))) return;
        }
        Log.Warning($"Font \"{Name}\" and its fallbacks have no glyph for U+{codepoint:X4}; drawing a box.");
    }

    private static FontFace? ReadFace(string name)
    {
        string? path = FindFile(name);
        if (path is null)
        {
            Log.Error($"Font \"{name}\" not found in {FontsFolder}; text in it is drawn as boxes.");
            return null;
        }
        var (face, error) = faces.GetOrAdd(Path.GetFullPath(path), full => new(() => ReadFile(full))).Value;
        if (error is not null) Log.Error($"Font \"{name}\" could not be read: {error}");
        return face;
    }

    private static (FontFace?, string?) ReadFile(string path)
    {
        try
        {
            return (TrueTypeFace.FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)), null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private static string? FindFile(string name)
    {
        string folder = FontsFolder;
        if (!Directory.Exists(folder)) return null;
        string direct = Path.Combine(folder, name);
        if (Path.HasExtension(name) && File.Exists(direct)) return direct;
        foreach (var extension in new[] { ".ttf", ".otf" })
        {
            string path = Path.Combine(folder, name + extension);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static Font LoadDefault()
    {
        string folder = FontsFolder;
        var names = new List<string>();
        string list = Path.Combine(folder, "default.txt");
        if (File.Exists(list))
        {
            foreach (var line in File.ReadAllLines(list))
                if (!string.IsNullOrWhiteSpace(line) && !line.TrimStart().StartsWith('#')) names.Add(line.Trim());
        }
        else if (Directory.Exists(folder))
        {
            foreach (var name in DefaultChain)
                if (FindFile(name) is not null) names.Add(name);
        }
        if (names.Count == 0 && Directory.Exists(folder))
        {
            var files = Directory.GetFiles(folder, "*.*")
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .Select(Path.GetFileName).OfType<string>().ToList();
            files.Sort(StringComparer.Ordinal);
            names.AddRange(files);
        }
        if (names.Count == 0)
        {
            Log.Error($"No font files in {folder}; text is drawn as boxes.");
            return new Font("missing", null);
        }
        var main = Load(names[0]);
        for (int i = 1; i < names.Count; i++)
        {
            var fallback = Load(names[i]);
            if (!main.Fallbacks.Contains(fallback)) main.Fallbacks.Add(fallback);
        }
        return main;
    }

    // What one running game has of fonts.
    private sealed class Catalogue
    {
        public string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        public Font? Default;
        public readonly Dictionary<string, Font> Loaded = new(StringComparer.OrdinalIgnoreCase);
        public readonly HashSet<(string, int)> ReportedMissingGlyphs = new();
    }
}
