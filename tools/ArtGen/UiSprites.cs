/*
 * Defines the interface sprites: panels, buttons, icons, gauges, coins and larger illustrations.
 * All lists them as SpriteDef values whose lambdas call the private drawing methods later, when a
 * sprite is rendered. Most shapes are layered back to front as shadow, body, sheen and symbol, and
 * the symbols come from shared Glyphs delegates, so one glyph can serve an icon, a round button
 * and a booster. Stretchable sprites carry borders that must enclose the rounded corners and the
 * shadow margin drawn by their method, so geometry and borders have to be changed together.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The interface kit, sized for a 1080 x 1920 reference canvas (twice the 540 x 960 window), so
/// native size on that canvas is the pixel size.
/// </summary>
public static class UiSprites
{
    /// <summary>
    /// Each entry yields three rectangular buttons and one blank round one, and its name becomes
    /// part of their sprite names.
    /// </summary>
    private static readonly (string Name, SKColor Color)[] ButtonColors =
    [
        ("green", Palette.Green), ("blue", Palette.Blue), ("orange", Palette.Orange), ("grey", Palette.Grey), ("red", Palette.Red),
    ];

    /// <summary>
    /// Lazy like any iterator: nothing is drawn here, and each enumeration creates the definitions
    /// anew.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("ui/white", 16, 16, c => c.Clear(SKColors.White)).Sliced(4);
        // The corner radius of 32 is smaller than the border of 40, so the curves stay in the
        // unstretched corners.
        yield return new SpriteDef("ui/white_rounded", 96, 96, c =>
        {
            using var p = Draw.Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 32, 32, p);
        }).Sliced(40);

        // Borders are given as left, bottom, right, top. The bottom one is larger because Panel
        // leaves 16 pixels below the frame and only 6 on the other sides: with radius 64 the lower
        // curve ends 80 pixels up, inside the border of 92.
        yield return Panel("ui/panel_window", 256, 256, Palette.PanelFrame, Palette.Cream, 64).Sliced(84, 92, 84, 84);
        yield return Panel("ui/panel_blue", 256, 256, Palette.Darken(Palette.Blue, 0.1f), Palette.Lighten(Palette.Sky, 0.35f), 64).Sliced(84, 92, 84, 84);
        yield return new SpriteDef("ui/panel_inner", 160, 160, c =>
        {
            var r = new SKRect(4, 4, 156, 156);
            using var p = Draw.RoundRect(r, 40);
            Draw.Flat(c, p, Palette.PanelInner, 4, Palette.Darken(Palette.PanelInner, 0.15f));
            c.Save(); c.ClipPath(p, antialias: true);
            using var top = Draw.Stroke(Palette.Darken(Palette.PanelInner, 0.1f).WithAlpha(150), 10);
            // The rectangle ends at y 170, past the clip and the canvas, so the stroke shows along
            // the top and the sides but has no lower edge. That shades the panel as if it were
            // sunken.
            c.DrawRoundRect(new SKRect(4, 10, 156, 170), 40, 40, top);
            c.Restore();
        }).Sliced(52);
        // The vertical borders add up to 112 of the 120 rows, leaving 8 to stretch; the bar is
        // meant to grow mainly in width.
        yield return new SpriteDef("ui/header_bar", 240, 120, c => HeaderBar(c, 240, 120, Palette.Orange)).Sliced(60, 60, 60, 52);
        yield return new SpriteDef("ui/ribbon", 760, 190, Ribbon);
        yield return new SpriteDef("ui/bubble", 160, 160, c =>
        {
            using var p = Draw.RoundRect(new SKRect(8, 6, 152, 144), 40);
            Draw.Shape(c, p, SKColors.White, outline: 5, outlineColor: Palette.Lighten(Palette.Ink, 0.35f), gradient: false);
        }).Sliced(56, 60, 56, 52);
        yield return new SpriteDef("ui/hud_plate", 160, 110, c =>
        {
            // The radius of 45 is half of the 90 pixel height, which makes the ends full half
            // circles. The vertical borders, 56 and 50, leave 4 of the 110 rows to stretch.
            using var p = Draw.RoundRect(new SKRect(6, 6, 154, 96), 45);
            Draw.Shape(c, p, Palette.Navy.WithAlpha(190), outline: 4, outlineColor: Palette.Darken(Palette.Navy, 0.3f), gradient: false);
        }).Sliced(52, 56, 52, 50);
        yield return new SpriteDef("ui/currency_bar", 200, 100, c =>
        {
            using var p = Draw.RoundRect(new SKRect(6, 8, 194, 88), 40);
            Draw.Shape(c, p, Palette.Navy.WithAlpha(200), outline: 4, outlineColor: Palette.Darken(Palette.Navy, 0.35f), gradient: false);
        }).Sliced(50, 48, 50, 46);

        // The loop variables are new in each pass, so every deferred lambda keeps its own colour.
        // The three looks share one size and one set of borders, so they can replace each other
        // without changing the layout.
        foreach (var (name, color) in ButtonColors)
        {
            yield return new SpriteDef($"ui/button_{name}", 320, 150, c => Button(c, 320, 150, color, ButtonLook.Normal)).Sliced(54, 62, 54, 50);
            yield return new SpriteDef($"ui/button_{name}_pressed", 320, 150, c => Button(c, 320, 150, color, ButtonLook.Pressed)).Sliced(54, 62, 54, 50);
            yield return new SpriteDef($"ui/button_{name}_locked", 320, 150, c => Button(c, 320, 150, color, ButtonLook.Locked)).Sliced(54, 62, 54, 50);
        }

        // A null glyph leaves the button face empty.
        foreach (var (name, color) in ButtonColors)
            yield return new SpriteDef($"ui/button_round_{name}", 160, 168, c => RoundButton(c, color, null));

        yield return new SpriteDef("ui/button_close", 160, 168, c => RoundButton(c, Palette.Red, Glyphs.Close));
        yield return new SpriteDef("ui/button_home", 160, 168, c => RoundButton(c, Palette.Blue, Glyphs.Home));
        yield return new SpriteDef("ui/button_restart", 160, 168, c => RoundButton(c, Palette.Orange, Glyphs.Restart));
        yield return new SpriteDef("ui/button_settings", 160, 168, c => RoundButton(c, Palette.Blue, Glyphs.Gear));
        yield return new SpriteDef("ui/button_sound_on", 160, 168, c => RoundButton(c, Palette.Green, Glyphs.SoundOn));
        yield return new SpriteDef("ui/button_sound_off", 160, 168, c => RoundButton(c, Palette.Grey, Glyphs.SoundOff));
        yield return new SpriteDef("ui/button_play", 160, 168, c => RoundButton(c, Palette.Green, Glyphs.Play));
        yield return new SpriteDef("ui/button_plus", 96, 100, c => SmallRoundButton(c, Palette.Green, Glyphs.Plus));

        // The glyph is centred on the 112 pixel canvas and drawn at 104, in white with an ink
        // outline; on buttons the same delegates get an outline derived from the button's colour.
        foreach (var (name, glyph) in IconGlyphs())
            yield return new SpriteDef($"ui/icon_{name}", 112, 112, c => glyph(c, 56, 56, 104, SKColors.White, Palette.Ink));

        yield return new SpriteDef("ui/coin", 128, 128, c => Coin(c, 64, 62, 56));
        yield return new SpriteDef("ui/coin_stack", 220, 200, CoinStack);
        yield return new SpriteDef("ui/star_filled", 176, 176, c => StarIcon(c, 176, true));
        yield return new SpriteDef("ui/star_empty", 176, 176, c => StarIcon(c, 176, false));

        yield return new SpriteDef("ui/progress_back", 200, 72, c =>
        {
            using var p = Draw.RoundRect(new SKRect(4, 4, 196, 66), 31);
            Draw.Flat(c, p, Palette.Navy.WithAlpha(210), 4, Palette.Darken(Palette.Navy, 0.3f));
            // The clip keeps the dark band, y 4 to 14, inside the rounded track, where it reads as
            // a shadow under the upper edge.
            c.Save(); c.ClipPath(p, antialias: true);
            using var inner = Draw.Fill(SKColors.Black.WithAlpha(50));
            c.DrawRect(0, 4, 200, 10, inner);
            c.Restore();
        }).Sliced(36, 34, 36, 34);
        // The fill starts 2 pixels in and has a radius of 26, so its curve ends exactly at the
        // side border of 28.
        yield return new SpriteDef("ui/progress_fill", 200, 56, c =>
        {
            using var p = Draw.RoundRect(new SKRect(2, 2, 198, 54), 26);
            Draw.Shape(c, p, Palette.Green, shadow: false, outline: 3);
            Draw.Gloss(c, p, 0.5f, 90);
        }).Sliced(28, 26, 28, 26);
        yield return new SpriteDef("ui/progress_fill_orange", 200, 56, c =>
        {
            using var p = Draw.RoundRect(new SKRect(2, 2, 198, 54), 26);
            Draw.Shape(c, p, Palette.Orange, shadow: false, outline: 3);
            Draw.Gloss(c, p, 0.5f, 90);
        }).Sliced(28, 26, 28, 26);

        yield return new SpriteDef("ui/badge", 80, 84, c =>
        {
            using var p = Draw.Circle(40, 40, 34);
            Draw.Shape(c, p, Palette.Red, outline: 6, outlineColor: SKColors.White);
        });
        yield return new SpriteDef("ui/badge_pill", 120, 84, c =>
        {
            using var p = Draw.RoundRect(new SKRect(6, 6, 114, 74), 34);
            Draw.Shape(c, p, Palette.Red, outline: 6, outlineColor: SKColors.White);
        }).Sliced(42, 42, 42, 38);

        yield return new SpriteDef("ui/arrow_right", 140, 130, c => Arrow(c, false));
        yield return new SpriteDef("ui/arrow_left", 140, 130, c => Arrow(c, true));

        yield return new SpriteDef("ui/booster_add", 176, 176, c => BoosterIcon(c, Palette.BoosterAdd, Glyphs.Plus));
        yield return new SpriteDef("ui/booster_freeze", 176, 176, c => BoosterIcon(c, Palette.Ice, Glyphs.Snowflake));
        yield return new SpriteDef("ui/booster_path", 176, 176, c => BoosterIcon(c, Palette.Orange, Glyphs.Path));

        yield return new SpriteDef("ui/multiplier_back", 200, 120, c =>
        {
            using var p = Draw.RoundRect(new SKRect(6, 6, 194, 106), 30);
            Draw.Shape(c, p, Palette.Navy, outline: 5, gradient: false);
        }).Sliced(44, 50, 44, 44);
        // The number serves twice, in the sprite name and as the label Sector draws; UiPreview
        // looks these sprites up by that number.
        foreach (var (m, color) in new[] { (2, Palette.Blue), (3, Palette.Green), (4, Palette.Orange), (5, Palette.Red) })
            yield return new SpriteDef($"ui/multiplier_x{m}", 150, 96, c => Sector(c, m, color));
        // Pivot y counts from the bottom: 0.15 of 112 puts it at canvas y 95.2. The triangle's
        // corner is at 98, and rounding pulls the visible tip slightly above that.
        yield return new SpriteDef("ui/multiplier_pointer", 96, 112, Pointer).WithPivot(0.5f, 0.15f);

        // The pivot is the fingertip: 0.37 * 190 is about x 70, the middle of the finger drawn
        // from 48 to 92, and 0.96 from the bottom is about y 10, next to the finger's top at 12.
        yield return new SpriteDef("ui/hand", 190, 240, Hand).WithPivot(0.37f, 0.96f);
        // The pivot lies at the middle of the right edge, where the trail is at its thickest and
        // most opaque.
        yield return new SpriteDef("ui/swipe_trail", 320, 64, SwipeTrail).WithPivot(1f, 0.5f);
        yield return new SpriteDef("ui/glow", 256, 256, c => Draw.Glow(c, 128, 128, 128, SKColors.White.WithAlpha(230)));
        yield return new SpriteDef("ui/rays", 512, 512, Rays);
        yield return new SpriteDef("ui/ring_back", 200, 200, c =>
        {
            using var p = Draw.Stroke(Palette.Navy.WithAlpha(170), 26);
            c.DrawCircle(100, 100, 84, p);
        });
        yield return new SpriteDef("ui/ring_fill", 200, 200, c =>
        {
            // Both rings have the radius 84, but this stroke is 20 wide and the one in ring_back
            // is 26, so 3 pixels of the back show on either side when they are stacked.
            using var p = Draw.Stroke(SKColors.White, 20);
            p.StrokeCap = SKStrokeCap.Butt;
            c.DrawCircle(100, 100, 84, p);
        });
        yield return new SpriteDef("ui/logo", 820, 280, Logo);
        yield return new SpriteDef("ui/vs", 200, 170, c =>
        {
            using var burst = Draw.Star(100, 80, 82, 58, 12, -90);
            using var br = Draw.Rounded(burst, 8);
            Draw.Shape(c, br, Palette.Orange, outline: 6);
            Draw.Text(c, "VS", 100, 80, 70, SKColors.White, Palette.Outline(Palette.Orange), 7);
        });
        yield return new SpriteDef("ui/face_happy", 176, 176, c => Face(c, Palette.Gold, true));
        yield return new SpriteDef("ui/face_sad", 176, 176, c => Face(c, new SKColor(0x7F, 0xB2, 0xF0), false));
        yield return new SpriteDef("ui/trophy", 200, 220, Trophy);
        yield return new SpriteDef("ui/menu_background", 720, 1280, MenuBackground);
    }

    /// <summary>
    /// The names on the left become sprite names and need not match the glyph's own: settings uses
    /// Gear and ad uses Video.
    /// </summary>
    private static IEnumerable<(string, Glyphs.Glyph)> IconGlyphs() =>
    [
        ("close", Glyphs.Close), ("home", Glyphs.Home), ("restart", Glyphs.Restart), ("settings", Glyphs.Gear),
        ("sound_on", Glyphs.SoundOn), ("sound_off", Glyphs.SoundOff), ("play", Glyphs.Play), ("lock", Glyphs.Lock),
        ("check", Glyphs.Check), ("plus", Glyphs.Plus), ("ad", Glyphs.Video), ("timer", Glyphs.Timer), ("flag", Glyphs.Flag),
        ("snowflake", Glyphs.Snowflake), ("path", Glyphs.Path),
    ];

    /// <summary>
    /// Chooses the face colour, the vertical geometry, the shadow and the sheen inside Button.
    /// </summary>
    private enum ButtonLook { Normal, Pressed, Locked }

    /// <summary>
    /// Builds a raised frame around a flat inner face. The outer rectangle stops 16 pixels above
    /// the bottom to leave room for the shadow; at 256 x 256 it is (6, 6, 250, 240) and the inner
    /// face is (24, 24, 232, 218).
    /// </summary>
    private static SpriteDef Panel(string name, int w, int h, SKColor frame, SKColor face, float radius) => new(name, w, h, c =>
    {
        var outer = new SKRect(6, 6, w - 6, h - 16);
        using var o = Draw.RoundRect(outer, radius);
        Draw.Shape(c, o, frame, outline: 6);
        var inner = new SKRect(outer.Left + 18, outer.Top + 18, outer.Right - 18, outer.Bottom - 22);
        // Reducing the radius by the same 18 as the inset keeps both curves concentric, so the
        // frame has an even thickness round its upper corners. The radius passed in must therefore
        // be greater than 18.
        using var i = Draw.RoundRect(inner, radius - 18);
        using (var fill = Draw.Fill(face)) c.DrawPath(i, fill);
        using (var edge = Draw.Stroke(Palette.Darken(frame, 0.25f), 4)) c.DrawPath(i, edge);
        // a light rim along the frame's top makes it read as raised
        c.Save(); c.ClipPath(o, antialias: true);
        using (var rim = Draw.Stroke(SKColors.White.WithAlpha(80), 6)) c.DrawRoundRect(new SKRect(outer.Left + 6, outer.Top + 6, outer.Right - 6, outer.Bottom), radius - 6, radius - 6, rim);
        c.Restore();
    });

    private static void HeaderBar(SKCanvas c, int w, int h, SKColor color)
    {
        var r = new SKRect(6, 6, w - 6, h - 14);
        using var p = Draw.RoundRect(r, 44);
        Draw.Shape(c, p, color);
        Draw.Gloss(c, p, 0.45f, 60);
    }

    private static void Ribbon(SKCanvas c)
    {
        var red = Palette.Red;
        var dark = Palette.Darken(red, 0.25f);
        // Both tails are drawn before the band, which covers their inner ends. side is -1 for the
        // left tail and 1 for the right, and mirrors the geometry.
        foreach (int side in new[] { -1, 1 })
        {
            // x0 is the tail's outer end, x1 where it tucks behind the band
            float x0 = side < 0 ? 12 : 748, x1 = side < 0 ? 150 : 610;
            // The fifth point cuts the notch: x0 - side * 44 moves inward on either side, to 56 on
            // the left and 704 on the right.
            using var tail = Draw.Polygon(new SKPoint(x0, 72), new SKPoint(x1, 72), new SKPoint(x1, 168), new SKPoint(x0, 168), new SKPoint(x0 - side * 44, 120));
            Draw.Shape(c, tail, dark, outline: 6);
            // A darker triangle joins tail and band. The band drawn later hides its upper part, so
            // only what lies below the band's lower edge shows, as cloth folded backwards.
            using var fold = Draw.Polygon(new SKPoint(x1, 138), new SKPoint(x1 - side * 38, 150), new SKPoint(x1 - side * 38, 168));
            Draw.Flat(c, fold, Palette.Darken(red, 0.5f), 4, Palette.Outline(red));
        }
        using var band = new SKPath();
        band.MoveTo(112, 38);
        band.QuadTo(380, 12, 648, 38);
        band.LineTo(648, 150);
        band.QuadTo(380, 124, 112, 150);
        band.Close();
        Draw.Shape(c, band, red, outline: 6);
        // Without the clip, the plain highlight rectangle would show above the band's curved upper
        // edge.
        c.Save(); c.ClipPath(band, antialias: true);
        using var gloss = Draw.Fill(SKColors.White.WithAlpha(60));
        c.DrawRect(100, 0, 560, 70, gloss);
        c.Restore();
    }

    /// <summary>
    /// Draws a button as a darker block with a lighter face on top; the strip of block left visible
    /// below the face is the lip. Pressing lowers the face and shortens the lip, while the lower
    /// edge stays where it is.
    /// </summary>
    private static void Button(SKCanvas c, int w, int h, SKColor color, ButtonLook look)
    {
        // A locked button ignores the colour passed in, so the locked versions of all the colours
        // come out the same.
        var face = look == ButtonLook.Locked ? Palette.LockedFill : color;
        if (look == ButtonLook.Pressed) face = Palette.Darken(face, 0.08f);
        // Ending 16 pixels above the canvas bottom leaves space for the shadow.
        float left = 6, right = w - 6, top = 6, bottom = h - 16, lip = 14, radius = 46;
        // When pressed, the top moves down by 10, the same distance by which the lip shrinks from
        // 14 to 4. At height 150 the face covers y 6 to 120 normally and 16 to 130 when pressed,
        // so it moves but keeps its height of 114.
        float faceTop = look == ButtonLook.Pressed ? top + lip - 4 : top;
        var whole = new SKRect(left, look == ButtonLook.Pressed ? top + lip - 4 : top, right, bottom);
        using var wholeP = Draw.RoundRect(whole, radius);
        // A pressed button gets a shallower shadow, as it sits closer to the surface.
        Draw.DropShadow(c, wholeP, look == ButtonLook.Pressed ? 4 : Draw.ShadowOffset);
        var lipColor = Palette.Darken(face, 0.28f);
        using (var lipP = Draw.Fill(lipColor)) c.DrawPath(wholeP, lipP);
        float faceBottom = look == ButtonLook.Pressed ? bottom - 4 : bottom - lip;
        using var faceP = Draw.RoundRect(new SKRect(left, faceTop, right, faceBottom), radius);
        using (var g = Draw.Gradient(faceP.Bounds, Palette.Lighten(face, 0.2f), face)) c.DrawPath(faceP, g);
        // Locked buttons get no sheen, which makes them look flat, and pressed ones a weaker one.
        // The cast is needed because the conditional expression has type int.
        if (look != ButtonLook.Locked) Draw.Gloss(c, faceP, 0.42f, (byte)(look == ButtonLook.Pressed ? 45 : 75));
        // The outline follows the whole block, not the face, so face and lip read as one object.
        using var o = Draw.Stroke(Palette.Outline(face), Draw.OutlineWidth);
        c.DrawPath(wholeP, o);
    }

    /// <summary>
    /// Draws a round button on a 160 x 168 canvas with a face of radius 70 and the side of the
    /// button showing below it. The glyph is optional and skipped when null.
    /// </summary>
    private static void RoundButton(SKCanvas c, SKColor color, Glyphs.Glyph? glyph)
    {
        float cx = 80, cy = 76, r = 70, lip = 12;
        using var body = new SKPath();
        body.AddCircle(cx, cy + lip / 2, r);
        body.AddRect(new SKRect(cx - r, cy, cx + r, cy + lip));
        body.AddCircle(cx, cy - lip / 2 + 0.01f, r);
        using var outline = new SKPath();
        outline.AddCircle(cx, cy + lip / 2 - 0.5f, r);
        // The silhouette is the face circle at centre y 70 joined with an equal circle at 81.5.
        // Shadow, lip colour and outline all use this union, so a crescent of up to 11.5 pixels
        // stays visible under the face.
        using var union = outline.Op(Draw.Circle(cx, cy - lip / 2, r), SKPathOp.Union);
        Draw.DropShadow(c, union);
        using (var lipP = Draw.Fill(Palette.Darken(color, 0.28f))) c.DrawPath(union, lipP);
        using var face = Draw.Circle(cx, cy - lip / 2, r);
        using (var g = Draw.Gradient(face.Bounds, Palette.Lighten(color, 0.22f), color)) c.DrawPath(face, g);
        Draw.Gloss(c, face, 0.45f, 70);
        using (var o = Draw.Stroke(Palette.Outline(color), Draw.OutlineWidth)) c.DrawPath(union, o);
        // The glyph is centred on the raised face, not on the whole silhouette, and its size
        // follows the radius: 70 * 1.25 = 87.5.
        glyph?.Invoke(c, cx, cy - lip / 2, r * 1.25f, SKColors.White, Palette.Outline(color));
    }

    /// <summary>
    /// A simpler version for the 96 x 100 canvas: the lip is a full circle 6 pixels lower, and the
    /// face covers all but its lower crescent. Unlike RoundButton, it requires a glyph.
    /// </summary>
    private static void SmallRoundButton(SKCanvas c, SKColor color, Glyphs.Glyph glyph)
    {
        float cx = 48, cy = 44, r = 38;
        using var lipP = Draw.Circle(cx, cy + 6, r);
        Draw.DropShadow(c, lipP, 6);
        Draw.Flat(c, lipP, Palette.Darken(color, 0.28f), 5, Palette.Outline(color));
        using var face = Draw.Circle(cx, cy, r);
        using (var g = Draw.Gradient(face.Bounds, Palette.Lighten(color, 0.22f), color)) c.DrawPath(face, g);
        using (var o = Draw.Stroke(Palette.Outline(color), 5)) c.DrawPath(face, o);
        glyph(c, cx, cy, r * 1.3f, SKColors.White, Palette.Outline(color));
    }

    /// <summary>
    /// Every measure is a fraction of r, so the coin keeps its proportions at any size. The point
    /// (cx, cy) lies between the centres of rim and face: the rim sits 6 percent of r lower and the
    /// face 4 percent higher, which gives the coin its thickness.
    /// </summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var rim = Draw.Circle(cx, cy + r * 0.06f, r);
        Draw.DropShadow(c, rim, r * 0.1f);
        Draw.Flat(c, rim, Palette.Darken(Palette.Gold, 0.2f), r * 0.09f, Palette.Darken(Palette.Gold, 0.45f));
        using var face = Draw.Circle(cx, cy - r * 0.04f, r * 0.88f);
        using (var g = Draw.Gradient(face.Bounds, Palette.Lighten(Palette.Gold, 0.35f), Palette.Gold)) c.DrawPath(face, g);
        using (var inner = Draw.Stroke(Palette.Darken(Palette.Gold, 0.18f), r * 0.07f)) c.DrawCircle(cx, cy - r * 0.04f, r * 0.66f, inner);
        using var star = Draw.Star(cx, cy - r * 0.04f, r * 0.42f, r * 0.19f);
        using var starR = Draw.Rounded(star, r * 0.05f);
        Draw.Flat(c, starR, Palette.Darken(Palette.Gold, 0.12f), r * 0.05f, Palette.Darken(Palette.Gold, 0.3f));
        // The sheen comes last so that it passes over the embossed star too.
        Draw.Gloss(c, face, 0.42f, 90);
    }

    private static void CoinStack(SKCanvas c)
    {
        Coin(c, 70, 120, 48);
        Coin(c, 150, 124, 48);
        // The upper coin is drawn last and slightly larger, so it overlaps the two beneath it.
        Coin(c, 110, 78, 52);
    }

    /// <summary>
    /// Filled and empty versions share one rounded outline derived from size, so one can replace
    /// the other in place without the shape moving.
    /// </summary>
    private static void StarIcon(SKCanvas c, int size, bool filled)
    {
        float cx = size / 2f, cy = size / 2f + 2;
        using var star = Draw.Star(cx, cy, size * 0.45f, size * 0.22f);
        using var r = Draw.Rounded(star, size * 0.06f);
        if (filled)
        {
            Draw.Shape(c, r, Palette.Gold, outline: 7);
            using var inner = Draw.Star(cx, cy + 4, size * 0.26f, size * 0.13f);
            using var innerR = Draw.Rounded(inner, size * 0.03f);
            Draw.Flat(c, innerR, Palette.Lighten(Palette.Gold, 0.3f));
            Draw.Gloss(c, r, 0.42f, 80);
        }
        else
        {
            var empty = new SKColor(0x8A, 0x93, 0xB3);
            // The empty star has no gradient and no sheen, and its inner star is darker instead of
            // lighter, so it reads as a recess.
            Draw.Shape(c, r, empty, outline: 7, gradient: false);
            using var inner = Draw.Star(cx, cy + 4, size * 0.3f, size * 0.15f);
            using var innerR = Draw.Rounded(inner, size * 0.03f);
            Draw.Flat(c, innerR, Palette.Darken(empty, 0.12f));
        }
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        c.Save();
        // Mirrors the drawing: the translation applies to the points first, so x becomes 140 - x
        // and the tip at 128 lands on 12. The 140 must equal the sprite's width.
        if (left) { c.Scale(-1, 1); c.Translate(-140, 0); }
        using var p = Draw.Polygon(new SKPoint(14, 42), new SKPoint(66, 42), new SKPoint(66, 10), new SKPoint(128, 60), new SKPoint(66, 110), new SKPoint(66, 78), new SKPoint(14, 78));
        using var r = Draw.Rounded(p, 10);
        Draw.Shape(c, r, Palette.Green);
        Draw.Gloss(c, r, 0.45f, 70);
        c.Restore();
    }

    private static void BoosterIcon(SKCanvas c, SKColor color, Glyphs.Glyph glyph)
    {
        using var p = Draw.RoundRect(new SKRect(8, 6, 168, 158), 44);
        Draw.Shape(c, p, color, outline: 7);
        Draw.Gloss(c, p, 0.45f, 70);
        glyph(c, 88, 82, 122, SKColors.White, Palette.Outline(color));
    }

    /// <summary>
    /// The label is built from m itself, so a new multiplier needs only another entry in the list
    /// in All.
    /// </summary>
    private static void Sector(SKCanvas c, int m, SKColor color)
    {
        using var p = Draw.RoundRect(new SKRect(4, 4, 146, 88), 20);
        Draw.Shape(c, p, color, shadow: false, outline: 5);
        Draw.Gloss(c, p, 0.45f, 60);
        Draw.Text(c, "x" + m, 75, 46, 50, SKColors.White, Palette.Outline(color), 5);
    }

    private static void Pointer(SKCanvas c)
    {
        // Points down onto the gauge; its pivot is the tip.
        using var p = Draw.Polygon(new SKPoint(14, 12), new SKPoint(82, 12), new SKPoint(48, 98));
        using var r = Draw.Rounded(p, 12);
        Draw.Shape(c, r, SKColors.White, outline: 6, outlineColor: Palette.Ink);
    }

    private static void Hand(SKCanvas c)
    {
        var glove = SKColors.White;
        var ink = Palette.Ink;
        // index finger pointing up, palm, thumb and three folded fingers, merged into one outline
        using var union = new SKPath();
        // Op takes two paths at a time, so finger, palm and thumb are joined step by step.
        // Outlining the parts separately would leave lines across the hand.
        using (var a = new SKPath())
        {
            a.AddRoundRect(new SKRect(48, 12, 92, 150), 22, 22); using var b = new SKPath(); b.AddRoundRect(new SKRect(40, 100, 170, 212), 40, 40); using var t = new SKPath(); t.AddRoundRect(new SKRect(14, 118, 70, 176), 26, 26); using var ab = a.Op(b, SKPathOp.Union); using var all = ab.Op(t, SKPathOp.Union);
            // The three folded fingers go into one path as overlapping contours; the union on the
            // next line merges them with the rest.
            using var k = new SKPath(); k.AddRoundRect(new SKRect(86, 92, 122, 150), 18, 18); k.AddRoundRect(new SKRect(114, 98, 148, 150), 17, 17); k.AddRoundRect(new SKRect(140, 106, 172, 156), 16, 16);
            // AddPath copies the result into union, which outlives this block, while the paths
            // used to build it are disposed at its end.
            using var withK = all.Op(k, SKPathOp.Union); union.AddPath(withK);
        }
        Draw.Shape(c, union, glove, outline: 7, outlineColor: ink, gradient: false);
        using var crease = Draw.Stroke(Palette.Lighten(ink, 0.45f), 5);
        // These short lines restore the separation between the folded fingers that the union
        // removed.
        c.DrawLine(118, 130, 118, 150, crease);
        c.DrawLine(145, 134, 145, 154, crease);
        // Drawn last because it has to cover the lower edge of the palm, which ends at y 212 while
        // the cuff starts at 200.
        using var cuff = Draw.RoundRect(new SKRect(60, 200, 160, 236), 12);
        Draw.Flat(c, cuff, Palette.Blue, 6, ink);
    }

    private static void SwipeTrail(SKCanvas c)
    {
        using var p = new SKPath();
        // Starts at a point on the left and widens to the right. The arc joins (300, 10) and (300,
        // 54), 44 apart, so a radius of 22 makes exactly a half circle, and the clockwise
        // direction bulges it to the right.
        p.MoveTo(0, 32); p.QuadTo(160, 8, 300, 10); p.ArcTo(22, 22, 0, SKPathArcSize.Small, SKPathDirection.Clockwise, 300, 54); p.QuadTo(160, 56, 0, 32); p.Close();
        // Opacity rises from 0 at the left edge to 220 at the right, so the thin end fades out.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(320, 0), [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(220)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(p, paint);
    }

    private static void Rays(SKCanvas c)
    {
        float cx = 256, cy = 256;
        // Alpha falls from 200 at the centre to 0 at radius 256, so the rays vanish before the
        // straight outer ends of the wedges can be noticed.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 256, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        using var p = new SKPath();
        int n = 14;
        for (int i = 0; i < n; i++)
        {
            // Fourteen wedges stand about 25.7 degrees apart. Each fills 45 percent of its step,
            // about 11.6 degrees, which leaves slightly wider gaps than rays.
            float a0 = i * MathF.Tau / n, a1 = a0 + MathF.Tau / n * 0.45f;
            p.MoveTo(cx, cy);
            p.LineTo(cx + 256 * MathF.Cos(a0), cy + 256 * MathF.Sin(a0));
            p.LineTo(cx + 256 * MathF.Cos(a1), cy + 256 * MathF.Sin(a1));
            p.Close();
        }
        c.DrawPath(p, paint);
    }

    private static void Face(SKCanvas c, SKColor color, bool happy)
    {
        using var head = Draw.Circle(88, 84, 76);
        Draw.Shape(c, head, color, outline: 7);
        Draw.Gloss(c, head, 0.4f, 60);
        using var eye = Draw.Fill(Palette.Ink);
        c.DrawOval(62, 70, 10, 14, eye);
        c.DrawOval(114, 70, 10, 14, eye);
        using var mouth = new SKPath();
        // With y downward, a control point below the ends (138 against 102) makes the curve sag
        // into a smile; in the other branch it lies above them (98 against 122) and gives a frown.
        if (happy) { mouth.MoveTo(54, 102); mouth.QuadTo(88, 138, 122, 102); }
        else { mouth.MoveTo(58, 122); mouth.QuadTo(88, 98, 118, 122); }
        using (var m = Draw.Stroke(Palette.Ink, 9)) c.DrawPath(mouth, m);
        if (!happy)
        {
            using var tear = Draw.Fill(Palette.Lighten(Palette.Ice, 0.2f));
            c.DrawOval(120, 96, 7, 11, tear);
        }
        else
        {
            using var cheek = Draw.Fill(new SKColor(0xFF, 0x7A, 0x8A, 110));
            c.DrawOval(44, 100, 12, 8, cheek);
            c.DrawOval(132, 100, 12, 8, cheek);
        }
    }

    private static void Trophy(SKCanvas c)
    {
        var gold = Palette.Gold;
        // The handles are stroked twice along the same ovals, 20 wide in the outline colour and
        // then 10 in gold, which leaves 5 pixels of outline on both sides. The cup drawn
        // afterwards hides their inner halves.
        using var handles = Draw.Stroke(Palette.Outline(gold), 20);
        c.DrawOval(48, 70, 30, 34, handles);
        c.DrawOval(152, 70, 30, 34, handles);
        using var handlesIn = Draw.Stroke(Palette.Darken(gold, 0.1f), 10);
        c.DrawOval(48, 70, 30, 34, handlesIn);
        c.DrawOval(152, 70, 30, 34, handlesIn);
        using var cup = new SKPath();
        cup.MoveTo(42, 20); cup.LineTo(158, 20); cup.LineTo(150, 84); cup.QuadTo(140, 130, 100, 134); cup.QuadTo(60, 130, 50, 84); cup.Close();
        Draw.Shape(c, cup, gold, outline: 7);
        // The stem overlaps the cup above it and the foot below by about 4 pixels, so the joints
        // show no gap.
        using var stem = Draw.RoundRect(new SKRect(86, 130, 114, 170), 8);
        Draw.Flat(c, stem, Palette.Darken(gold, 0.1f), 6, Palette.Outline(gold));
        using var foot = Draw.RoundRect(new SKRect(52, 166, 148, 204), 14);
        Draw.Shape(c, foot, Palette.Darken(Palette.Wall, 0.05f), outline: 6);
        using var star = Draw.Star(100, 72, 30, 14);
        using var sr = Draw.Rounded(star, 4);
        Draw.Flat(c, sr, Palette.Lighten(gold, 0.45f), 4, Palette.Darken(gold, 0.25f));
        // Applied after the star so the highlight lies over it as well.
        Draw.Gloss(c, cup, 0.4f, 70);
    }

    private static void MenuBackground(SKCanvas c)
    {
        var top = new SKColor(0x7A, 0xC8, 0xFF);
        var bottom = new SKColor(0x8C, 0x7C, 0xF0);
        using (var g = Draw.Gradient(new SKRect(0, 0, 720, 1280), top, bottom)) c.DrawRect(0, 0, 720, 1280, g);
        // soft floating shapes in the game's palette
        var rnd = new Random(11);
        // The fixed seed repeats the layout. Every third shape takes one extra random number for
        // its rotation, so changing which shapes are stars moves everything that follows.
        SKColor[] tints = [Palette.Gold, Palette.Green, Palette.Red, SKColors.White];
        for (int i = 0; i < 18; i++)
        {
            float x = rnd.Next(0, 720), y = rnd.Next(0, 1280), r = rnd.Next(18, 46);
            using var p = Draw.Fill(tints[i % tints.Length].WithAlpha(46));
            // Shapes 0, 3, 6 and so on are stars, six of the eighteen, while colours cycle through
            // four tints, so the pairing of shape and tint repeats only after twelve.
            if (i % 3 == 0)
            {
                // The random turn stays below 72 degrees because a five-pointed star looks the
                // same again after a fifth of a full turn.
                using var st = Draw.Star(x, y, r, r * 0.48f, 5, rnd.Next(0, 72) - 90);
                using var sr = Draw.Rounded(st, r * 0.12f);
                c.DrawPath(sr, p);
            }
            else c.DrawCircle(x, y, r, p);
        }
        using var hill = new SKPath();
        hill.MoveTo(0, 1080); hill.CubicTo(200, 1000, 420, 1120, 720, 1040); hill.LineTo(720, 1280); hill.LineTo(0, 1280); hill.Close();
        using (var h = Draw.Fill(SKColors.White.WithAlpha(40))) c.DrawPath(hill, h);
    }

    private static void Logo(SKCanvas c)
    {
        string text = "Velmora";
        using var font = new SKFont(Draw.DisplayFace, 170) { Edging = SKFontEdging.Antialias };
        var m = font.Metrics;
        // Ascent is negative and Descent positive in SkiaSharp, so this centres the font's line
        // box on y 140. With an ascent of -160 and a descent of 40, the baseline would be 200 and
        // the box would run from 40 to 240.
        float baseline = 140 - (m.Ascent + m.Descent) / 2f;
        // Strokes straddle the letter edges, so only half of each width shows outside. They must
        // go from wide to narrow: 30 leaves navy up to 15 pixels out, then 14 lays orange over the
        // inner 7, and the fill finally covers the halves inside the letters.
        using (var sh = Draw.Stroke(Palette.Shadow.WithAlpha(90), 34)) c.DrawText(text, 410, baseline + 12, SKTextAlign.Center, font, sh);
        using (var o = Draw.Stroke(Palette.Navy, 30)) c.DrawText(text, 410, baseline, SKTextAlign.Center, font, o);
        using (var o2 = Draw.Stroke(Palette.Orange, 14)) c.DrawText(text, 410, baseline, SKTextAlign.Center, font, o2);
        // The gradient is fitted to the text's own height instead of the 280 pixel canvas, so the
        // letters use more of its colour range.
        float top = baseline + m.Ascent, bottom = baseline + m.Descent;
        using var g = Draw.Gradient(new SKRect(0, top, 820, bottom), Palette.Lighten(Palette.Gold, 0.6f), Palette.Gold);
        c.DrawText(text, 410, baseline, SKTextAlign.Center, font, g);
    }
}
