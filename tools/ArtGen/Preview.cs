/*
 * Composes a PNG of two mock boards side by side, forest on the left and city on the right. Write
 * calls Board once per half; Board lays out a 4 x 4 grid and places pieces through Unit, Put and
 * Label. Sprites are looked up by name, so renaming one in the catalogue means renaming it here
 * too. The bitmaps are only borrowed: the caller still owns and disposes them.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// A mock board drawn from the generated sprites (not shipped): shows how the pieces sit together
/// at their intended offsets, for checking proportions by eye.
/// </summary>
public static class Preview
{
    public static void Write(string path, IReadOnlyDictionary<string, SKBitmap> sprites)
    {
        using var bmp = new SKBitmap(2160, 1500);
        using var c = new SKCanvas(bmp);
        Board(c, sprites, "forest");
        c.Save();
        c.Translate(1080, 0);
        // The clip comes after the translate, so it is measured in shifted coordinates and covers
        // x 1080 to 2160 of the bitmap. It keeps city pieces from spilling onto the forest half.
        c.ClipRect(new SKRect(0, 0, 1080, 1500));
        Board(c, sprites, "city");
        c.Restore();
        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void Board(SKCanvas c, IReadOnlyDictionary<string, SKBitmap> sprites, string setting)
    {
        c.DrawBitmap(sprites[$"settings/{setting}_background"], new SKRect(0, 0, 1080, 1920));
        Put(c, sprites[$"settings/{setting}_top"], 540, 300, 0.5f, 1f);
        // Four cells and three gaps are 830 px wide, so x0 = 540 - 400 - 15 = 125 centres the grid
        // in the 1080 px half. Cells repeat every 210 px, and adding 100 to a cell's corner gives
        // its centre.
        const float cell = 200, spacing = 10, x0 = 540 - 2 * cell - 1.5f * spacing, y0 = 320;
        for (int gx = 0; gx < 4; gx++)
            for (int gy = 0; gy < 4; gy++)
            {
                // True where gx + gy is 0, 3 or 6, which is 6 of the 16 cells. The pattern only
                // shows both floor looks and is not tied to what stands on a cell.
                bool inter = (gx + gy) % 3 == 0;
                Put(c, sprites[inter ? $"board/floor_{setting}_interactable" : $"board/floor_{setting}"], x0 + gx * (cell + spacing), y0 + gy * (cell + spacing), 0, 0);
            }
        Unit(c, sprites, "units/player", "units/badge_player", "weapons/sword", x0 + 100, y0 + 100, false);
        Unit(c, sprites, "units/enemy1", "units/badge_enemy", "weapons/bat", x0 + 3 * (cell + spacing) + 100, y0 + 100, true);
        Unit(c, sprites, "units/enemy2", "units/badge_enemy", "weapons/spear", x0 + 2 * (cell + spacing) + 100, y0 + 2 * (cell + spacing) + 100, true);
        Put(c, sprites["board/booster_add"], x0 + (cell + spacing) + 100, y0 + (cell + spacing) + 100, 0.5f, 0.5f);
        Label(c, "+3", x0 + (cell + spacing) + 100, y0 + (cell + spacing) + 100);
        Put(c, sprites["board/booster_subtract"], x0 + 100, y0 + 3 * (cell + spacing) + 100, 0.5f, 0.5f);
        Label(c, "-5", x0 + 100, y0 + 3 * (cell + spacing) + 100);
        // The glow goes first so that it lies behind the booster.
        Put(c, sprites["board/booster_multiply_glow"], x0 + 3 * (cell + spacing) + 100, y0 + 3 * (cell + spacing) + 100, 0.5f, 0.5f);
        Put(c, sprites["board/booster_multiply"], x0 + 3 * (cell + spacing) + 100, y0 + 3 * (cell + spacing) + 100, 0.5f, 0.5f);
        Label(c, "x2", x0 + 3 * (cell + spacing) + 100, y0 + 3 * (cell + spacing) + 100);
        Put(c, sprites["board/booster_divide"], x0 + 2 * (cell + spacing) + 100, y0 + 100, 0.5f, 0.5f);
        Label(c, "/2", x0 + 2 * (cell + spacing) + 100, y0 + 100);
        Put(c, sprites["board/path_cell"], x0 + (cell + spacing), y0, 0, 0);
        Put(c, sprites["board/path_arrow"], x0 + (cell + spacing) + 100, y0 + 100, 0.5f, 0.5f);
        // This is y = 1180, 30 px below the last row, which ends at 1150; anchor 0 lets the
        // scenery hang down from there.
        Put(c, sprites[$"settings/{setting}_bottom"], 540, y0 + 4 * (cell + spacing) + 20, 0.5f, 0f);
        if (setting == "city")
        {
            Unit(c, sprites, "units/enemy3", "units/badge_enemy", "weapons/brass_knuckles", x0 + (cell + spacing) + 100, y0 + 2 * (cell + spacing) + 100, true);
            Unit(c, sprites, "units/player", "units/badge_player", "weapons/dagger", x0 + 100, y0 + 2 * (cell + spacing) + 100, false);
        }
    }

    // anchor (ax, ay) in top-left-origin fractions of the sprite
    private static void Put(SKCanvas c, SKBitmap b, float x, float y, float ax, float ay, bool flip = false)
    {
        c.Save();
        c.Translate(x, y);
        if (flip) c.Scale(-1, 1);
        // A 320 x 150 sprite with anchor (0.5, 1) is drawn from (-160, -150), which puts its
        // bottom centre on (x, y).
        c.DrawBitmap(b, -ax * b.Width, -ay * b.Height);
        c.Restore();
    }

    private static void Unit(SKCanvas c, IReadOnlyDictionary<string, SKBitmap> s, string look, string badge, string weapon, float x, float y, bool mirrored)
    {
        // Offsets in pixels from the cell centre (y down) that the README suggests in world units.
        c.Save();
        c.Translate(x, y);
        // Scaling after the translate mirrors about the cell centre, so the weapon's offset of 58
        // to the right lands 58 to the left.
        if (mirrored) c.Scale(-1, 1);
        Put(c, s["units/shadow"], 0, 70, 0.5f, 0.5f);
        Put(c, s[weapon], 58, 24, 0.5f, 1 - (weapon.Contains("spear") ? 0.1f : 0.1f));
        Put(c, s[look + "_body"], 0, 30, 0.5f, 0.5f);
        Put(c, s[look + "_head"], 0, -48, 0.5f, 0.5f);
        c.Restore();
        // Badge and number are drawn after Restore, in unmirrored coordinates; inside the flip an
        // enemy's digits would read backwards.
        Put(c, s[badge], x, y - 128, 0.5f, 0.5f);
        Label(c, mirrored ? "12" : "7", x, y - 132);
    }

    private static void Label(SKCanvas c, string t, float x, float y) => Draw.Text(c, t, x, y, 56, SKColors.White, Palette.Ink, 5);
}
