/*
 * Draws small icons as vector paths scaled from one size value, so an icon keeps its proportions
 * at any size. Each icon method builds its path from fractions of s around (cx, cy), with y
 * growing downwards, and passes it to Solid for filled shapes or Strokes for line shapes. Ow
 * supplies the outline width. A few icons paint the outline and fill passes themselves, where two
 * parts must merge without a line between them. Nothing is clipped to the square, so the fractions
 * alone keep an icon inside it.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Icon glyphs drawn into a square of side <c>s</c> centred on (cx, cy): white (or the given fill)
/// with a darker outline, so they read on any button colour.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// The icon methods share this signature so that they can be stored in tables and passed
    /// around, as the booster symbols in BoardSprites do.
    /// </summary>
    public delegate void Glyph(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline);

    /// <summary>Fill a path with an outline around it.</summary>
    public static void Solid(SKCanvas c, SKPath path, SKColor fill, SKColor outline, float ow)
    {
        // The outline goes first at twice its width. Its inner half is then covered by the fill,
        // which leaves ow visible outside the path; an opaque fill is needed for that. With ow at
        // zero, only the fill is drawn.
        if (ow > 0)
        {
            using var st = Draw.Stroke(outline, ow * 2);
            c.DrawPath(path, st);
        }
        using var f = Draw.Fill(fill);
        c.DrawPath(path, f);
    }

    /// <summary>Stroke a path thickly with an outline around the stroke.</summary>
    public static void Strokes(SKCanvas c, SKPath path, float width, SKColor fill, SKColor outline, float ow)
    {
        if (ow > 0)
        {
            // Adding ow on both sides leaves that much outline around the fill stroke: for width
            // 17.1 and ow 4.5, the outline stroke is 26.1 wide.
            using var st = Draw.Stroke(outline, width + ow * 2);
            c.DrawPath(path, st);
        }
        using var f = Draw.Stroke(fill, width);
        c.DrawPath(path, f);
    }

    /// <summary>
    /// Outline width is 5% of the size but at least 3 px, a floor that applies below size 60: size
    /// 30 gives 3, size 90 gives 4.5.
    /// </summary>
    private static float Ow(float s) => Math.Max(3f, s * 0.05f);

    public static void Close(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        float h = s * 0.3f;
        // Both bars belong to one path, so their outlines are laid down together before the fill.
        // Drawn one by one, the second bar's outline would cut across the first.
        using var p = new SKPath();
        p.MoveTo(cx - h, cy - h); p.LineTo(cx + h, cy + h);
        p.MoveTo(cx + h, cy - h); p.LineTo(cx - h, cy + h);
        Strokes(c, p, s * 0.17f, fill, outline, Ow(s));
    }

    public static void Plus(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        // Arm length and thickness equal those in Minus, so the two signs look like a pair.
        float h = s * 0.32f;
        using var p = new SKPath();
        p.MoveTo(cx - h, cy); p.LineTo(cx + h, cy);
        p.MoveTo(cx, cy - h); p.LineTo(cx, cy + h);
        Strokes(c, p, s * 0.19f, fill, outline, Ow(s));
    }

    public static void Minus(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        float h = s * 0.32f;
        using var p = new SKPath();
        p.MoveTo(cx - h, cy); p.LineTo(cx + h, cy);
        Strokes(c, p, s * 0.19f, fill, outline, Ow(s));
    }

    public static void Times(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        // The diagonal makes each arm 0.24 * 1.41 = 0.34 of s long, close to the 0.32 of Plus.
        float h = s * 0.24f;
        using var p = new SKPath();
        p.MoveTo(cx - h, cy - h); p.LineTo(cx + h, cy + h);
        p.MoveTo(cx + h, cy - h); p.LineTo(cx - h, cy + h);
        Strokes(c, p, s * 0.17f, fill, outline, Ow(s));
    }

    public static void Divide(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        float h = s * 0.32f;
        using var p = new SKPath();
        p.MoveTo(cx - h, cy); p.LineTo(cx + h, cy);
        // The bar is drawn before the dots. At size 90 the bar's fill ends 6.75 px from the centre
        // and a dot's outline starts at 9.45, so the dots overlap the bar's outline but not its
        // fill.
        Strokes(c, p, s * 0.15f, fill, outline, Ow(s));
        using var dots = new SKPath();
        dots.AddCircle(cx, cy - s * 0.25f, s * 0.095f);
        dots.AddCircle(cx, cy + s * 0.25f, s * 0.095f);
        Solid(c, dots, fill, outline, Ow(s));
    }

    public static void Check(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        // A single contour gives the bend a rounded join instead of two separate caps.
        using var p = new SKPath();
        p.MoveTo(cx - s * 0.3f, cy + s * 0.02f);
        p.LineTo(cx - s * 0.08f, cy + s * 0.24f);
        p.LineTo(cx + s * 0.32f, cy - s * 0.22f);
        Strokes(c, p, s * 0.17f, fill, outline, Ow(s));
    }

    public static void Home(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        using var house = new SKPath();
        house.MoveTo(cx, cy - s * 0.36f);
        house.LineTo(cx + s * 0.38f, cy - s * 0.02f);
        house.LineTo(cx + s * 0.27f, cy - s * 0.02f);
        house.LineTo(cx + s * 0.27f, cy + s * 0.33f);
        // From here the contour goes up and around the doorway, so the door is a gap in the shape
        // and gets an outline like the walls.
        house.LineTo(cx + s * 0.08f, cy + s * 0.33f);
        house.LineTo(cx + s * 0.08f, cy + s * 0.12f);
        house.LineTo(cx - s * 0.08f, cy + s * 0.12f);
        house.LineTo(cx - s * 0.08f, cy + s * 0.33f);
        house.LineTo(cx - s * 0.27f, cy + s * 0.33f);
        house.LineTo(cx - s * 0.27f, cy - s * 0.02f);
        house.LineTo(cx - s * 0.38f, cy - s * 0.02f);
        house.Close();
        using var r = Draw.Rounded(house, s * 0.05f);
        Solid(c, r, fill, outline, Ow(s));
    }

    public static void Restart(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        // The arc runs clockwise from -30 to 255 degrees, leaving a 75 degree gap for the arrow
        // head, which sits near the top and points right.
        float r = s * 0.27f, startDeg = -30f, sweep = 285f;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweep);
        float a = (startDeg + sweep) * MathF.PI / 180f;
        var end = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        var dir = new SKPoint(-MathF.Sin(a), MathF.Cos(a)); // clockwise tangent in y-down space
        var normal = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        float hl = s * 0.2f, hw = s * 0.17f;
        // The tip lies 0.2 of s ahead of the arc's end along the tangent. The base corners lie
        // 0.17 of s to either side along the radius and slightly back, so head and arc overlap.
        using var head = Draw.Polygon(
            new SKPoint(end.X + dir.X * hl, end.Y + dir.Y * hl),
            new SKPoint(end.X + normal.X * hw - dir.X * s * 0.02f, end.Y + normal.Y * hw - dir.Y * s * 0.02f),
            new SKPoint(end.X - normal.X * hw - dir.X * s * 0.02f, end.Y - normal.Y * hw - dir.Y * s * 0.02f));
        using var headR = Draw.Rounded(head, s * 0.03f);
        float ow = Ow(s);
        // Both outlines are painted before both fills, so the head's outline does not cross the
        // arc. Solid and Strokes in turn would leave a line there.
        using (var st = Draw.Stroke(outline, s * 0.14f + ow * 2)) c.DrawPath(arc, st);
        using (var st = Draw.Stroke(outline, ow * 2)) c.DrawPath(headR, st);
        using (var f = Draw.Stroke(fill, s * 0.14f)) c.DrawPath(arc, f);
        using (var f = Draw.Fill(fill)) c.DrawPath(headR, f);
    }

    public static void Gear(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        int teeth = 8;
        var pts = new List<SKPoint>();
        float ro = s * 0.38f, ri = s * 0.29f;
        for (int i = 0; i < teeth; i++)
        {
            float baseA = i * MathF.Tau / teeth;
            float w = MathF.Tau / teeth;
            // Offsets are fractions of one tooth pitch, 45 degrees. A tooth is 27 degrees wide at
            // the root (0.60) and about 15 at the tip (0.34), which slopes its flanks. Points must
            // stay in rising angle, or the polygon would cross itself.
            foreach (var (da, rr) in new[] { (-0.30f, ri), (-0.17f, ro), (0.17f, ro), (0.30f, ri) })
            {
                float a = baseA + da * w;
                pts.Add(new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
            }
        }
        using var gear = Draw.Polygon(pts.ToArray());
        using var rounded = Draw.Rounded(gear, s * 0.025f);
        // With the even-odd rule, the circle added next counts as outside, which makes it a hole
        // and not more fill.
        using var withHole = new SKPath(rounded) { FillType = SKPathFillType.EvenOdd };
        withHole.AddCircle(cx, cy, s * 0.12f);
        Solid(c, withHole, fill, outline, Ow(s));
        // The fill covers the part of the outline that lies on the gear's side of the hole. This
        // second stroke puts a band back there: at size 90, the rim is dark from radius 6.3 to
        // about 13.
        using var hole = Draw.Stroke(outline, Ow(s) * 1.0f);
        c.DrawCircle(cx, cy, s * 0.12f, hole);
    }

    /// <summary>
    /// Returns the rounded path, which the caller must dispose; the unrounded one is released here.
    /// </summary>
    private static SKPath Speaker(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx - s * 0.34f, cy - s * 0.11f);
        p.LineTo(cx - s * 0.18f, cy - s * 0.11f);
        p.LineTo(cx + s * 0.02f, cy - s * 0.3f);
        p.LineTo(cx + s * 0.02f, cy + s * 0.3f);
        p.LineTo(cx - s * 0.18f, cy + s * 0.11f);
        p.LineTo(cx - s * 0.34f, cy + s * 0.11f);
        p.Close();
        var r = Draw.Rounded(p, s * 0.04f);
        p.Dispose();
        return r;
    }

    public static void SoundOn(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        // Shifting the speaker left makes room for the waves, which reach 0.4 of s to the right of
        // x.
        float x = cx - s * 0.04f;
        using var sp = Speaker(x, cy, s);
        using var waves = new SKPath();
        // Starting at -50 and sweeping 100 degrees centres the arc on the rightward direction,
        // zero degrees.
        waves.AddArc(new SKRect(x - s * 0.12f, cy - s * 0.18f, x + s * 0.24f, cy + s * 0.18f), -50, 100);
        waves.AddArc(new SKRect(x - s * 0.2f, cy - s * 0.33f, x + s * 0.4f, cy + s * 0.33f), -50, 100);
        Strokes(c, waves, s * 0.08f, fill, outline, Ow(s));
        Solid(c, sp, fill, outline, Ow(s));
    }

    public static void SoundOff(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        float x = cx - s * 0.08f;
        using var sp = Speaker(x, cy, s);
        Solid(c, sp, fill, outline, Ow(s));
        using var p = new SKPath();
        // The cross is placed just clear of the speaker. At size 100 its outline starts 8 px right
        // of x, and the speaker's ends at 7.
        float h = s * 0.1f, ox = x + s * 0.27f;
        p.MoveTo(ox - h, cy - h); p.LineTo(ox + h, cy + h);
        p.MoveTo(ox + h, cy - h); p.LineTo(ox - h, cy + h);
        Strokes(c, p, s * 0.08f, fill, outline, Ow(s));
    }

    public static void Play(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        // The triangle extends further right than left because its mass lies towards the flat
        // side; its centroid ends up only 0.04 of s left of cx.
        using var tri = Draw.Polygon(new SKPoint(cx - s * 0.22f, cy - s * 0.3f), new SKPoint(cx + s * 0.32f, cy), new SKPoint(cx - s * 0.22f, cy + s * 0.3f));
        using var r = Draw.Rounded(tri, s * 0.08f);
        Solid(c, r, fill, outline, Ow(s));
    }

    public static void Lock(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(cx - s * 0.19f, cy - s * 0.38f, cx + s * 0.19f, cy + s * 0.0f), 180, 180);
        // The legs go down to -0.02 of s, below the body's top at -0.06, so the body drawn
        // afterwards hides their ends.
        shackle.MoveTo(cx - s * 0.19f, cy - s * 0.19f); shackle.LineTo(cx - s * 0.19f, cy - s * 0.02f);
        shackle.MoveTo(cx + s * 0.19f, cy - s * 0.19f); shackle.LineTo(cx + s * 0.19f, cy - s * 0.02f);
        Strokes(c, shackle, s * 0.09f, fill, outline, Ow(s));
        using var body = Draw.RoundRect(new SKRect(cx - s * 0.3f, cy - s * 0.06f, cx + s * 0.3f, cy + s * 0.36f), s * 0.08f);
        Solid(c, body, fill, outline, Ow(s));
        using var hole = Draw.Fill(outline);
        c.DrawCircle(cx, cy + s * 0.12f, s * 0.055f, hole);
        c.DrawRect(cx - s * 0.022f, cy + s * 0.12f, s * 0.044f, s * 0.12f, hole);
    }

    public static void Video(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        using var body = Draw.RoundRect(new SKRect(cx - s * 0.38f, cy - s * 0.24f, cx + s * 0.16f, cy + s * 0.24f), s * 0.09f);
        using var lens = Draw.Polygon(new SKPoint(cx + s * 0.12f, cy - s * 0.02f), new SKPoint(cx + s * 0.4f, cy - s * 0.2f), new SKPoint(cx + s * 0.4f, cy + s * 0.2f), new SKPoint(cx + s * 0.12f, cy + s * 0.02f));
        using var lensR = Draw.Rounded(lens, s * 0.04f);
        // Body and lens share one path, so the outline is painted under both fills and no line
        // shows where they overlap.
        using var both = new SKPath(body);
        both.AddPath(lensR);
        using var outlineP = Draw.Stroke(outline, Ow(s) * 2);
        c.DrawPath(both, outlineP);
        using var f = Draw.Fill(fill);
        c.DrawPath(both, f);
        using var tri = Draw.Polygon(new SKPoint(cx - s * 0.17f, cy - s * 0.11f), new SKPoint(cx - s * 0.0f, cy), new SKPoint(cx - s * 0.17f, cy + s * 0.11f));
        using var triR = Draw.Rounded(tri, s * 0.02f);
        using var ink = Draw.Fill(outline);
        c.DrawPath(triR, ink);
    }

    public static void Timer(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        float r = s * 0.3f, y = cy + s * 0.06f;
        using var knob = Draw.RoundRect(new SKRect(cx - s * 0.08f, cy - s * 0.4f, cx + s * 0.08f, cy - s * 0.26f), s * 0.03f);
        // The knob comes before the face, whose outline then covers the knob's lower end and
        // closes the small gap between them.
        Solid(c, knob, fill, outline, Ow(s));
        using var face = Draw.Circle(cx, y, r);
        Solid(c, face, fill, outline, Ow(s));
        using var ring = Draw.Stroke(outline, s * 0.04f);
        c.DrawCircle(cx, y, r * 0.78f, ring);
        using var hand = new SKPath();
        hand.MoveTo(cx, y); hand.LineTo(cx, y - r * 0.58f);
        hand.MoveTo(cx, y); hand.LineTo(cx + r * 0.42f, y + r * 0.12f);
        using var hp = Draw.Stroke(outline, s * 0.06f);
        c.DrawPath(hand, hp);
    }

    public static void Flag(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        using var pole = new SKPath();
        pole.MoveTo(cx - s * 0.24f, cy - s * 0.36f); pole.LineTo(cx - s * 0.24f, cy + s * 0.38f);
        // The pole goes first, so the cloth and its outline lie over it.
        Strokes(c, pole, s * 0.08f, fill, outline, Ow(s));
        using var flag = new SKPath();
        flag.MoveTo(cx - s * 0.22f, cy - s * 0.34f);
        flag.CubicTo(cx - s * 0.02f, cy - s * 0.44f, cx + s * 0.1f, cy - s * 0.24f, cx + s * 0.34f, cy - s * 0.3f);
        flag.LineTo(cx + s * 0.34f, cy + s * 0.04f);
        flag.CubicTo(cx + s * 0.1f, cy + s * 0.1f, cx - s * 0.02f, cy - s * 0.1f, cx - s * 0.22f, cy);
        flag.Close();
        Solid(c, flag, fill, outline, Ow(s));
    }

    public static void Snowflake(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        using var p = new SKPath();
        float r = s * 0.38f;
        for (int i = 0; i < 6; i++)
        {
            // Subtracting a quarter turn points the first arm straight up; the others follow at 60
            // degree steps.
            float a = i * MathF.PI / 3 - MathF.PI / 2;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            p.MoveTo(cx, cy); p.LineTo(cx + dx * r, cy + dy * r);
            // Each value is a position along the arm that gets a pair of twigs, so adding a value
            // adds another pair per arm.
            foreach (float t in new[] { 0.55f })
            {
                float bx = cx + dx * r * t, by = cy + dy * r * t;
                float b = r * 0.3f;
                // Steps from -1 to 1, giving one twig on each side at 0.75 radians, about 43
                // degrees, from the arm.
                for (int side = -1; side <= 1; side += 2)
                {
                    float ba = a + side * 0.75f;
                    p.MoveTo(bx, by); p.LineTo(bx + MathF.Cos(ba) * b, by + MathF.Sin(ba) * b);
                }
            }
        }
        Strokes(c, p, s * 0.075f, fill, outline, Ow(s) * 0.8f);
    }

    public static void Path(SKCanvas c, float cx, float cy, float s, SKColor fill, SKColor outline)
    {
        // A dotted route that bends to an arrow head: "this way".
        var pts = new List<SKPoint>();
        for (int i = 0; i <= 4; i++)
        {
            float t = i / 4f;
            float x = cx - s * 0.3f + t * s * 0.42f;
            float y = cy + s * 0.3f - MathF.Sin(t * MathF.PI * 0.5f) * s * 0.28f - t * s * 0.12f;
            pts.Add(new SKPoint(x, y));
        }
        using var dots = new SKPath();
        // Of the five points, only the first four become dots. The fifth, at (0.12, -0.10) of s
        // from the centre, falls by the middle of the arrow head's base, so the head takes its
        // place on the route.
        foreach (var p in pts.Take(4)) dots.AddCircle(p.X, p.Y, s * 0.065f);
        Solid(c, dots, fill, outline, Ow(s));
        var tip = new SKPoint(cx + s * 0.34f, cy - s * 0.26f);
        using var head = Draw.Polygon(tip, new SKPoint(cx + s * 0.02f, cy - s * 0.24f), new SKPoint(cx + s * 0.26f, cy + s * 0.04f));
        using var headR = Draw.Rounded(head, s * 0.04f);
        Solid(c, headR, fill, outline, Ow(s));
    }
}
