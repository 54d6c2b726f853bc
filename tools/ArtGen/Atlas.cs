using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Packs the sprites into atlas pages, so a frame draws from a few textures instead of one per sprite. The sprites
/// drawn together share a page: the board, units, weapons and effects one ("level"), each setting's scenery its own
/// ("forest", "city"), the interface another ("interface"), the win window's pictures one ("win") and what the
/// loading screen shows over its background a small one ("loading"); a group that outgrows a page goes on in
/// another. Full-screen backgrounds keep their own files. Each sprite's edge pixels are copied <see cref="Padding"/> pixels out on every side
/// and cells start on multiples of <see cref="Padding"/>, so sampling at the edge reads the sprite's own edge (as a
/// clamped texture would) and mip levels 0 to 3 (down to an eighth of the size) never mix in a neighbour.
/// </summary>
public static class Atlas
{
    public const int PageSize = 2048;
    public const int Padding = 16;
    // Pages are trimmed to a multiple of this, so the first mip levels halve without remainder.
    private const int PageRound = 128;

    /// <summary>Where a sprite went: the page's file under assets/sprites and its rectangle there (top-left origin).</summary>
    public sealed record Placement(string File, int X, int Y);

    /// <summary>One page: its file under assets/sprites, size and the sprites on it.</summary>
    public sealed record Page(string File, int Width, int Height, IReadOnlyList<(SpriteDef Def, int X, int Y)> Sprites);

    /// <summary>
    /// The page group of a sprite (what is drawn in the same frames shares one), or null for a full-screen
    /// background: drawn once a frame, it gains nothing from a page and keeps a file of its own.
    /// </summary>
    public static string? GroupOf(SpriteDef def)
    {
        string name = def.Name;
        if (name.EndsWith("_background", StringComparison.Ordinal)) return null;
        // What the loading screen shows over its background, on a small page the first frame uploads quickly.
        if (name is "ui/logo" or "ui/progress_back" or "ui/progress_fill") return "loading";
        // The win window's large pictures: the setting cards and the rays behind the trophy.
        if (name is "ui/rays" || name.EndsWith("_card", StringComparison.Ordinal)) return "win";
        // A level's scenery (settings/forest_top, settings/city_lamp...) pages with its setting.
        if (name.StartsWith("settings/", StringComparison.Ordinal))
        {
            string rest = name["settings/".Length..];
            int cut = rest.IndexOf('_');
            return cut > 0 ? rest[..cut] : "settings";
        }
        return name.StartsWith("ui/", StringComparison.Ordinal) ? "interface" : "level";
    }

    /// <summary>Lays out every sprite of a group on pages (tallest first); throws when one cannot fit a page.</summary>
    public static IReadOnlyList<Page> Pack(IReadOnlyList<SpriteDef> defs)
    {
        var pages = new List<Page>();
        foreach (var group in defs.Where(d => GroupOf(d) is not null).GroupBy(d => GroupOf(d)!))
        {
            var open = new List<(Skyline Sky, List<(SpriteDef, int, int)> Sprites)>();
            foreach (var def in group.OrderByDescending(d => d.Height).ThenByDescending(d => d.Width).ThenBy(d => d.Name, StringComparer.Ordinal))
            {
                int w = Cell(def.Width), h = Cell(def.Height);
                if (w > PageSize || h > PageSize)
                    throw new InvalidOperationException($"Sprite \"{def.Name}\" ({def.Width} x {def.Height}) does not fit an atlas page of {PageSize} with its padding.");
                bool placed = false;
                foreach (var (sky, sprites) in open)
                {
                    if (sky.TryPlace(w, h, out int x, out int y))
                    {
                        sprites.Add((def, x + Padding, y + Padding));
                        placed = true;
                        break;
                    }
                }
                if (placed) continue;
                var fresh = new Skyline(PageSize, PageSize);
                fresh.TryPlace(w, h, out int fx, out int fy);
                open.Add((fresh, [(def, fx + Padding, fy + Padding)]));
            }
            for (int i = 0; i < open.Count; i++)
            {
                var (sky, sprites) = open[i];
                string file = $"atlas/{group.Key}{(i == 0 ? "" : "_" + (i + 1))}.png";
                pages.Add(new Page(file, RoundUp(sky.UsedWidth, PageRound), RoundUp(sky.UsedHeight, PageRound), sprites));
            }
        }
        return pages;
    }

    /// <summary>Draws a page: each sprite at its place with its edge pixels extruded into its padding.</summary>
    public static SKBitmap Render(Page page, IReadOnlyDictionary<string, SKBitmap> bitmaps)
    {
        var atlas = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        atlas.Erase(SKColors.Transparent);
        var target = MemoryMarshal.Cast<byte, uint>(atlas.GetPixelSpan());
        foreach (var (def, x, y) in page.Sprites)
        {
            var source = MemoryMarshal.Cast<byte, uint>(bitmaps[def.Name].GetPixelSpan());
            Blit(source, def.Width, def.Height, target, page.Width, x, y);
        }
        return atlas;
    }

    // Copies the sprite, then fills its padding from the nearest edge pixel, corners from the corner pixel.
    private static void Blit(ReadOnlySpan<uint> source, int width, int height, Span<uint> target, int stride, int x, int y)
    {
        for (int row = -Padding; row < height + Padding; row++)
        {
            int sy = Math.Clamp(row, 0, height - 1);
            var line = target.Slice((y + row) * stride + x - Padding, width + 2 * Padding);
            var from = source.Slice(sy * width, width);
            line[..Padding].Fill(from[0]);
            from.CopyTo(line[Padding..]);
            line[(Padding + width)..].Fill(from[width - 1]);
        }
    }

    private static int Cell(int size) => RoundUp(size + 2 * Padding, Padding);

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    /// <summary>Bottom-left skyline packing: each rectangle goes where its top edge stays lowest, then leftmost.</summary>
    private sealed class Skyline(int width, int height)
    {
        // Segments of the skyline from the left: start x, width and the height filled below it.
        private readonly List<(int X, int Width, int Y)> segments = [(0, width, 0)];

        public int UsedWidth { get; private set; }
        public int UsedHeight { get; private set; }

        public bool TryPlace(int w, int h, out int bestX, out int bestY)
        {
            bestX = bestY = -1;
            int bestTop = int.MaxValue, bestIndex = -1;
            for (int i = 0; i < segments.Count; i++)
            {
                int x = segments[i].X;
                if (x + w > width) break;
                int y = 0, covered = 0;
                for (int j = i; covered < w; j++)
                {
                    y = Math.Max(y, segments[j].Y);
                    covered = segments[j].X + segments[j].Width - x;
                }
                if (y + h > height || y + h >= bestTop) continue;
                bestTop = y + h;
                bestIndex = i;
                bestX = x;
                bestY = y;
            }
            if (bestIndex < 0) return false;

            // The new top replaces the segments under the rectangle; a segment cut in two keeps its right part.
            int end = bestX + w;
            int k = bestIndex;
            while (k < segments.Count && segments[k].X + segments[k].Width <= end) segments.RemoveAt(k);
            if (k < segments.Count && segments[k].X < end)
                segments[k] = (end, segments[k].X + segments[k].Width - end, segments[k].Y);
            segments.Insert(k, (bestX, w, bestTop));
            UsedWidth = Math.Max(UsedWidth, end);
            UsedHeight = Math.Max(UsedHeight, bestTop);
            return true;
        }
    }
}
