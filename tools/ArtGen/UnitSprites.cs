/*
 * Supplies the unit sprites as definitions that pair a name and pixel size with a callback
 * painting on a SkiaSharp canvas. All walks the Looks table and binds each row to Body and Head,
 * so the fighters share one geometry and differ only by colours and flags; the shadow and the
 * badges follow them. The painters work back to front in fixed pixel coordinates, so the order of
 * the draw calls decides what covers what.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The fighters: the player's unit and three enemy looks, each as body, head, blinking head; one
/// shared shadow; number badges that slice horizontally so they can grow with the digits.
/// Parts are drawn facing right (the player's start side); enemies are mirrored by the view.
/// </summary>
public static class UnitSprites
{
    /// <summary>
    /// Angry adds brows and turns the mouth down. Horns and Helmet are separate switches, but the
    /// hair tuft needs both to be false, which in the table below holds for enemy1 alone.
    /// </summary>
    private sealed record Look(string Prefix, SKColor Body, SKColor Skin, SKColor Hat, bool Angry, bool Horns, bool Helmet);

    private static readonly Look[] Looks =
    [
        new("units/player", Palette.PlayerBody, Palette.Skin, Palette.Lighten(Palette.PlayerBody, 0.1f), false, false, true),
        new("units/enemy1", Palette.EnemyRed, Palette.EnemySkin, Palette.Darken(Palette.EnemyRed, 0.1f), true, false, false),
        new("units/enemy2", Palette.EnemyPurple, new SKColor(0xC9, 0xA7, 0xFF), Palette.Darken(Palette.EnemyPurple, 0.2f), true, true, false),
        new("units/enemy3", Palette.EnemyDark, new SKColor(0xFF, 0xB0, 0x7A), Palette.Darken(Palette.EnemyDark, 0.2f), true, false, true),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        foreach (var look in Looks)
        {
            // A foreach variable is new on each pass, so every callback keeps its own look and can
            // run after the loop has moved on.
            yield return new SpriteDef($"{look.Prefix}_body", 150, 130, c => Body(c, look));
            yield return new SpriteDef($"{look.Prefix}_head", 150, 140, c => Head(c, look, false));
            // Same size and same painter as the open-eyed head, with only the eyes differing, so
            // the two can be swapped without a shift.
            yield return new SpriteDef($"{look.Prefix}_head_blink", 150, 140, c => Head(c, look, true));
        }
        yield return new SpriteDef("units/shadow", 160, 56, c =>
        {
            using var p = Draw.Fill(SKColors.Black.WithAlpha(70));
            // The oval spans x 12 to 148 and y 10 to 46, which leaves at least 10 pixels, two blur
            // sigmas, for the soft edge to fade before the canvas ends.
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawOval(80, 28, 68, 18, p);
        });
        // Badge rounds its ends with radius 39 from x 5, so a cap stops at x 44. A side border of
        // 46 keeps both caps out of the stretched part, leaving 12 of the 104 pixels to grow.
        yield return new SpriteDef("units/badge_player", 104, 92, c => Badge(c, Palette.PlayerBody)).Sliced(46, 42, 46, 42);
        yield return new SpriteDef("units/badge_enemy", 104, 92, c => Badge(c, Palette.EnemyRed)).Sliced(46, 42, 46, 42);
        yield return new SpriteDef("units/badge_circle", 92, 92, c => Badge(c, Palette.Navy));
    }

    /// <summary>
    /// Feet come first so that the torso, which reaches down to y 108, hides their tops at y 96.
    /// The arm and hand come after the belt because they lie nearest the viewer.
    /// </summary>
    private static void Body(SKCanvas c, Look look)
    {
        // feet
        var foot = Palette.Darken(look.Body, 0.35f);
        using var lf = Draw.RoundRect(new SKRect(30, 96, 70, 124), 13);
        using var rf = Draw.RoundRect(new SKRect(84, 96, 124, 124), 13);
        Draw.Flat(c, lf, foot, 5, Palette.Outline(foot));
        Draw.Flat(c, rf, foot, 5, Palette.Outline(foot));
        using var torso = new SKPath();
        var rr = new SKRoundRect();
        // Skia takes the radii clockwise from the upper left, so the shoulders get 44 by 40 and
        // the hips a tighter 26 by 24.
        rr.SetRectRadii(new SKRect(26, 8, 124, 108), [new SKPoint(44, 40), new SKPoint(44, 40), new SKPoint(26, 24), new SKPoint(26, 24)]);
        torso.AddRoundRect(rr);
        Draw.Shape(c, torso, look.Body, outline: 6);
        // belt and buckle
        c.Save(); c.ClipPath(torso, antialias: true);
        // The band runs across the whole canvas and relies on the clip to follow the torso's
        // sides. The clip must be lifted before the buckle, which is taller than the belt, and the
        // arm, which reaches past the torso.
        using (var belt = Draw.Fill(Palette.Darken(look.Body, 0.3f))) c.DrawRect(0, 74, 150, 14, belt);
        c.Restore();
        using var buckle = Draw.RoundRect(new SKRect(82, 68, 104, 92), 5);
        Draw.Flat(c, buckle, Palette.Gold, 4, Palette.Darken(Palette.Gold, 0.4f));
        // the near arm, held forward to carry the weapon
        using var arm = new SKPath();
        arm.MoveTo(104, 36); arm.LineTo(134, 58);
        // A 28 wide stroke under an 18 wide one leaves a rim of 5 on each side, so an open line
        // looks like an outlined limb.
        using (var armOutline = Draw.Stroke(Palette.Outline(look.Body), 28)) c.DrawPath(arm, armOutline);
        using (var armFill = Draw.Stroke(Palette.Lighten(look.Body, 0.1f), 18)) c.DrawPath(arm, armFill);
        using var hand = Draw.Circle(136, 60, 12);
        Draw.Flat(c, hand, look.Skin, 5, Palette.Outline(look.Skin));
        Draw.Gloss(c, torso, 0.35f, 50);
    }

    private static void Head(SKCanvas c, Look look, bool blink)
    {
        float cx = 75, cy = 76, r = 56;
        var ink = Palette.Ink;
        if (look.Horns)
        {
            foreach (int side in new[] { -1, 1 })
            {
                // Side mirrors the horn about cx: the tips land at x 21 and 129, both at y 6.
                // Horns are painted before the head so that the skull covers their roots.
                using var horn = Draw.Polygon(new SKPoint(cx + side * 22, cy - 40), new SKPoint(cx + side * 54, cy - 70), new SKPoint(cx + side * 46, cy - 24));
                using var hr = Draw.Rounded(horn, 6);
                Draw.Flat(c, hr, new SKColor(0xFF, 0xF1, 0xD6), 5, Palette.Darken(new SKColor(0xFF, 0xF1, 0xD6), 0.4f));
            }
        }
        using var head = Draw.Circle(cx, cy, r);
        Draw.Shape(c, head, look.Skin, outline: 6);
        if (look.Helmet)
        {
            using var cap = new SKPath();
            // The half turn from 180 degrees runs over the top of the skull and ends at y 74; the
            // lines then go back up to y 64, keeping the cap's lower edge above the eyes, which
            // start at y 67.
            cap.AddArc(new SKRect(cx - r - 2, cy - r - 4, cx + r + 2, cy + r), 180, 180);
            cap.LineTo(cx + r + 2, cy - 12);
            cap.LineTo(cx - r - 2, cy - 12);
            cap.Close();
            Draw.Flat(c, cap, look.Hat, 6, Palette.Outline(look.Hat));
            using var brim = Draw.RoundRect(new SKRect(cx - 20, cy - 20, cx + r + 22, cy - 6), 7);
            Draw.Flat(c, brim, Palette.Darken(look.Hat, 0.12f), 5, Palette.Outline(look.Hat));
            Draw.Gloss(c, cap, 0.5f, 60);
        }
        else if (!look.Horns)
        {
            // a tuft of hair
            using var tuft = Draw.Star(cx - 6, cy - r + 4, 24, 12, 5, -90);
            using var tr = Draw.Rounded(tuft, 5);
            Draw.Flat(c, tr, look.Hat, 5, Palette.Outline(look.Hat));
        }
        // eyes look a little forward (to the right)
        float ey = cy + 4;
        foreach (float ex in new[] { cx - 4, cx + 30 })
        {
            if (blink)
            {
                using var lid = new SKPath();
                // Angles grow clockwise with y pointing down, so 10 to 170 degrees passes through
                // the bottom of the oval and the closed lid sags like a shallow U.
                lid.AddArc(new SKRect(ex - 11, ey - 8, ex + 11, ey + 8), 10, 160);
                using var s = Draw.Stroke(ink, 6);
                c.DrawPath(lid, s);
            }
            else
            {
                using var white = Draw.Fill(SKColors.White);
                c.DrawOval(ex, ey, 11, 13, white);
                using var rim = Draw.Stroke(ink, 3);
                c.DrawOval(ex, ey, 11, 13, rim);
                using var pupil = Draw.Fill(ink);
                c.DrawCircle(ex + 3, ey + 1, 6.5f, pupil);
                using var glint = Draw.Fill(SKColors.White);
                c.DrawCircle(ex + 5, ey - 2, 2.2f, glint);
            }
            if (look.Angry)
            {
                using var brow = Draw.Stroke(ink, 6);
                // Flips the brow so that its low end faces the other eye. For the eye at x 71 it
                // runs from (59, 56) to (81, 66), for the one at 105 from (117, 56) to (95, 66),
                // giving a scowl.
                float inner = ex > cx ? -1 : 1;
                c.DrawLine(ex - 12 * inner, ey - 24, ex + 10 * inner, ey - 14, brow);
            }
        }
        // cheek and mouth
        using (var cheek = Draw.Fill(new SKColor(0xFF, 0x7A, 0x8A, 90))) c.DrawOval(cx + 44, cy + 26, 9, 6, cheek);
        using var mouth = new SKPath();
        if (look.Angry)
        {
            // The control point lies above the ends here, which bends the mouth into a frown; in
            // the other branch it lies below them, which makes a smile.
            mouth.MoveTo(cx + 4, cy + 34); mouth.QuadTo(cx + 16, cy + 27, cx + 30, cy + 34);
        }
        else
        {
            mouth.MoveTo(cx + 2, cy + 28); mouth.QuadTo(cx + 16, cy + 40, cx + 32, cy + 28);
        }
        using (var ms = Draw.Stroke(ink, 5)) c.DrawPath(mouth, ms);
    }

    private static void Badge(SKCanvas c, SKColor color)
    {
        // Taking the size from the clip lets one painter serve both badge widths, but the clip
        // must then span the whole sprite, in the same units as the drawing.
        int w = c.DeviceClipBounds.Width, h = c.DeviceClipBounds.Height;
        // The radius is half the shape's height, (92 - 14) / 2 = 39, so the ends are full half
        // circles; at 92 wide the result is nearly round.
        using var p = Draw.RoundRect(new SKRect(5, 5, w - 5, h - 9), (h - 14) / 2f);
        Draw.Shape(c, p, color, outline: 6, outlineColor: SKColors.White, gradient: true);
        using var inner = Draw.Stroke(Palette.Outline(color), 3);
        c.DrawRoundRect(new SKRect(10, 10, w - 10, h - 14), (h - 24) / 2f, (h - 24) / 2f, inner);
    }
}
