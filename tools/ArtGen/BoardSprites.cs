/*
 * Lists the board art as sprite definitions, each with a name, a pixel size and a callback that
 * paints onto a canvas. All is a lazy iterator; simple sprites are painted by inline lambdas,
 * larger ones by the private methods below it. Those methods keep no state: they take shapes,
 * paints and effects from Draw and colours from Palette, and paint back to front, so the order of
 * calls inside them decides what shows. Wall pieces come as a body and a separate outline, both
 * built on the path from WallShape, so the two line up when stacked.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Board pieces at 200 px per cell: floor cells, wall pieces with their outlines, the four booster
/// cells and their parts, the forced-path cell and arrow, and the trail piece.
/// </summary>
public static class BoardSprites
{
    /// <summary>
    /// Many coordinates below are literals that assume 200, such as the centre at 100 and brick
    /// lines ending at 180. Changing this value alone would move the edges and leave those behind.
    /// </summary>
    public const int Cell = 200;

    /// <summary>Which sides of a wall piece (drawn unturned) join a neighbouring wall.</summary>
    [Flags]
    private enum Joined { None = 0, Left = 1, Right = 2, Top = 4, Bottom = 8 }

    /// <summary>
    /// Names are the keys of the sprites, so two entries should not share one. The body runs again
    /// on each enumeration and then yields new definitions.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("board/floor", Cell, Cell, c => Floor(c, Palette.FloorLight, false));
        yield return new SpriteDef("board/floor_interactable", Cell, Cell, c => Floor(c, Palette.FloorLight, true));
        yield return new SpriteDef("board/floor_forest", Cell, Cell, c => Floor(c, Palette.ForestFloor, false));
        yield return new SpriteDef("board/floor_forest_interactable", Cell, Cell, c => Floor(c, Palette.ForestFloorAlt, true));
        yield return new SpriteDef("board/floor_city", Cell, Cell, c => Floor(c, Palette.CityFloor, false));
        yield return new SpriteDef("board/floor_city_interactable", Cell, Cell, c => Floor(c, Palette.CityFloorAlt, true));
        yield return new SpriteDef("board/board_back", 160, 160, c =>
        {
            // The plate stops at y 146, not 154, because Shape adds a shadow 8 px lower: 146 + 8 =
            // 154 leaves 6 px of the 160 px canvas for the blur.
            using var p = Draw.RoundRect(new SKRect(6, 6, 154, 146), 44);
            Draw.Shape(c, p, Palette.Navy.WithAlpha(120), outline: 0, gradient: false);
        }).Sliced(56, 60, 56, 52);
        yield return new SpriteDef("board/board_outline", 160, 160, c =>
        {
            // The 10 px stroke is centred on the path, so a path at 8 paints from 3 to 13 and
            // stays inside the canvas.
            using var p = Draw.RoundRect(new SKRect(8, 8, 152, 152), 44);
            using var s = Draw.Stroke(SKColors.White.WithAlpha(230), 10);
            c.DrawPath(p, s);
        }).Sliced(56);

        // The names tell which sides are free while the flags tell which are joined, so one is the
        // complement of the other: left_top_corner is free at left and top and therefore joined at
        // Right and Bottom.
        var pieces = new (string Name, Joined Joined)[]
        {
            ("single", Joined.None),
            ("center", Joined.Left | Joined.Right | Joined.Top | Joined.Bottom),
            ("left_top_corner", Joined.Right | Joined.Bottom),
            ("right_top_bottom_corners", Joined.Left),
            ("left_side", Joined.Right | Joined.Top | Joined.Bottom),
            ("left_right_side", Joined.Top | Joined.Bottom),
        };
        foreach (var (name, joined) in pieces)
        {
            // The lambdas capture name and joined, which are new variables on each pass of the
            // foreach, so a callback run later still paints its own piece.
            yield return new SpriteDef($"board/wall_{name}", Cell, Cell, c => WallPiece(c, joined, false)).Sliced(40);
            yield return new SpriteDef($"board/wall_{name}_outline", Cell, Cell, c => WallPiece(c, joined, true)).Sliced(40);
        }
        yield return new SpriteDef("board/wall_corner", 60, 60, c =>
        {
            // fills the inner bend where two outlined walls meet at a right angle
            using var square = new SKPath();
            // Cutting a circle of radius 54 around the top left corner leaves a piece that is 60 -
            // 54 = 6 px wide at its two ends, the same as the visible outline width in WallPiece.
            square.AddRect(new SKRect(0, 0, 60, 60));
            using var bite = Draw.Circle(0, 0, 54);
            using var corner = square.Op(bite, SKPathOp.Difference);
            Draw.Flat(c, corner, Palette.Outline(Palette.Wall));
        });
        yield return new SpriteDef("board/wall_shadow", Cell, 60, c =>
        {
            // Black fades from alpha 70 at the top edge to clear at the bottom, so the strip ends
            // without a hard line.
            using var p = Draw.Gradient(new SKRect(0, 0, Cell, 60), SKColors.Black.WithAlpha(70), SKColors.Black.WithAlpha(0));
            c.DrawRect(0, 0, Cell, 60, p);
        });

        yield return new SpriteDef("board/booster_add", Cell, Cell, BoosterAdd);
        // The plate has to follow the stakes, because it hides their inner ends. The next two
        // entries offer the same layers singly, on the same canvas size and centre, so they still
        // fit when overlaid.
        yield return new SpriteDef("board/booster_subtract", Cell, Cell, c => { SubtractStakes(c); SubtractCountBack(c); });
        yield return new SpriteDef("board/booster_subtract_stakes", Cell, Cell, SubtractStakes);
        yield return new SpriteDef("board/booster_subtract_count_back", Cell, Cell, SubtractCountBack);
        yield return new SpriteDef("board/booster_multiply", Cell, Cell, BoosterMultiply);
        // The radius equals half the cell, so the glow reaches zero alpha just at the middle of
        // each edge and is not cut off.
        yield return new SpriteDef("board/booster_multiply_glow", Cell, Cell, c => Draw.Glow(c, 100, 100, 100, Palette.Lighten(Palette.Gold, 0.3f).WithAlpha(200)));
        yield return new SpriteDef("board/booster_divide", Cell, Cell, BoosterDivide);
        yield return new SpriteDef("board/booster_shadow", 160, 60, c =>
        {
            // The oval spans 16 to 144 across and 12 to 48 down, which leaves room on the 160 by
            // 60 canvas for the blur to fade out.
            using var p = Draw.Fill(SKColors.Black.WithAlpha(60));
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawOval(80, 30, 64, 18, p);
        });
        // The glyph methods are passed as values through the Glyphs.Glyph delegate. At size 90 a
        // plus reaches 28.8 + 8.55 + 4.5 = 41.85 px from the centre, inside the 48 px available.
        foreach (var (name, glyph, color) in new (string, Glyphs.Glyph, SKColor)[]
                 {
                     ("plus", Glyphs.Plus, Palette.BoosterAdd), ("minus", Glyphs.Minus, Palette.BoosterSubtract),
                     ("times", Glyphs.Times, Palette.BoosterMultiply), ("divide", Glyphs.Divide, Palette.BoosterDivide),
                 })
            yield return new SpriteDef($"board/symbol_{name}", 96, 96, c => glyph(c, 48, 48, 90, SKColors.White, Palette.Outline(color)));

        yield return new SpriteDef("board/path_cell", Cell, Cell, PathCell);
        yield return new SpriteDef("board/path_arrow", 140, 140, PathArrow);
        yield return new SpriteDef("board/trail", 120, 120, c =>
        {
            // Alpha only drops from 235 to 200 over the first 55% of the radius (about 31 px) and
            // then falls to zero, giving a solid core with a soft rim.
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(60, 60), 56,
                    [SKColors.White.WithAlpha(235), SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(60, 60, 56, p);
        });
        yield return new SpriteDef("board/start_cell", Cell, Cell, c =>
        {
            using var p = Draw.RoundRect(new SKRect(22, 22, 178, 178), 36);
            using var s = Draw.Stroke(Palette.PlayerBody.WithAlpha(170), 10);
            // Stroke uses round caps, which add 5 px to both ends of a dash at width 10. The
            // pattern of 26 on and 18 off therefore shows as dashes of 36 and gaps of 8.
            s.PathEffect = SKPathEffect.CreateDash([26, 18], 0);
            c.DrawPath(p, s);
        });
    }

    /// <summary>
    /// Layers a darker body, a face 12 px shorter and a highlight. The uncovered strip of body,
    /// from y 185 to 197, reads as the front edge of the tile.
    /// </summary>
    private static void Floor(SKCanvas c, SKColor color, bool interactable)
    {
        var outer = new SKRect(3, 3, Cell - 3, Cell - 3);
        using var body = Draw.RoundRect(outer, 30);
        using (var lip = Draw.Fill(Palette.Darken(color, 0.14f))) c.DrawPath(body, lip);
        using var face = Draw.RoundRect(new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - 12), 30);
        using (var g = Draw.Gradient(face.Bounds, Palette.Lighten(color, 0.25f), color)) c.DrawPath(face, g);
        if (interactable)
        {
            // a soft inset ring marks the cells where something happens
            using var ring = Draw.Stroke(Palette.Darken(color, 0.1f), 8);
            // The ring is placed relative to the face, not the cell: its bottom at 164 is 21 px
            // above the face's bottom at 185, matching the 21 px at the sides.
            c.DrawRoundRect(new SKRect(24, 22, Cell - 24, Cell - 36), 22, 22, ring);
        }
        using var hi = Draw.Stroke(SKColors.White.WithAlpha(110), 5);
        // The highlight rectangle runs down to y 217, past the face, so the clip removes its lower
        // edge and only the top and sides are lit.
        c.Save(); c.ClipPath(face, antialias: true);
        c.DrawRoundRect(new SKRect(outer.Left + 5, outer.Top + 5, outer.Right - 5, outer.Bottom + 20), 26, 26, hi);
        c.Restore();
    }

    /// <summary>
    /// Builds the outline path of a piece; the caller owns it and must dispose it. Joined sides run
    /// to the cell edge so neighbours touch, free sides stop 6 px short. For Right and Bottom
    /// joined, the rectangle is 6, 6, 200, 200 and only the top left corner gets the 36 px radius.
    /// </summary>
    private static SKPath WallShape(Joined j)
    {
        const float inset = 6, r = 36;
        float l = j.HasFlag(Joined.Left) ? 0 : inset, t = j.HasFlag(Joined.Top) ? 0 : inset;
        float rr = j.HasFlag(Joined.Right) ? Cell : Cell - inset, b = j.HasFlag(Joined.Bottom) ? Cell : Cell - inset;
        // a corner rounds only where both of its sides are free
        float tl = !j.HasFlag(Joined.Left) && !j.HasFlag(Joined.Top) ? r : 0;
        float tr = !j.HasFlag(Joined.Right) && !j.HasFlag(Joined.Top) ? r : 0;
        float br = !j.HasFlag(Joined.Right) && !j.HasFlag(Joined.Bottom) ? r : 0;
        float bl = !j.HasFlag(Joined.Left) && !j.HasFlag(Joined.Bottom) ? r : 0;
        var rrect = new SKRoundRect();
        // SetRectRadii expects the radii clockwise from the top left: top left, top right, bottom
        // right, bottom left.
        rrect.SetRectRadii(new SKRect(l, t, rr, b), [new SKPoint(tl, tl), new SKPoint(tr, tr), new SKPoint(br, br), new SKPoint(bl, bl)]);
        var p = new SKPath();
        p.AddRoundRect(rrect);
        return p;
    }

    /// <summary>
    /// Paints either the filled body or the bare outline, depending on outlineOnly; the body branch
    /// returns early.
    /// </summary>
    private static void WallPiece(SKCanvas c, Joined j, bool outlineOnly)
    {
        using var shape = WallShape(j);
        var wall = Palette.Wall;
        if (!outlineOnly)
        {
            using (var g = Draw.Gradient(shape.Bounds, Palette.Lighten(wall, 0.2f), wall)) c.DrawPath(shape, g);
            // The clip keeps the lip and brick lines within the rounded corners and free edges.
            c.Save(); c.ClipPath(shape, antialias: true);
            if (!j.HasFlag(Joined.Bottom))
            {
                // Only a free bottom gets the dark lip, since a wall going on below would
                // otherwise show a band across it. The rectangle starts at y 170, and the clip
                // ends it at 194, so 24 px show.
                using var lip = Draw.Fill(Palette.Darken(wall, 0.25f));
                c.DrawRect(0, Cell - 30, Cell, 30, lip);
            }
            // The upright joints sit at x 100 in the middle course and at 55 and 145 above and
            // below, which staggers the bricks.
            using var brick = Draw.Stroke(Palette.Darken(wall, 0.12f), 5);
            c.DrawLine(20, 70, 180, 70, brick);
            c.DrawLine(20, 125, 180, 125, brick);
            c.DrawLine(100, 70, 100, 125, brick);
            c.DrawLine(55, 18, 55, 70, brick);
            c.DrawLine(145, 18, 145, 70, brick);
            c.DrawLine(55, 125, 55, 170, brick);
            c.DrawLine(145, 125, 145, 170, brick);
            c.Restore();
            return;
        }
        using var stroke = Draw.Stroke(Palette.Outline(wall), 12);
        // Clipping to the shape drops the outer half of the 12 px stroke, so 6 px remain, lying
        // within the body's edge.
        c.Save(); c.ClipPath(shape, antialias: true);
        c.DrawPath(shape, stroke);
        // Clear blending erases to transparent instead of painting. It must come after the stroke,
        // and its 8 px strips are wide enough to take the 6 px of outline on a joined side.
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
        // joined sides carry no outline: the wall continues into the next piece
        if (j.HasFlag(Joined.Left)) c.DrawRect(0, 0, 8, Cell, clear);
        if (j.HasFlag(Joined.Right)) c.DrawRect(Cell - 8, 0, 8, Cell, clear);
        if (j.HasFlag(Joined.Top)) c.DrawRect(0, 0, Cell, 8, clear);
        if (j.HasFlag(Joined.Bottom)) c.DrawRect(0, Cell - 8, Cell, 8, clear);
        c.Restore();
    }

    /// <summary>
    /// Gloss follows the ring, so it lightens the ring too. The plus goes on last and straddles the
    /// plate's top edge at y 20.
    /// </summary>
    private static void BoosterAdd(SKCanvas c)
    {
        var col = Palette.BoosterAdd;
        using var plate = Draw.Circle(100, 96, 76);
        Draw.Shape(c, plate, col, outline: 7);
        using var ring = Draw.Stroke(SKColors.White.WithAlpha(150), 6);
        c.DrawCircle(100, 96, 60, ring);
        Draw.Gloss(c, plate, 0.42f, 70);
        // small plus marks at the rim tell "add" apart even without reading the number
        Glyphs.Plus(c, 100, 30, 30, SKColors.White, Palette.Outline(col));
    }

    /// <summary>
    /// Ten spikes stand 36 degrees apart, the first pointing up because of the quarter turn
    /// subtracted from the angle. Their bases lie at radius 62, under the count plate of radius 66,
    /// so the two radii must change together.
    /// </summary>
    private static void SubtractStakes(SKCanvas c)
    {
        var steel = Palette.Steel;
        int n = 10;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n - MathF.PI / 2;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            var tip = new SKPoint(100 + ca * 94, 98 + sa * 94);
            // The base corners sit 0.22 radians to either side of the tip's direction, about 25
            // degrees in total, which leaves about 11 degrees between neighbouring bases.
            var b1 = new SKPoint(100 + MathF.Cos(a - 0.22f) * 62, 98 + MathF.Sin(a - 0.22f) * 62);
            var b2 = new SKPoint(100 + MathF.Cos(a + 0.22f) * 62, 98 + MathF.Sin(a + 0.22f) * 62);
            using var spike = Draw.Polygon(b1, tip, b2);
            using var sr = Draw.Rounded(spike, 5);
            Draw.Flat(c, sr, steel, 5, Palette.Outline(steel));
        }
    }

    /// <summary>
    /// Shares the centre (100, 98) with SubtractStakes, which keeps the spikes even around the rim.
    /// </summary>
    private static void SubtractCountBack(SKCanvas c)
    {
        var col = Palette.BoosterSubtract;
        using var plate = Draw.Circle(100, 98, 66);
        Draw.Shape(c, plate, col, outline: 7);
        Draw.Gloss(c, plate, 0.42f, 70);
    }

    private static void BoosterMultiply(SKCanvas c)
    {
        var col = Palette.BoosterMultiply;
        // The notches of the ten-pointed burst lie at radius 66, so the inner disc of radius 56
        // fits without crossing its edge.
        using var burst = Draw.Star(100, 98, 90, 66, 10);
        using var br = Draw.Rounded(burst, 12);
        Draw.Shape(c, br, col, outline: 7);
        using var inner = Draw.Circle(100, 98, 56);
        Draw.Flat(c, inner, Palette.Lighten(col, 0.15f), 5, Palette.Darken(col, 0.15f));
        Draw.Gloss(c, br, 0.42f, 60);
    }

    private static void BoosterDivide(SKCanvas c)
    {
        var col = Palette.BoosterDivide;
        var pts = new SKPoint[6];
        for (int i = 0; i < 6; i++)
        {
            // Starting at angle zero puts a corner at the far right, so the hexagon has flat edges
            // at top and bottom.
            float a = i * MathF.PI / 3;
            pts[i] = new SKPoint(100 + MathF.Cos(a) * 84, 98 + MathF.Sin(a) * 84);
        }
        using var hex = Draw.Polygon(pts);
        using var hr = Draw.Rounded(hex, 18);
        Draw.Shape(c, hr, col, outline: 7);
        using var slash = Draw.Stroke(SKColors.White.WithAlpha(60), 16);
        // The ends, with their 8 px round caps, stay inside the hexagon, so this line needs no
        // clip.
        c.DrawLine(140, 44, 60, 152, slash);
        Draw.Gloss(c, hr, 0.42f, 60);
    }

    private static void PathCell(SKCanvas c)
    {
        using var p = Draw.RoundRect(new SKRect(8, 8, Cell - 8, Cell - 8), 32);
        // The translucent fill lets whatever lies beneath the sprite show through.
        using (var f = Draw.Fill(Palette.Lighten(Palette.Gold, 0.45f).WithAlpha(150))) c.DrawPath(p, f);
        using var s = Draw.Stroke(SKColors.White, 10);
        c.DrawPath(p, s);
        using var s2 = Draw.Stroke(Palette.Gold, 4);
        c.DrawRoundRect(new SKRect(18, 18, Cell - 18, Cell - 18), 24, 24, s2);
    }

    private static void PathArrow(SKCanvas c)
    {
        // Drawn pointing up; the view turns it for the other directions.
        using var p = Draw.Polygon(new SKPoint(70, 10), new SKPoint(130, 72), new SKPoint(94, 72), new SKPoint(94, 128), new SKPoint(46, 128), new SKPoint(46, 72), new SKPoint(10, 72));
        using var r = Draw.Rounded(p, 10);
        // The point at y 128 plus the 8 px shadow offset gives 136, still inside the 140 px
        // canvas.
        Draw.Shape(c, r, SKColors.White, outline: 7, outlineColor: Palette.Darken(Palette.Gold, 0.2f), gradient: false);
    }
}
