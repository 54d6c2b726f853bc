/*
 * Lays finished sprite bitmaps out in a grid and saves the page as one PNG. Write sizes the page
 * from the sprite count, then paints checker, sprite and name for each cell in list order. The
 * checker makes transparent areas visible.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>All sprites on one checkered page with their names, for looking the set over.</summary>
public static class ContactSheet
{
    public static void Write(string path, IReadOnlyList<(SpriteDef Def, SKBitmap Bitmap)> sprites, int columns = 8, int cell = 220)
    {
        // Rounds up, so a part-filled last row still gets space: 17 sprites in 8 columns give (17
        // + 7) / 8 = 3 rows.
        int rows = (sprites.Count + columns - 1) / columns;
        int labelH = 26;
        using var bmp = new SKBitmap(columns * cell, rows * (cell + labelH));
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(0xE9, 0xEC, 0xF2));
        using var check = new SKPaint { Color = new SKColor(0xD6, 0xDA, 0xE3) };
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (int i = 0; i < sprites.Count; i++)
        {
            var (def, b) = sprites[i];
            int x = i % columns * cell, y = i / columns * (cell + labelH);
            for (int yy = 0; yy < cell; yy += 16)
                for (int xx = 0; xx < cell; xx += 16)
                    if ((xx / 16 + yy / 16) % 2 == 0) c.DrawRect(x + xx, y + yy, 16, 16, check);
            // Sprites shrink to leave a 5 px margin but are not enlarged: 420 px scales by 0.5,
            // while 96 px stays as it is.
            float s = Math.Min(1f, (cell - 10f) / Math.Max(b.Width, b.Height));
            float w = b.Width * s, h = b.Height * s;
            c.DrawBitmap(b, new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2), new SKPaint { IsAntialias = true });
            c.DrawText(def.Name, x + 4, y + cell + 18, SKTextAlign.Left, font, ink);
        }
        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
