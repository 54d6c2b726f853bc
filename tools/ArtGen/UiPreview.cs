/*
 * Composes two mock screens side by side on one bitmap and writes it to disk as a PNG. Write looks
 * up finished sprites by name and hands them to three helpers: Put centres a sprite at a uniform
 * scale, Sliced stretches one around its fixed borders, and Text draws labels. Later calls paint
 * over earlier ones, so the order of the calls is the layering. A sprite name missing from the
 * dictionaries throws.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Mock screens drawn from the generated interface kit (not shipped), at the 1080 x 1920 reference
/// size, to judge how the pieces work together: a HUD over a board, and the win window.
/// </summary>
public static class UiPreview
{
    /// <summary>
    /// Needs every sprite named below in s, and an entry in borders for each name passed to Sliced.
    /// The bitmaps stay the caller's to dispose, and an existing file at path is overwritten.
    /// </summary>
    public static void Write(string path, IReadOnlyDictionary<string, SKBitmap> s, IReadOnlyDictionary<string, int[]> borders)
    {
        using var bmp = new SKBitmap(2160, 1920);
        using var c = new SKCanvas(bmp);
        // left: in-level HUD
        c.DrawBitmap(s["settings/city_background"], new SKRect(0, 0, 1080, 1920));
        Sliced(c, s, borders, "ui/hud_plate", new SKRect(330, 60, 750, 250));
        Text(c, "Level 12", 540, 120, 64);
        Text(c, "Medium", 540, 195, 44, Palette.Lighten(Palette.Gold, 0.3f));
        Sliced(c, s, borders, "ui/currency_bar", new SKRect(690, 290, 1040, 390));
        Put(c, s["ui/coin"], 730, 340);
        Text(c, "1 250", 880, 340, 50);
        Put(c, s["ui/button_plus"], 1010, 340);
        Put(c, s["ui/button_home"], 110, 130);
        Put(c, s["ui/button_restart"], 970, 130);
        Sliced(c, s, borders, "ui/hud_plate", new SKRect(60, 290, 420, 390));
        Put(c, s["ui/icon_timer"], 120, 340);
        Text(c, "00:09", 270, 340, 56, Palette.Red);
        // boosters panel
        float bx = 170;
        // bx is the centre of a column: 170, 460 and 750. Panels are 260 wide and the step is 290,
        // which leaves gaps of 30.
        foreach (var icon in new[] { "ui/booster_add", "ui/booster_freeze", "ui/booster_path" })
        {
            Sliced(c, s, borders, "ui/panel_inner", new SKRect(bx - 130, 1560, bx + 130, 1840));
            Put(c, s[icon], bx, 1650);
            Sliced(c, s, borders, icon == "ui/booster_path" ? "ui/button_grey_locked" : "ui/button_green", new SKRect(bx - 110, 1730, bx + 110, 1830));
            Put(c, s["ui/coin"], bx - 50, 1772, 0.55f);
            Text(c, "100", bx + 25, 1772, 46);
            bx += 290;
        }
        Sliced(c, s, borders, "ui/button_orange", new SKRect(880, 1600, 1060, 1760));
        Put(c, s["ui/icon_ad"], 970, 1660, 0.8f);
        Text(c, "+50", 970, 1720, 36);

        // right: win window over a dimmed scene
        c.Save();
        // Moves the origin so the right screen can also use coordinates from 0 to 1080; the
        // Restore at the end undoes it.
        c.Translate(1080, 0);
        c.DrawBitmap(s["settings/forest_background"], new SKRect(0, 0, 1080, 1920));
        using (var dim = Draw.Fill(SKColors.Black.WithAlpha(130))) c.DrawRect(0, 0, 1080, 1920, dim);
        Put(c, s["ui/rays"], 540, 520, 1.6f);
        Sliced(c, s, borders, "ui/panel_window", new SKRect(90, 420, 990, 1560));
        Put(c, s["ui/ribbon"], 540, 440);
        Text(c, "Level complete!", 540, 420, 64);
        Put(c, s["settings/forest_card"], 540, 720, 1.2f);
        Put(c, s["ui/coin_stack"], 420, 980, 0.8f);
        Text(c, "+100", 600, 985, 84, SKColors.White, Palette.Darken(Palette.Gold, 0.45f));
        Sliced(c, s, borders, "ui/multiplier_back", new SKRect(165, 1090, 915, 1210));
        float sx = 215;
        // Each sector is 150 * 0.68 = 102 wide and the step is 107, so 5 pixels separate them.
        // Centres run from 220 to 862, which keeps the row inside the bar from 165 to 915.
        foreach (var m in new[] { 2, 3, 4, 5, 4, 3, 2 })
        {
            Put(c, s[$"ui/multiplier_x{m}"], sx + 5, 1150, 0.68f);
            sx += 107;
        }
        Put(c, s["ui/multiplier_pointer"], 650, 1060);
        Sliced(c, s, borders, "ui/button_green", new SKRect(190, 1270, 890, 1420));
        Put(c, s["ui/icon_ad"], 330, 1338, 0.9f);
        Text(c, "Claim x4", 580, 1338, 64);
        Text(c, "No, thanks", 540, 1480, 44, Palette.Lighten(Palette.Ink, 0.3f), SKColors.Transparent);
        Put(c, s["ui/star_filled"], 340, 280);
        Put(c, s["ui/star_filled"], 540, 240, 1.2f);
        Put(c, s["ui/star_empty"], 740, 280);
        Put(c, s["ui/hand"], 760, 1440, 0.9f);
        c.Restore();

        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Takes the sprite's centre, not its corner, and ignores any pivot set on its SpriteDef.
    /// </summary>
    private static void Put(SKCanvas c, SKBitmap b, float cx, float cy, float scale = 1f)
    {
        var r = new SKRect(cx - b.Width * scale / 2, cy - b.Height * scale / 2, cx + b.Width * scale / 2, cy + b.Height * scale / 2);
        using var p = new SKPaint { IsAntialias = true };
        c.DrawBitmap(b, r, p);
    }

    private static void Sliced(SKCanvas c, IReadOnlyDictionary<string, SKBitmap> s, IReadOnlyDictionary<string, int[]> borders, string name, SKRect dst)
    {
        var b = s[name];
        var br = borders[name]; // left, bottom, right, top
        // Borders are stored left, bottom, right, top, but the rectangle wants left, top, right,
        // bottom, hence index 3 before 2. A 256 x 256 sprite with borders 84, 92, 84, 84 gets the
        // stretchable centre (84, 84, 172, 164).
        var center = new SKRectI(br[0], br[3], b.Width - br[2], b.Height - br[1]);
        c.DrawBitmapNinePatch(b, center, dst);
    }

    /// <summary>
    /// The outline is 9 percent of the text size, so 5.76 at size 64. Passing a transparent outline
    /// sets the width to 0, while null means the ink colour.
    /// </summary>
    private static void Text(SKCanvas c, string t, float x, float y, float size, SKColor? fill = null, SKColor? outline = null) =>
        Draw.Text(c, t, x, y, size, fill ?? SKColors.White, outline ?? Palette.Ink, outline == SKColors.Transparent ? 0 : size * 0.09f);
}
