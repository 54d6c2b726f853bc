using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Drawing conventions shared by every sprite: a blurred drop shadow straight below the shape, a
/// vertical gradient fill (a touch lighter at the top), a soft darker outline and a white gloss on
/// the upper part of raised shapes. Sizes are in pixels of the 2x art.
/// </summary>
public static class Draw
{
    public const float OutlineWidth = 6f;
    public const float ShadowOffset = 8f;
    public const float ShadowBlur = 3f;

    private static SKTypeface? displayFace;

    /// <summary>The game's display font, read from assets/fonts so baked labels match the UI text.</summary>
    public static SKTypeface DisplayFace => displayFace ??= LoadFace("Comfortaa-Bold.ttf");

    public static string FontsFolder { get; set; } = "assets/fonts";

    private static SKTypeface LoadFace(string file)
    {
        string path = Path.Combine(FontsFolder, file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Font {path} is missing or unreadable.");
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Gradient(SKRect bounds, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, radius);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A copy of a path with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    public static void DropShadow(SKCanvas c, SKPath path, float dy = ShadowOffset, SKColor? color = null)
    {
        using var paint = Fill(color ?? Palette.Shadow);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>The standard raised shape: shadow, gradient fill, outline.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, bool shadow = true, float outline = OutlineWidth,
        SKColor? outlineColor = null, bool gradient = true)
    {
        if (shadow) DropShadow(c, path);
        var b = path.Bounds;
        using (var paint = gradient ? Gradient(b, Palette.Lighten(fill, 0.18f), fill) : Fill(fill))
            c.DrawPath(path, paint);
        if (outline > 0)
        {
            using var stroke = Stroke(outlineColor ?? Palette.Outline(fill), outline);
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>Flat fill and outline, no gradient or shadow: for small details.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor fill, float outline = 0, SKColor? outlineColor = null)
    {
        using (var paint = Fill(fill)) c.DrawPath(path, paint);
        if (outline > 0)
        {
            using var stroke = Stroke(outlineColor ?? Palette.Outline(fill), outline);
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>White gloss over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas c, SKPath shape, float fraction = 0.45f, byte alpha = 70)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, antialias: true);
        var gloss = new SKRect(b.Left + b.Width * 0.06f, b.Top + b.Height * 0.07f, b.Right - b.Width * 0.06f, b.Top + b.Height * fraction);
        using var p = Fill(SKColors.White.WithAlpha(alpha));
        float r = Math.Min(gloss.Height, gloss.Width) / 2;
        c.DrawRoundRect(gloss, r, r, p);
        c.Restore();
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>Centred text with a rounded outline, in the display font.</summary>
    public static void Text(SKCanvas c, string text, float cx, float cy, float size, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = new SKFont(DisplayFace, size) { Edging = SKFontEdging.Antialias, Embolden = false };
        var m = font.Metrics;
        float baseline = cy - (m.Ascent + m.Descent) / 2f;
        if (outlineWidth > 0)
        {
            using var s = Stroke(outline, outlineWidth * 2);
            c.DrawText(text, cx, baseline, SKTextAlign.Center, font, s);
        }
        using var f = Fill(fill);
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, f);
    }

    /// <summary>Radial soft glow, full colour in the middle fading to clear.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
                [color, color.WithAlpha((byte)(color.Alpha * 0.45f)), color.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, radius, p);
    }
}
