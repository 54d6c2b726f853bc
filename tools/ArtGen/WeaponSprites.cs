/*
 * Supplies two sprite definitions per weapon, an upright one for the board and a tilted one for
 * the screen, both painted by the same method. All reads the Weapons table and hands the painter
 * over directly for the board, while Screen wraps it in a transform that centres, scales and turns
 * it. The painters use fixed pixel coordinates that must match the width and height in their table
 * row. Club and Grip hold the shapes that several weapons share.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The six weapons. Board versions stand upright with the pivot on the grip, so a hand holds them
/// and turning the holder swings them; screen versions lie diagonally with a centred pivot.
/// </summary>
public static class WeaponSprites
{
    /// <summary>
    /// GripY is a fraction of the height counted up from the bottom edge: for the bat 0.12 of 200
    /// is 24, so y 176, the middle of its leather. Move it whenever a painter's grip moves. The
    /// Draw member is the painter delegate; elsewhere in the class a bare Draw means the drawing
    /// helper.
    /// </summary>
    private sealed record Weapon(string Name, int Width, int Height, float GripY, Action<SKCanvas> Draw);

    private static readonly Weapon[] Weapons =
    [
        new("bat", 70, 200, 0.12f, Bat),
        new("spiked_bat", 100, 200, 0.12f, SpikedBat),
        new("brass_knuckles", 130, 90, 0.5f, Knuckles),
        new("dagger", 70, 150, 0.14f, Dagger),
        new("spear", 70, 250, 0.1f, Spear),
        new("sword", 90, 230, 0.1f, Sword),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        foreach (var w in Weapons)
        {
            yield return new SpriteDef($"weapons/{w.Name}", w.Width, w.Height, w.Draw).WithPivot(0.5f, w.GripY);
            yield return new SpriteDef($"weapons/ui_{w.Name}", 240, 240, c => Screen(c, w));
        }
    }

    private static void Screen(SKCanvas c, Weapon w)
    {
        // Long weapons shrink to a length of 255, so the spear gets 255 / 250 = 1.02 and the sword
        // about 1.11, while the others stop at the 1.25 cap. A length of 255 fits the 240 canvas
        // only because of the tilt: 255 times cos 40° is about 195. The 1.4 factor makes width
        // count for wide, low weapons.
        float scale = Math.Min(1.25f, 255f / Math.Max(w.Height, w.Width * 1.4f));
        c.Save();
        // Canvas transforms apply to the art in reverse order of the calls: it is first centred on
        // the origin, then scaled, turned, and moved to the middle of the canvas. Reordering them
        // would make it swing about a corner.
        c.Translate(120, 120);
        c.RotateDegrees(w.Name == "brass_knuckles" ? -12 : 40);
        c.Scale(scale);
        c.Translate(-w.Width / 2f, -w.Height / 2f);
        w.Draw(c);
        c.Restore();
    }

    /// <summary>
    /// Builds a closed outline tapering from a round head to a narrow handle. The caller owns the
    /// path and must dispose it. The handle is cut off square at h - 14, where the callers' wider
    /// Grip covers it.
    /// </summary>
    private static SKPath Club(float w, float h, float top, float headW, float gripW)
    {
        float cx = w / 2;
        var p = new SKPath();
        p.MoveTo(cx - gripW / 2, h - 14);
        p.LineTo(cx - headW / 2, top + headW / 2);
        // The arc starts exactly where the previous line ended and, with false as last argument,
        // continues the same contour, so head and handle fill as one shape.
        p.ArcTo(new SKRect(cx - headW / 2, top, cx + headW / 2, top + headW), 180, 180, false);
        p.LineTo(cx + gripW / 2, h - 14);
        p.Close();
        return p;
    }

    private static void Bat(SKCanvas c)
    {
        using var club = Club(70, 200, 8, 44, 20);
        Draw.Shape(c, club, Palette.Wood, outline: 5);
        Grip(c, 35, 160, 194, 24);
        Draw.Gloss(c, club, 0.4f, 50);
    }

    private static void SpikedBat(SKCanvas c)
    {
        var steel = Palette.Steel;
        // Dir points each nail outwards, so x 28 with -1 puts the tip at x 6 and x 72 with 1 puts
        // it at 94. The nails come before the club so that it overlaps their roots.
        foreach (var (x, y, dir) in new[] { (28f, 36f, -1), (72f, 36f, 1), (26f, 72f, -1), (74f, 72f, 1), (30f, 106f, -1), (70f, 106f, 1) })
        {
            using var nail = Draw.Polygon(new SKPoint(x, y - 7), new SKPoint(x + dir * 22, y), new SKPoint(x, y + 7));
            Draw.Flat(c, nail, steel, 4, Palette.Outline(steel));
        }
        using var club = Club(100, 200, 8, 50, 22);
        Draw.Shape(c, club, Palette.Darken(Palette.Wood, 0.08f), outline: 5);
        Grip(c, 50, 160, 194, 26);
        Draw.Gloss(c, club, 0.4f, 50);
    }

    private static void Knuckles(SKCanvas c)
    {
        var metal = Palette.Gold;
        using var bar = Draw.RoundRect(new SKRect(8, 8, 122, 62), 24);
        using var holes = new SKPath();
        for (int i = 0; i < 4; i++) holes.AddCircle(23 + i * 28, 34, 11);
        // Subtracting the circles makes real openings instead of painted discs. The holes end at y
        // 45 and the palm bar starts at y 56, so it doesn't show through them.
        using var ring = bar.Op(holes, SKPathOp.Difference);
        using var palm = Draw.RoundRect(new SKRect(24, 56, 106, 84), 14);
        Draw.Shape(c, palm, Palette.Darken(metal, 0.12f), outline: 5);
        Draw.Shape(c, ring, metal, outline: 5);
        Draw.Gloss(c, ring, 0.4f, 70);
    }

    private static void Dagger(SKCanvas c)
    {
        var steel = Palette.Steel;
        using var blade = Draw.Polygon(new SKPoint(35, 6), new SKPoint(52, 34), new SKPoint(50, 100), new SKPoint(20, 100), new SKPoint(18, 34));
        using var br = Draw.Rounded(blade, 6);
        Draw.Shape(c, br, steel, outline: 5);
        Draw.Line(c, 35, 26, 35, 94, Palette.Darken(steel, 0.15f), 4);
        // The guard starts at y 98, over the blade's flat end at y 100, and so hides the join.
        using var guard = Draw.RoundRect(new SKRect(8, 98, 62, 114), 8);
        Draw.Flat(c, guard, Palette.Gold, 5, Palette.Darken(Palette.Gold, 0.4f));
        Grip(c, 35, 114, 138, 18);
        using var pommel = Draw.Circle(35, 142, 8);
        Draw.Flat(c, pommel, Palette.Gold, 4, Palette.Darken(Palette.Gold, 0.4f));
    }

    private static void Spear(SKCanvas c)
    {
        using var shaft = Draw.RoundRect(new SKRect(28, 60, 42, 244), 7);
        Draw.Shape(c, shaft, Palette.Wood, outline: 5);
        var steel = Palette.Steel;
        using var head = Draw.Polygon(new SKPoint(35, 6), new SKPoint(56, 52), new SKPoint(35, 72), new SKPoint(14, 52));
        using var hr = Draw.Rounded(head, 6);
        Draw.Shape(c, hr, steel, outline: 5);
        Draw.Line(c, 35, 20, 35, 62, Palette.Darken(steel, 0.15f), 4);
        // The binding comes after shaft and head because it covers the spot at y 70 to 84 where
        // the head's lower point meets the wood.
        using var tie = Draw.RoundRect(new SKRect(24, 70, 46, 84), 5);
        Draw.Flat(c, tie, Palette.Red, 4, Palette.Outline(Palette.Red));
        Grip(c, 35, 200, 238, 18);
    }

    private static void Sword(SKCanvas c)
    {
        var steel = Palette.Steel;
        using var blade = Draw.Polygon(new SKPoint(45, 6), new SKPoint(64, 30), new SKPoint(62, 166), new SKPoint(28, 166), new SKPoint(26, 30));
        using var br = Draw.Rounded(blade, 6);
        Draw.Shape(c, br, steel, outline: 5);
        Draw.Line(c, 45, 28, 45, 158, Palette.Darken(steel, 0.15f), 5);
        using var guard = Draw.RoundRect(new SKRect(6, 162, 84, 180), 9);
        Draw.Flat(c, guard, Palette.Gold, 5, Palette.Darken(Palette.Gold, 0.4f));
        // Centred on the guard, which spans y 162 to 180, so it has to move along with it.
        using var gem = Draw.Circle(45, 171, 6);
        Draw.Flat(c, gem, Palette.Red);
        Grip(c, 45, 180, 210, 20);
        using var pommel = Draw.Circle(45, 216, 10);
        Draw.Flat(c, pommel, Palette.Gold, 4, Palette.Darken(Palette.Gold, 0.4f));
    }

    private static void Grip(SKCanvas c, float cx, float y0, float y1, float w)
    {
        var leather = new SKColor(0x6B, 0x45, 0x32);
        using var g = Draw.RoundRect(new SKRect(cx - w / 2, y0, cx + w / 2, y1), w / 2.5f);
        Draw.Flat(c, g, leather, 4, Palette.Darken(leather, 0.4f));
        using var wrap = Draw.Stroke(Palette.Lighten(leather, 0.2f), 3);
        // Each turn rises 4 pixels to the right and stays 3 inside the edges. For the bat, y0 160
        // and y1 194 give turns at 168, 177 and 186; a grip of 12 pixels or less gets none.
        for (float y = y0 + 8; y < y1 - 4; y += 9) c.DrawLine(cx - w / 2 + 3, y, cx + w / 2 - 3, y - 4, wrap);
    }
}
