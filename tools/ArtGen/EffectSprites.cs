/*
 * Lists the particle and effect art as sprite definitions, each with a callback that paints it.
 * All yields them lazily and shares a few private painters: Soft for round blobs, StarP for stars,
 * Spark and Skull for single shapes. Plus and minus signs come from Glyphs, glows and flat
 * outlined shapes from Draw. The flat shapes here carry no drop shadow, because they go through
 * Draw.Flat and not Draw.Shape.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Particle shapes. The white ones are meant to be tinted by the emitter's start colour; the
/// coloured ones are ready for the three board effects: collect (number grew), kill (enemy
/// beaten) and negative (number shrank).
/// </summary>
public static class EffectSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("effects/particle_circle", 64, 64, c => Soft(c, 32, SKColors.White));
        yield return new SpriteDef("effects/particle_star", 72, 72, c => StarP(c, 72, SKColors.White, Palette.Lighten(Palette.Gold, 0.2f)));
        yield return new SpriteDef("effects/particle_spark", 32, 96, Spark);
        yield return new SpriteDef("effects/particle_ring", 160, 160, c =>
        {
            // Radius 70 plus half the 12 px stroke reaches 76 of the 80 px available, so the ring
            // is not cut at the edges.
            using var s = Draw.Stroke(SKColors.White, 12);
            c.DrawCircle(80, 80, 70, s);
        });
        yield return new SpriteDef("effects/particle_smoke", 112, 112, c => Soft(c, 56, new SKColor(0xF2, 0xF2, 0xF6, 210)));

        yield return new SpriteDef("effects/collect_star", 72, 72, c => StarP(c, 72, Palette.Gold, Palette.Darken(Palette.Gold, 0.3f)));
        yield return new SpriteDef("effects/collect_plus", 72, 72, c => Glyphs.Plus(c, 36, 36, 70, Palette.Lighten(Palette.BoosterAdd, 0.1f), Palette.Outline(Palette.BoosterAdd)));
        yield return new SpriteDef("effects/collect_glow", 160, 160, c => Draw.Glow(c, 80, 80, 80, Palette.Lighten(Palette.BoosterAdd, 0.4f).WithAlpha(220)));

        yield return new SpriteDef("effects/kill_burst", 180, 180, c =>
        {
            using var burst = Draw.Star(90, 90, 86, 40, 8, -90);
            using var r = Draw.Rounded(burst, 6);
            Draw.Flat(c, r, Palette.Lighten(Palette.Gold, 0.35f), 6, Palette.Orange);
            // Points of an eight-pointed star are 45 degrees apart. Turning the core by 23
            // degrees, from -90 to -67, sets its points in line with the notches of the burst
            // behind it.
            using var core = Draw.Star(90, 90, 46, 24, 8, -67);
            Draw.Flat(c, core, SKColors.White);
        });
        yield return new SpriteDef("effects/kill_shard", 56, 56, c =>
        {
            using var p = Draw.Polygon(new SKPoint(8, 48), new SKPoint(28, 6), new SKPoint(50, 40));
            using var r = Draw.Rounded(p, 4);
            Draw.Flat(c, r, Palette.Orange, 4, Palette.Outline(Palette.Orange));
        });
        yield return new SpriteDef("effects/kill_skull", 96, 96, Skull);

        yield return new SpriteDef("effects/negative_minus", 72, 72, c => Glyphs.Minus(c, 36, 36, 70, Palette.Lighten(Palette.BoosterSubtract, 0.1f), Palette.Outline(Palette.BoosterSubtract)));
        yield return new SpriteDef("effects/negative_drop", 56, 72, c =>
        {
            using var p = new SKPath();
            p.MoveTo(28, 4);
            p.CubicTo(40, 24, 52, 36, 52, 46);
            // Sweeps the lower half of a circle of radius 24 around (28, 46), from the right over
            // the bottom to the left. It begins where the first curve ended, (52, 46), and ends at
            // (4, 46), where the next one starts, so the contour has no seam.
            p.ArcTo(new SKRect(4, 22, 52, 70), 0, 180, false);
            p.CubicTo(4, 36, 16, 24, 28, 4);
            p.Close();
            Draw.Flat(c, p, Palette.BoosterSubtract, 5, Palette.Outline(Palette.BoosterSubtract));
            using var g = Draw.Fill(SKColors.White.WithAlpha(120));
            c.DrawOval(20, 46, 5, 8, g);
        });
        yield return new SpriteDef("effects/negative_glow", 160, 160, c => Draw.Glow(c, 80, 80, 80, Palette.Lighten(Palette.BoosterSubtract, 0.3f).WithAlpha(200)));
    }

    /// <summary>
    /// The radius also serves as the centre, so the canvas must be 2r on a side: 32 for 64 px, 56
    /// for 112 px. Alpha at half radius is 80% of the colour's own, so 210 becomes 168.
    /// </summary>
    private static void Soft(SKCanvas c, float r, SKColor color)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r, [color, color.WithAlpha((byte)(color.Alpha * 0.8f)), color.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(r, r, r, p);
    }

    private static void StarP(SKCanvas c, float size, SKColor fill, SKColor outline)
    {
        // The lower points of a five-pointed star reach less far than its top one, so the centre
        // is moved down 2 px. At size 72 this leaves about 6 px above and 8 px below.
        using var s = Draw.Star(size / 2, size / 2 + 2, size * 0.44f, size * 0.2f);
        using var r = Draw.Rounded(s, size * 0.05f);
        Draw.Flat(c, r, fill, 4, outline);
    }

    private static void Spark(SKCanvas c)
    {
        using var p = Draw.Polygon(new SKPoint(16, 2), new SKPoint(28, 48), new SKPoint(16, 94), new SKPoint(4, 48));
        using var paint = Draw.Fill(SKColors.White);
        c.DrawPath(p, paint);
    }

    private static void Skull(SKCanvas c)
    {
        var bone = new SKColor(0xFA, 0xF7, 0xF0);
        using var head = new SKPath();
        head.AddCircle(48, 42, 34);
        head.AddRoundRect(new SKRect(28, 52, 68, 86), 10, 10);
        // Merges the overlapping circle and jaw into one contour. Without it, the outline would
        // also be drawn along the edges inside the skull.
        using var merged = head.Simplify();
        Draw.Flat(c, merged, bone, 5, Palette.Ink);
        using var ink = Draw.Fill(Palette.Ink);
        c.DrawOval(35, 46, 10, 11, ink);
        c.DrawOval(61, 46, 10, 11, ink);
        using var nose = Draw.Polygon(new SKPoint(48, 56), new SKPoint(53, 66), new SKPoint(43, 66));
        c.DrawPath(nose, ink);
        using var teeth = Draw.Stroke(Palette.Ink, 4);
        c.DrawLine(40, 74, 40, 86, teeth);
        c.DrawLine(48, 74, 48, 86, teeth);
        c.DrawLine(56, 74, 56, 86, teeth);
    }
}
