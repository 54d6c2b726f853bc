/*
 * Supplies the scenery sprites for a forest and a city setting as SpriteDef values; a drawing
 * callback runs only when something invokes it. The two piece tables feed the single-piece sprites
 * and, through Place, the wide strips, and the cards draw those same strips again at a reduced
 * scale. A change to one piece therefore shows up in its own sprite, in the strips that place it
 * and in the card of its setting. Coordinates are literal pixels with y growing downward, so each
 * drawing method has to match the size declared beside it. Scattered details come from fixed
 * random seeds, which keeps repeated runs alike.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The two settings. Backgrounds fill the screen behind the board; environment pieces decorate
/// the space above and below it. Each "top" strip stands on its bottom edge (it is placed with its
/// bottom on the line above the board), each "bottom" strip hangs from its top edge.
/// </summary>
public static class SettingSprites
{
    /// <summary>
    /// Width and Height give both the exported pixel size and the box Place uses to anchor the
    /// piece, so they must agree with the coordinates written into the Draw method.
    /// </summary>
    private sealed record Piece(string Name, int Width, int Height, Action<SKCanvas> Draw);

    /// <summary>
    /// Name is a lookup key as well as the tail of the sprite name: the strips find pieces by these
    /// exact strings, so a rename here must be repeated in the Place calls.
    /// </summary>
    private static readonly Piece[] ForestPieces =
    [
        new("forest_tree", 220, 280, TreeRound),
        new("forest_pine", 200, 300, TreePine),
        new("forest_bush", 200, 120, Bush),
        new("forest_rock", 160, 100, RockPiece),
        new("forest_flowers", 130, 80, Flowers),
        new("forest_mushroom", 90, 90, Mushroom),
    ];

    /// <summary>
    /// Building sizes appear twice on purpose of the signature: the record's pair sets the canvas
    /// and anchor, while the pair inside the lambda drives the drawing. Change both together, or
    /// the walls no longer fill the sprite.
    /// </summary>
    private static readonly Piece[] CityPieces =
    [
        new("city_building_tall", 220, 440, c => Building(c, 220, 440, Palette.Teal, 3, 7)),
        new("city_building_brick", 240, 330, c => Building(c, 240, 330, Palette.BrickRed, 3, 5)),
        new("city_building_small", 200, 250, c => Building(c, 200, 250, new SKColor(0xB8, 0x9C, 0xF0), 2, 3)),
        new("city_lamp", 70, 280, Lamp),
        new("city_car_red", 230, 120, c => Car(c, Palette.Red)),
        new("city_car_blue", 230, 120, c => Car(c, Palette.Blue)),
        new("city_hydrant", 60, 90, Hydrant),
    ];

    /// <summary>
    /// A lazy iterator: each enumeration builds new SpriteDef objects, and no drawing happens until
    /// their Draw callback is called.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("settings/forest_background", 720, 1280, ForestBackground);
        yield return new SpriteDef("settings/city_background", 720, 1280, CityBackground);
        // Pivot y counts from the bottom edge, opposite to canvas y, so (0.5, 0) is the bottom
        // centre and a piece stands on the point where it is positioned.
        foreach (var p in ForestPieces) yield return new SpriteDef($"settings/{p.Name}", p.Width, p.Height, p.Draw).WithPivot(0.5f, 0f);
        foreach (var p in CityPieces) yield return new SpriteDef($"settings/{p.Name}", p.Width, p.Height, p.Draw).WithPivot(0.5f, 0f);
        yield return new SpriteDef("settings/forest_top", 1080, 380, ForestTop).WithPivot(0.5f, 0f);
        // A pivot y of 1 is the top edge, which lets this strip hang below its position; the top
        // strips use 0 and stand on theirs.
        yield return new SpriteDef("settings/forest_bottom", 1080, 320, ForestBottom).WithPivot(0.5f, 1f);
        yield return new SpriteDef("settings/city_top", 1080, 460, CityTop).WithPivot(0.5f, 0f);
        yield return new SpriteDef("settings/city_bottom", 1080, 320, CityBottom).WithPivot(0.5f, 1f);
        yield return new SpriteDef("settings/forest_card", 600, 340, c => Card(c, true));
        yield return new SpriteDef("settings/city_card", 600, 340, c => Card(c, false));
    }

    /// <summary>
    /// Draws a piece so that x is its horizontal centre and bottom is the line it stands on,
    /// whatever the scale. The 200 x 300 pine at x 70, bottom 360, scale 1.05 covers x from -35 to
    /// 175 and y from 45 to 360; what falls outside the canvas is cut off.
    /// </summary>
    private static void Place(SKCanvas c, Piece p, float x, float bottom, float scale, bool flip = false)
    {
        c.Save();
        c.Translate(x, bottom);
        // Points pass through these transforms in reverse call order: first the piece's bottom
        // centre moves to the origin, then it is scaled, then moved into place. A negative x scale
        // therefore mirrors the piece about its own centre line without shifting it.
        c.Scale(flip ? -scale : scale, scale);
        c.Translate(-p.Width / 2f, -p.Height);
        p.Draw(c);
        c.Restore();
    }

    /// <summary>
    /// First throws InvalidOperationException when no piece has the name, so a misspelt key stops
    /// the drawing instead of leaving a gap.
    /// </summary>
    private static Piece F(string name) => ForestPieces.First(p => p.Name == name);
    private static Piece Ci(string name) => CityPieces.First(p => p.Name == name);

    // ---- backgrounds

    private static void ForestBackground(SKCanvas c)
    {
        using (var g = Draw.Gradient(new SKRect(0, 0, 720, 1280), Palette.Lighten(Palette.ForestBackground, 0.3f), Palette.ForestBackground)) c.DrawRect(0, 0, 720, 1280, g);
        // The fixed seed repeats the same layout each run. Blobs and tufts share the one sequence,
        // so changing the number of blobs, or the order of the Next calls, also moves all the
        // tufts.
        var rnd = new Random(7);
        using var tuft = Draw.Stroke(Palette.Lighten(Palette.ForestBackground, 0.18f), 6);
        using var blob = Draw.Fill(Palette.Darken(Palette.ForestBackground, 0.06f).WithAlpha(120));
        // Next excludes its upper bound, so radii run from 30 to 89. Blobs may hang over the
        // edges, and because the paint is translucent, overlapping ones build up a stronger tone.
        for (int i = 0; i < 26; i++) c.DrawCircle(rnd.Next(0, 720), rnd.Next(0, 1280), rnd.Next(30, 90), blob);
        for (int i = 0; i < 70; i++)
        {
            // Each tuft is three blades fanning up from one root. The 10 pixel inset keeps them
            // inside the left and right edges, since the blades reach 6 pixels left and 9 right.
            float x = rnd.Next(10, 710), y = rnd.Next(10, 1270);
            c.DrawLine(x, y, x - 6, y - 16, tuft);
            c.DrawLine(x, y, x + 2, y - 20, tuft);
            c.DrawLine(x, y, x + 9, y - 14, tuft);
        }
    }

    private static void CityBackground(SKCanvas c)
    {
        using (var g = Draw.Gradient(new SKRect(0, 0, 720, 1280), Palette.Lighten(Palette.CityBackground, 0.3f), Palette.CityBackground)) c.DrawRect(0, 0, 720, 1280, g);
        using var stripe = Draw.Fill(SKColors.White.WithAlpha(22));
        // Each band is 60 wide, repeats every 120 and leans 700 to the right on its way up: band 0
        // goes from x 0–60 at the bottom to 700–760 at the top. Negative indices supply bands that
        // start left of the canvas and lean into it; band -1 starts at -120 and reaches 580.
        for (int i = -4; i < 14; i++)
        {
            using var p = Draw.Polygon(new SKPoint(i * 120, 1280), new SKPoint(i * 120 + 60, 1280), new SKPoint(i * 120 + 60 + 700, 0), new SKPoint(i * 120 + 700, 0));
            c.DrawPath(p, stripe);
        }
        var rnd = new Random(3);
        // Scale lies from 0.6 up to just under 1.2. The arguments are evaluated left to right, so
        // x, y and scale take their random values in that order.
        for (int i = 0; i < 6; i++) Cloud(c, rnd.Next(40, 680), rnd.Next(60, 1200), 0.6f + (float)rnd.NextDouble() * 0.6f, 90);
    }

    /// <summary>
    /// The point (x, y) is the centre of the left puff, not of the cloud. At s = 1 the shape
    /// reaches from x - 34 to x + 116 and from y - 56 to y + 34.
    /// </summary>
    private static void Cloud(SKCanvas c, float x, float y, float s, byte alpha)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, 34 * s);
        p.AddCircle(x + 40 * s, y - 14 * s, 42 * s);
        p.AddCircle(x + 84 * s, y, 32 * s);
        p.AddRoundRect(new SKRect(x, y - 10 * s, x + 84 * s, y + 32 * s), 20 * s, 20 * s);
        // Simplify merges the overlapping puffs and the filler bar into one outline, so the
        // translucent fill has an even tone.
        using var u = p.Simplify();
        using var f = Draw.Fill(SKColors.White.WithAlpha(alpha));
        c.DrawPath(u, f);
    }

    // ---- forest pieces

    private static void Trunk(SKCanvas c, float cx, float top, float bottom, float w)
    {
        using var t = Draw.RoundRect(new SKRect(cx - w / 2, top, cx + w / 2, bottom), w / 3);
        Draw.Flat(c, t, Palette.Bark, 5, Palette.Outline(Palette.Bark));
    }

    private static void TreeRound(SKCanvas c)
    {
        using var shadow = Draw.Fill(SKColors.Black.WithAlpha(40));
        // DrawOval takes a centre and two radii, so this ground shadow spans y 260 to 280, the
        // last rows of the 280 high piece. It comes first so the trunk covers it.
        c.DrawOval(110, 270, 70, 10, shadow);
        Trunk(c, 110, 170, 272, 36);
        using var crown = new SKPath();
        crown.AddCircle(110, 88, 72);
        crown.AddCircle(60, 140, 50);
        crown.AddCircle(160, 140, 50);
        crown.AddCircle(110, 150, 50);
        // The four circles must become one contour before they are outlined, or the outline would
        // also trace the arcs inside the crown. The lowest circle reaches y 200, 30 pixels below
        // the trunk's top at 170, which hides the joint.
        using var u = crown.Simplify();
        Draw.Shape(c, u, Palette.ForestLeafLight, outline: 6);
        using var spot = Draw.Fill(Palette.Lighten(Palette.ForestLeafLight, 0.3f));
        c.DrawCircle(84, 62, 16, spot);
        c.DrawCircle(112, 48, 9, spot);
    }

    private static void TreePine(SKCanvas c)
    {
        using var shadow = Draw.Fill(SKColors.Black.WithAlpha(40));
        c.DrawOval(100, 290, 60, 9, shadow);
        Trunk(c, 100, 230, 292, 30);
        // Tiers are drawn from the lowest up so each one overlaps the tier beneath. Index 2 has
        // its tip at 134 and a half width of 96, index 0 has its tip at 10 and a half width of 52.
        // The widest spans x 4 to 196, just inside the 200 pixel piece.
        for (int i = 2; i >= 0; i--)
        {
            float top = 10 + i * 62, w = 52 + i * 22;
            using var tri = Draw.Polygon(new SKPoint(100, top), new SKPoint(100 + w, top + 120), new SKPoint(100 - w, top + 120));
            using var r = Draw.Rounded(tri, 18);
            Draw.Shape(c, r, Palette.ForestLeaf, shadow: false, outline: 6);
        }
        using var snow = Draw.Fill(Palette.Lighten(Palette.ForestLeaf, 0.25f));
        c.DrawCircle(88, 60, 8, snow);
    }

    private static void Bush(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(60, 70, 44);
        p.AddCircle(105, 52, 48);
        p.AddCircle(148, 72, 40);
        // The rounded bar fills the notches between the circles and gives the bush a level base at
        // y 114.
        p.AddRoundRect(new SKRect(20, 70, 186, 114), 22, 22);
        using var u = p.Simplify();
        Draw.Shape(c, u, Palette.ForestLeaf, outline: 6);
        using var berry = Draw.Fill(Palette.Red);
        c.DrawCircle(80, 60, 7, berry);
        c.DrawCircle(130, 78, 7, berry);
        c.DrawCircle(108, 40, 7, berry);
    }

    private static void RockPiece(SKCanvas c)
    {
        using var p = Draw.Polygon(new SKPoint(14, 94), new SKPoint(30, 40), new SKPoint(70, 12), new SKPoint(118, 22), new SKPoint(148, 66), new SKPoint(146, 94));
        using var r = Draw.Rounded(p, 22);
        Draw.Shape(c, r, Palette.Rock, outline: 6);
        // The highlight is painted after the shape, since the shape's own fill would cover it.
        using var hi = Draw.Fill(Palette.Lighten(Palette.Rock, 0.35f));
        c.DrawOval(66, 36, 22, 9, hi);
    }

    private static void Flowers(SKCanvas c)
    {
        using var stem = Draw.Stroke(Palette.ForestLeaf, 6);
        var colors = new[] { Palette.Red, Palette.Gold, new SKColor(0xFF, 0x8F, 0xC8) };
        for (int i = 0; i < 3; i++)
        {
            // Heads sit at x 26, 66 and 106, with the middle one 12 pixels lower. The stem term (i
            // - 1) * 4 moves the feet by -4, 0 and 4, so the outer stems spread outward.
            float x = 26 + i * 40, y = 30 + (i % 2) * 12;
            c.DrawLine(x, y, x + (i - 1) * 4, 78, stem);
            for (int k = 0; k < 5; k++)
            {
                // Five petals stand 72 degrees apart, 11 pixels from the centre with a radius of
                // 9, so a flower reaches at most 20 pixels from its centre. The disc drawn
                // afterwards covers the inner petal ends and the stem's tip.
                float a = k * MathF.Tau / 5;
                using var petal = Draw.Circle(x + MathF.Cos(a) * 11, y + MathF.Sin(a) * 11, 9);
                Draw.Flat(c, petal, colors[i], 3, Palette.Outline(colors[i]));
            }
            using var mid = Draw.Circle(x, y, 7);
            Draw.Flat(c, mid, Palette.Gold, 3, Palette.Outline(Palette.Gold));
        }
    }

    private static void Mushroom(SKCanvas c)
    {
        using var stem = Draw.RoundRect(new SKRect(32, 44, 58, 86), 10);
        Draw.Flat(c, stem, Palette.Cream, 5, Palette.Darken(Palette.Cream, 0.35f));
        using var cap = new SKPath();
        // With y downward, a 180 degree sweep starting at 180 runs from the left over the top to
        // the right. Close adds the flat underside at y 46, and since the stem begins at y 44 the
        // cap hides its top edge.
        cap.AddArc(new SKRect(6, 8, 84, 84), 180, 180);
        cap.Close();
        Draw.Shape(c, cap, Palette.Red, outline: 5);
        using var dot = Draw.Fill(SKColors.White);
        c.DrawCircle(30, 30, 7, dot);
        c.DrawCircle(56, 24, 6, dot);
        c.DrawCircle(64, 40, 5, dot);
    }

    // ---- city pieces

    private static void Building(SKCanvas c, int w, int h, SKColor color, int cols, int rows)
    {
        var body = new SKRect(10, 24, w - 10, h - 2);
        using var b = Draw.RoundRect(body, 14);
        Draw.Shape(c, b, color, shadow: false, outline: 6);
        using var roof = Draw.RoundRect(new SKRect(2, 10, w - 2, 36), 10);
        Draw.Flat(c, roof, Palette.Darken(color, 0.2f), 5, Palette.Outline(color));
        // Cell size after side margins of 15 and 90 kept back for roof and door. At 220 x 440 with
        // 3 columns and 7 rows, a cell is about 56.7 x 46.3 and the last window ends near y 356,
        // above the door at 378.
        float gx = (body.Width - 30) / cols, gy = (body.Height - 90) / rows;
        var win = Palette.Window;
        for (int r = 0; r < rows; r++)
            for (int k = 0; k < cols; k++)
            {
                // Gaps of 8 on both sides and 62 percent of the cell height leave wall visible
                // between neighbouring windows.
                var wr = new SKRect(body.Left + 15 + k * gx + 8, 50 + r * gy, body.Left + 15 + (k + 1) * gx - 8, 50 + r * gy + gy * 0.62f);
                using var wp = Draw.RoundRect(wr, 6);
                // A fixed formula instead of random numbers decides which windows are dark. For
                // the widths used here, all multiples of 4, a window is dark exactly when row plus
                // column is a multiple of 4, so the top left one is dark.
                bool lit = (r * 7 + k * 3 + w) % 4 != 0;
                Draw.Flat(c, wp, lit ? win : Palette.Lighten(Palette.Navy, 0.35f), 4, Palette.Outline(color));
            }
        using var door = Draw.RoundRect(new SKRect(w / 2f - 22, h - 62, w / 2f + 22, h - 4), 10);
        Draw.Flat(c, door, Palette.Darken(color, 0.35f), 5, Palette.Outline(color));
    }

    private static void Lamp(SKCanvas c)
    {
        // Painted back to front: the glow lies behind everything, and the head later hides the top
        // of the pole, which starts at y 56 while the head ends at 60.
        Draw.Glow(c, 35, 40, 34, Palette.Window.WithAlpha(170));
        using var pole = Draw.RoundRect(new SKRect(29, 56, 41, 272), 6);
        Draw.Flat(c, pole, Palette.Asphalt, 4, Palette.Darken(Palette.Asphalt, 0.4f));
        using var foot = Draw.RoundRect(new SKRect(18, 258, 52, 278), 8);
        Draw.Flat(c, foot, Palette.Asphalt, 4, Palette.Darken(Palette.Asphalt, 0.4f));
        using var head = Draw.RoundRect(new SKRect(14, 20, 56, 60), 14);
        Draw.Flat(c, head, Palette.Window, 5, Palette.Darken(Palette.Asphalt, 0.3f));
        using var cap = Draw.RoundRect(new SKRect(10, 12, 60, 26), 7);
        Draw.Flat(c, cap, Palette.Asphalt, 4, Palette.Darken(Palette.Asphalt, 0.4f));
    }

    /// <summary>
    /// Draws on a fixed 230 x 120 area with the headlight at the right end, so an unflipped car
    /// faces right and flip in Place turns it left.
    /// </summary>
    private static void Car(SKCanvas c, SKColor color)
    {
        using var shadow = Draw.Fill(SKColors.Black.WithAlpha(45));
        c.DrawOval(115, 110, 100, 9, shadow);
        using var cabin = Draw.RoundRect(new SKRect(52, 12, 168, 64), 24);
        Draw.Flat(c, cabin, Palette.Darken(color, 0.08f), 6, Palette.Outline(color));
        using var glass = Draw.Fill(Palette.Lighten(Palette.Sky, 0.2f));
        c.DrawRoundRect(new SKRect(64, 22, 106, 56), 10, 10, glass);
        c.DrawRoundRect(new SKRect(114, 22, 156, 56), 10, 10, glass);
        // The body comes after cabin and windows because it starts at y 48 and has to cover their
        // lower parts, which reach 64 and 56.
        using var body = Draw.RoundRect(new SKRect(8, 48, 222, 96), 22);
        Draw.Shape(c, body, color, shadow: false, outline: 6);
        Draw.Gloss(c, body, 0.45f, 60);
        using var light = Draw.Fill(Palette.Window);
        c.DrawRoundRect(new SKRect(204, 60, 218, 74), 5, 5, light);
        foreach (float x in new[] { 58f, 172f })
        {
            using var wheel = Draw.Circle(x, 96, 20);
            Draw.Flat(c, wheel, Palette.Ink, 4, Palette.Darken(Palette.Ink, 0.4f));
            using var hub = Draw.Fill(Palette.Steel);
            c.DrawCircle(x, 96, 8, hub);
        }
    }

    private static void Hydrant(SKCanvas c)
    {
        using var body = Draw.RoundRect(new SKRect(14, 24, 46, 84), 10);
        Draw.Shape(c, body, Palette.Red, shadow: false, outline: 5);
        using var top = new SKPath();
        // The dome is the upper half of an oval centred on y 24, the line where the body begins,
        // so the two meet without a gap.
        top.AddArc(new SKRect(12, 8, 48, 40), 180, 180);
        top.Close();
        Draw.Flat(c, top, Palette.Darken(Palette.Red, 0.1f), 5, Palette.Outline(Palette.Red));
        using var arm = Draw.RoundRect(new SKRect(4, 40, 56, 54), 6);
        Draw.Flat(c, arm, Palette.Darken(Palette.Red, 0.15f), 4, Palette.Outline(Palette.Red));
    }

    // ---- composite strips

    private static void ForestTop(SKCanvas c)
    {
        // Call order is depth: trees come first and the low plants and rocks overlap them. The
        // tree bases lie between y 350 and 376 while bushes and the rock stand on the strip's edge
        // at 380, which sets the trees further back.
        Place(c, F("forest_pine"), 70, 360, 1.05f);
        Place(c, F("forest_tree"), 250, 372, 1.1f);
        Place(c, F("forest_pine"), 930, 366, 1.15f);
        Place(c, F("forest_tree"), 1040, 376, 0.95f, true);
        Place(c, F("forest_tree"), 560, 350, 0.7f);
        Place(c, F("forest_bush"), 150, 380, 0.9f);
        Place(c, F("forest_bush"), 420, 380, 0.8f, true);
        Place(c, F("forest_rock"), 700, 380, 0.8f);
        Place(c, F("forest_bush"), 820, 380, 0.85f);
        Place(c, F("forest_mushroom"), 350, 378, 0.8f);
        Place(c, F("forest_flowers"), 620, 378, 0.9f);
    }

    private static void ForestBottom(SKCanvas c)
    {
        // a grassy bank whose top edge faces the board
        using var bank = new SKPath();
        bank.MoveTo(0, 90);
        bank.CubicTo(200, 60, 380, 110, 560, 84);
        bank.CubicTo(760, 56, 900, 100, 1080, 80);
        bank.LineTo(1080, 320); bank.LineTo(0, 320); bank.Close();
        Draw.Shape(c, bank, Palette.ForestLeafLight, shadow: false, outline: 6);
        // Standing lines from 124 to 140 lie below the bank's edge, which runs roughly between y
        // 75 and 95, so these pieces are rooted in the grass while their tops rise over it.
        Place(c, F("forest_bush"), 110, 140, 0.9f);
        Place(c, F("forest_rock"), 300, 128, 0.75f);
        Place(c, F("forest_flowers"), 470, 130, 1f);
        Place(c, F("forest_bush"), 690, 128, 0.8f, true);
        Place(c, F("forest_mushroom"), 850, 124, 0.9f);
        Place(c, F("forest_rock"), 990, 140, 0.9f, true);
        Place(c, F("forest_flowers"), 200, 260, 0.8f);
        Place(c, F("forest_flowers"), 760, 250, 0.9f);
        Place(c, F("forest_bush"), 560, 300, 0.7f);
    }

    private static void CityTop(SKCanvas c)
    {
        Place(c, Ci("city_building_tall"), 120, 440, 1f);
        Place(c, Ci("city_building_small"), 300, 440, 1f);
        Place(c, Ci("city_building_brick"), 510, 440, 1f);
        Place(c, Ci("city_building_tall"), 740, 440, 0.85f);
        Place(c, Ci("city_building_brick"), 960, 440, 0.95f);
        // Drawn after the buildings so that it covers their lowest 8 pixels. The slab runs past
        // both sides and below the 460 high canvas, which leaves only its upper edge in view and
        // keeps the rounded corners outside.
        using var walk = Draw.RoundRect(new SKRect(-20, 432, 1100, 470), 10);
        Draw.Flat(c, walk, Palette.Lighten(Palette.Asphalt, 0.45f), 6, Palette.Darken(Palette.Asphalt, 0.2f));
        // The lamps and the hydrant follow the pavement, otherwise it would cover their feet.
        Place(c, Ci("city_lamp"), 405, 440, 0.8f);
        Place(c, Ci("city_lamp"), 860, 440, 0.8f);
        Place(c, Ci("city_hydrant"), 640, 442, 0.9f);
    }

    private static void CityBottom(SKCanvas c)
    {
        // the street under the board: kerb, road with lane marks, cars
        using var kerb = Draw.RoundRect(new SKRect(-20, 40, 1100, 80), 10);
        Draw.Flat(c, kerb, Palette.Lighten(Palette.Asphalt, 0.45f), 6, Palette.Darken(Palette.Asphalt, 0.2f));
        using var road = Draw.Fill(Palette.Asphalt);
        // These four numbers are x, y, width and height, unlike SKRect's left, top, right, bottom:
        // the road runs from y 80 to 320.
        c.DrawRect(0, 80, 1080, 240, road);
        using var lane = Draw.Fill(SKColors.White.WithAlpha(200));
        // Marks of 90 with gaps of 70 give seven dashes, the last from x 980 to 1070.
        for (int x = 20; x < 1080; x += 160) c.DrawRoundRect(new SKRect(x, 196, x + 90, 210), 6, 6, lane);
        // The red car stands at y 186, above the lane marks that start at 196; the blue one stands
        // at 300 below them and is flipped, so the two lanes run opposite ways.
        Place(c, Ci("city_car_red"), 260, 186, 1f);
        Place(c, Ci("city_car_blue"), 800, 300, 1f, true);
        Place(c, Ci("city_lamp"), 80, 66, 0.55f);
        Place(c, Ci("city_hydrant"), 560, 66, 0.65f);
        Place(c, Ci("city_lamp"), 1000, 66, 0.55f);
    }

    /// <summary>
    /// Draws a framed miniature of one setting by calling its strip methods on a shrunken canvas,
    /// so the card follows changes to the strips.
    /// </summary>
    private static void Card(SKCanvas c, bool forest)
    {
        var frame = new SKRect(8, 8, 592, 324);
        using var clip = Draw.RoundRect(frame, 40);
        // The shadow has to be drawn before the clip is set, because it falls outside the frame.
        Draw.DropShadow(c, clip);
        c.Save();
        c.ClipPath(clip, antialias: true);
        if (forest)
        {
            using (var g = Draw.Gradient(frame, Palette.Lighten(Palette.Sky, 0.2f), Palette.Lighten(Palette.ForestBackground, 0.3f))) c.DrawRect(frame, g);
            Cloud(c, 90, 70, 0.8f, 220);
            Cloud(c, 400, 50, 0.6f, 200);
            // At 0.66 the 1080 wide strip spans x -60 to about 653, wider than the card, and its
            // lower edge lands at 380 * 0.66 - 110 = 140.8, where the ground rectangle starts at
            // 140.
            c.Save(); c.Translate(-60, -110); c.Scale(0.66f); ForestTop(c); c.Restore();
            using var ground = Draw.Fill(Palette.ForestLeafLight);
            c.DrawRect(0, 140, 600, 200, ground);
            c.Save(); c.Translate(-20, 150); c.Scale(0.6f); ForestBottom(c); c.Restore();
        }
        else
        {
            using (var g = Draw.Gradient(frame, Palette.Lighten(Palette.CityBackground, 0.5f), Palette.CityBackground)) c.DrawRect(frame, g);
            Cloud(c, 70, 60, 0.8f, 220);
            Cloud(c, 420, 40, 0.6f, 200);
            // The skyline's standing line comes out at 440 * 0.62 - 70, about 203, close to the
            // street strip's start at 200.
            c.Save(); c.Translate(-40, -70); c.Scale(0.62f); CityTop(c); c.Restore();
            // The clip ends at y 324, so only about the first 200 of the strip's 320 rows can be
            // seen.
            c.Save(); c.Translate(-30, 200); c.Scale(0.62f); CityBottom(c); c.Restore();
        }
        // Drops the clip before the frame is stroked; with it still active the outer half of the
        // 10 pixel line would be cut away.
        c.Restore();
        using var o = Draw.Stroke(Palette.PanelFrame, 10);
        c.DrawPath(clip, o);
    }
}
