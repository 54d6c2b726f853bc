/*
 * Regenerates the whole sprite folder in one run. Main reads the options, takes the sprite
 * definitions from Catalog, renders each once, and has Atlas pack them into pages. Sprites without
 * an atlas group get a PNG of their own, then Manifest and Readme.Build describe the result. The
 * rendered bitmaps are shared by the file writers and the optional preview sheets, so they are
 * disposed only at the very end. Names are checked before old output is deleted, so a clash leaves
 * the previous files in place.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Draws every sprite of the game, packs them into atlas pages under assets/sprites/atlas and writes
/// assets/sprites/manifest.json (each sprite's page and rectangle there).
/// Usage: dotnet run --project tools/ArtGen [-- --out DIR] [--sheet FILE.png [--only NAME-PREFIX]]
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 0 on success, 1 for a duplicate sprite name and 2 for a bad command line.
    /// </summary>
    public static int Main(string[] args)
    {
        string root = FindRepoRoot();
        string outDir = Path.Combine(root, "assets", "sprites");
        string? sheet = null;
        string? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            // The bounds test comes before ++i takes the value, so an option given last without
            // its value falls through to the usage error. A repeated option keeps its last value.
            if (args[i] == "--out" && i + 1 < args.Length) outDir = Path.GetFullPath(args[++i]);
            else if (args[i] == "--sheet" && i + 1 < args.Length) sheet = Path.GetFullPath(args[++i]);
            else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else
            {
                Console.Error.WriteLine($"Unknown argument \"{args[i]}\". Usage: ArtGen [--out DIR] [--sheet FILE.png [--only NAME-PREFIX]]");
                return 2;
            }
        }
        // Must be set before the first Render, because some sprites have text baked in from the
        // font in this folder.
        Draw.FontsFolder = Path.Combine(root, "assets", "fonts");

        var defs = Catalog.All().ToList();
        // Names serve as dictionary keys and file names below; a duplicate would make ToDictionary
        // throw after the old output was already gone.
        var duplicate = defs.GroupBy(d => d.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
        {
            Console.Error.WriteLine($"Sprite name \"{duplicate.Key}\" is defined twice.");
            return 1;
        }

        // Stale files from renamed sprites would linger in the shipped folder, so start clean.
        foreach (var sub in Directory.Exists(outDir) ? Directory.GetDirectories(outDir) : [])
            Directory.Delete(sub, true);
        // Only subfolders were removed, whoever made them, so --out should point at a folder kept
        // for this output. Files directly inside it stay until one of the same name is written.
        Directory.CreateDirectory(outDir);

        // ToList forces one render per sprite; left lazy, each later pass over the sequence would
        // draw new bitmaps.
        var rendered = defs.Select(def => (Def: def, Bitmap: Render(def))).ToList();
        var bitmaps = rendered.ToDictionary(r => r.Def.Name, r => r.Bitmap);
        var pages = Atlas.Pack(defs);
        // A null group marks a sprite that keeps its own file, such as the full-screen
        // backgrounds.
        foreach (var def in defs.Where(d => Atlas.GroupOf(d) is null))
        {
            string file = Path.Combine(outDir, def.Name + ".png");
            // Sprite names contain a folder, as in ui/button_green, and File.Create does not make
            // missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var img = SKImage.FromBitmap(bitmaps[def.Name]);
            using var data = img.Encode(SKEncodedImageFormat.Png, 100);
            using var fs = File.Create(file);
            data.SaveTo(fs);
        }
        foreach (var page in pages)
        {
            string file = Path.Combine(outDir, page.File);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var atlas = Atlas.Render(page, bitmaps);
            using var img = SKImage.FromBitmap(atlas);
            using var data = img.Encode(SKEncodedImageFormat.Png, 100);
            using var fs = File.Create(file);
            data.SaveTo(fs);
        }
        File.WriteAllText(Path.Combine(outDir, "manifest.json"), Manifest(defs, pages));
        File.WriteAllText(Path.Combine(outDir, "README.md"), Readme.Build(defs));
        Console.WriteLine($"Wrote {defs.Count} sprites on {pages.Count} atlas pages ({string.Join(", ", pages.Select(p => $"{p.File} {p.Width} x {p.Height}"))}) and manifest.json to {outDir}");

        if (sheet != null)
        {
            // The prefix narrows the contact sheet alone; the output files and both previews still
            // use the full set.
            ContactSheet.Write(sheet, only == null ? rendered : rendered.Where(r => r.Def.Name.StartsWith(only, StringComparison.Ordinal)).ToList());
            Console.WriteLine($"Contact sheet: {sheet}");
            Preview.Write(Path.Combine(Path.GetDirectoryName(sheet)!, "board-preview.png"), bitmaps);
            UiPreview.Write(Path.Combine(Path.GetDirectoryName(sheet)!, "ui-preview.png"), bitmaps, rendered.ToDictionary(r => r.Def.Name, r => r.Def.Border));
        }
        // The bitmaps dictionary holds these same objects, so this one pass releases them all.
        foreach (var r in rendered) r.Bitmap.Dispose();
        return 0;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Render(SpriteDef def)
    {
        var bmp = new SKBitmap(new SKImageInfo(def.Width, def.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        def.Draw(canvas);
        canvas.Flush();
        return bmp;
    }

    /// <summary>Hand-written JSON keeps the file stable and diff-friendly (one sprite a line).</summary>
    private static string Manifest(IReadOnlyList<SpriteDef> defs, IReadOnlyList<Atlas.Page> pages)
    {
        // Maps a sprite's name to its page and corner. A name missing here is written to the
        // manifest as a file of its own, without a rect.
        var places = new Dictionary<string, (string File, int X, int Y)>();
        foreach (var page in pages)
            foreach (var (def, x, y) in page.Sprites) places[def.Name] = (page.File, x, y);
        // The invariant culture keeps the decimal point on every machine, since a comma would
        // break the JSON: 0.5 gives 0.5, and 100 gives 100 without trailing zeros.
        static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        sb.Append("{\n  \"sprites\": [\n");
        for (int i = 0; i < defs.Count; i++)
        {
            var d = defs[i];
            // A sprite on a page names it and its rectangle there; one alone is its own file.
            string place = places.TryGetValue(d.Name, out var p)
                ? $"\"file\": \"{p.File}\", \"rect\": [{p.X}, {p.Y}, {d.Width}, {d.Height}]"
                : $"\"file\": \"{d.Name}.png\"";
            // Names are inserted unescaped, so they must not contain quotes or backslashes.
            sb.Append(CultureInfo.InvariantCulture,
                $"    {{\"name\": \"{d.Name}\", {place}, \"border\": [{string.Join(", ", d.Border)}], \"pivot\": [{F(d.Pivot[0])}, {F(d.Pivot[1])}], \"pixelsPerUnit\": {F(d.PixelsPerUnit)}, \"width\": {d.Width}, \"height\": {d.Height}}}");
            // JSON allows no comma after the last entry, so that one gets only the line break.
            sb.Append(i + 1 < defs.Count ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Walks up from the program's own folder until it meets Velmora.slnx, then tries again from
    /// the current directory, which helps when the build output lies outside the repository.
    /// </summary>
    private static string FindRepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) dir = dir.Parent;
        if (dir == null)
        {
            dir = new DirectoryInfo(Directory.GetCurrentDirectory());
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("Run ArtGen from inside the Velmora repository (Velmora.slnx not found).");
    }
}
