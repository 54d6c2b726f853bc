namespace Engine.Rendering;

/// <summary>
/// A font asset: one face plus an ordered list of fallback fonts. A character the face lacks is
/// taken from the first fallback that has it (glyph by glyph, fallbacks of fallbacks included),
/// so one label can mix scripts. Empty fallback entries are skipped. Fonts load by name from
/// assets/fonts; a missing file or glyph is logged once and drawn as a visible box.
/// </summary>
public sealed class Font : EngineObject
{
    private static readonly Dictionary<string, Font> loaded = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<(string, int)> reportedMissingGlyphs = new();
    private static Font? defaultFont;

    public Font(string name, FontFace? face)
    {
        Name = name;
        Face = face;
    }

    /// <summary>The font's own face; null when its file is missing (every glyph then falls back or shows a box).</summary>
    public FontFace? Face { get; set; }

    /// <summary>Fonts asked in order for characters <see cref="Face"/> lacks. Entries may be null.</summary>
    public List<Font?> Fallbacks { get; } = new();

    /// <summary>Folder the fonts load from: assets/fonts next to the program.</summary>
    public static string FontsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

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
        get => defaultFont ??= LoadDefault();
        set => defaultFont = value;
    }

    /// <summary>Loads (once) the font file "name.ttf" or "name.otf" from <see cref="FontsFolder"/>; name may include the extension.</summary>
    public static Font Load(string name)
    {
        if (loaded.TryGetValue(name, out var cached)) return cached;
        var font = new Font(Path.GetFileNameWithoutExtension(name), ReadFace(name));
        loaded[name] = font;
        return font;
    }

    /// <summary>Forgets loaded fonts and the default (tests that swap the fonts folder).</summary>
    public static void ResetCache()
    {
        loaded.Clear();
        reportedMissingGlyphs.Clear();
        defaultFont = null;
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
        if (!reportedMissingGlyphs.Add((Name, codepoint))) return;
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
        try
        {
            return TrueTypeFace.FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Font \"{name}\" could not be read: {e.Message}");
            return null;
        }
    }

    private static string? FindFile(string name)
    {
        if (!Directory.Exists(FontsFolder)) return null;
        string direct = Path.Combine(FontsFolder, name);
        if (Path.HasExtension(name) && File.Exists(direct)) return direct;
        foreach (var extension in new[] { ".ttf", ".otf" })
        {
            string path = Path.Combine(FontsFolder, name + extension);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static Font LoadDefault()
    {
        var names = new List<string>();
        string list = Path.Combine(FontsFolder, "default.txt");
        if (File.Exists(list))
        {
            foreach (var line in File.ReadAllLines(list))
                if (!string.IsNullOrWhiteSpace(line) && !line.TrimStart().StartsWith('#')) names.Add(line.Trim());
        }
        else if (Directory.Exists(FontsFolder))
        {
            foreach (var name in DefaultChain)
                if (FindFile(name) is not null) names.Add(name);
        }
        if (names.Count == 0 && Directory.Exists(FontsFolder))
        {
            var files = Directory.GetFiles(FontsFolder, "*.*")
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .Select(Path.GetFileName).OfType<string>().ToList();
            files.Sort(StringComparer.Ordinal);
            names.AddRange(files);
        }
        if (names.Count == 0)
        {
            Log.Error($"No font files in {FontsFolder}; text is drawn as boxes.");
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
}
