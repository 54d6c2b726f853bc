using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Draws every sprite of the game into assets/sprites and writes assets/sprites/manifest.json.
/// Usage: dotnet run --project tools/ArtGen [-- --out DIR] [--sheet FILE.png [--only NAME-PREFIX]]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = FindRepoRoot();
        string outDir = Path.Combine(root, "assets", "sprites");
        string? sheet = null;
        string? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) outDir = Path.GetFullPath(args[++i]);
            else if (args[i] == "--sheet" && i + 1 < args.Length) sheet = Path.GetFullPath(args[++i]);
            else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else
            {
                Console.Error.WriteLine($"Unknown argument \"{args[i]}\". Usage: ArtGen [--out DIR] [--sheet FILE.png [--only NAME-PREFIX]]");
                return 2;
            }
        }
        Draw.FontsFolder = Path.Combine(root, "assets", "fonts");

        var defs = Catalog.All().ToList();
        var duplicate = defs.GroupBy(d => d.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
        {
            Console.Error.WriteLine($"Sprite name \"{duplicate.Key}\" is defined twice.");
            return 1;
        }

        // Stale files from renamed sprites would linger in the shipped folder, so start clean.
        foreach (var sub in Directory.Exists(outDir) ? Directory.GetDirectories(outDir) : [])
            Directory.Delete(sub, true);
        Directory.CreateDirectory(outDir);

        var rendered = new List<(SpriteDef Def, SKBitmap Bitmap)>();
        foreach (var def in defs)
        {
            var bmp = Render(def);
            string file = Path.Combine(outDir, def.Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var img = SKImage.FromBitmap(bmp))
            using (var data = img.Encode(SKEncodedImageFormat.Png, 100))
            using (var fs = File.Create(file))
                data.SaveTo(fs);
            rendered.Add((def, bmp));
        }
        File.WriteAllText(Path.Combine(outDir, "manifest.json"), Manifest(defs));
        File.WriteAllText(Path.Combine(outDir, "README.md"), Readme.Build(defs));
        Console.WriteLine($"Wrote {defs.Count} sprites and manifest.json to {outDir}");

        if (sheet != null)
        {
            ContactSheet.Write(sheet, only == null ? rendered : rendered.Where(r => r.Def.Name.StartsWith(only, StringComparison.Ordinal)).ToList());
            Console.WriteLine($"Contact sheet: {sheet}");
        }
        if (sheet != null)
        {
            var byName = rendered.ToDictionary(r => r.Def.Name, r => r.Bitmap);
            Preview.Write(Path.Combine(Path.GetDirectoryName(sheet)!, "board-preview.png"), byName);
            UiPreview.Write(Path.Combine(Path.GetDirectoryName(sheet)!, "ui-preview.png"), byName, rendered.ToDictionary(r => r.Def.Name, r => r.Def.Border));
        }
        foreach (var r in rendered) r.Bitmap.Dispose();
        return 0;
    }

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
    private static string Manifest(IReadOnlyList<SpriteDef> defs)
    {
        static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        sb.Append("{\n  \"sprites\": [\n");
        for (int i = 0; i < defs.Count; i++)
        {
            var d = defs[i];
            sb.Append(CultureInfo.InvariantCulture,
                $"    {{\"name\": \"{d.Name}\", \"file\": \"{d.Name}.png\", \"border\": [{string.Join(", ", d.Border)}], \"pivot\": [{F(d.Pivot[0])}, {F(d.Pivot[1])}], \"pixelsPerUnit\": {F(d.PixelsPerUnit)}, \"width\": {d.Width}, \"height\": {d.Height}}}");
            sb.Append(i + 1 < defs.Count ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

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
