using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Turns a laid-out text into draw primitives: glyphs for the backend to rasterise, quads for
/// inline sprites, and an outlined box for each character no font has. Shared by world text and
/// interface text; allocation-free.
/// </summary>
public static class TextGeometry
{
    /// <summary>Outline thickness in text units per unit of outline width per unit of font size.</summary>
    public const float OutlineThicknessPerWidth = 0.15f;

    // Reported once per game run; the placeholder is made once for the process.
    private static readonly RuntimeStatic<HashSet<(int, string?)>> reportedSprites = new(() => new());
    private static readonly Lazy<Sprite> missingSprite = new(() => Sprite.CreatePlaceholder("missing text sprite"));

    /// <summary>
    /// Emits the glyphs of <paramref name="layout"/> whose positions are relative to <paramref name="topLeft"/>
    /// in local units; <paramref name="map"/> takes local points to the screen.
    /// </summary>
    public static void Emit<TMap>(DrawList list, TextLayout layout, Vector2 topLeft, Color baseColor, TextSpriteSheet? sprites, in TMap map)
        where TMap : struct, IPointMap
    {
        var origin = map.Map(topLeft);
        var axisX = map.Map(topLeft + Vector2.UnitX) - origin;
        var axisY = map.Map(topLeft + Vector2.UnitY) - origin;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == '\n' || g.Size <= 0f) continue;
            var color = ColorOf(g, baseColor);
            var pen = topLeft + new Vector2(g.X, g.Baseline);
            if (g.IsSprite)
            {
                EmitSprite(list, g, pen, sprites, color, map);
                continue;
            }
            if (g.IsBlank) continue;
            if (g.Face is null)
            {
                EmitMissingBox(list, g, pen, color, map);
                continue;
            }
            float ascent = g.Face.Ascent * g.Size, descent = g.Face.Descent * g.Size;
            var screenPen = map.Map(pen);
            list.AddGlyph(new DrawGlyph
            {
                Face = g.Face,
                Codepoint = g.Codepoint,
                Origin = screenPen,
                AxisX = axisX,
                AxisY = axisY,
                Size = g.Size,
                Color = color,
            }, map.Map(pen + new Vector2(0f, -descent)), map.Map(pen + new Vector2(g.Advance, ascent)));
        }
    }

    /// <summary>The colour of a glyph: a tag colour replaces the label's, and tag alpha multiplies the label's alpha.</summary>
    public static Color ColorOf(in TextGlyph g, Color baseColor)
    {
        var c = g.HasColor ? g.Color : baseColor;
        return new Color(c.R, c.G, c.B, g.Alpha * baseColor.A);
    }

    private static void EmitSprite<TMap>(DrawList list, in TextGlyph g, Vector2 pen, TextSpriteSheet? sprites, Color color, in TMap map)
        where TMap : struct, IPointMap
    {
        var sprite = sprites?.Find(g.SpriteIndex, g.SpriteName);
        if (sprite is null)
        {
            var reported = reportedSprites.Value;
            bool isNew;
            lock (reported) isNew = reported.Add((g.SpriteIndex, g.SpriteName));
            if (isNew)
                Log.Warning(g.SpriteName is null
                    ? $"Text sprite {g.SpriteIndex} is not in the sprite sheet; drawing a placeholder."
                    : $"Text sprite \"{g.SpriteName}\" is not in the sprite sheet; drawing a placeholder.");
            sprite = missingSprite.Value;
        }
        float height = g.Size * TextLayout.SpriteHeightEm;
        float width = sprite.Rect.Height > 0 ? height * sprite.Rect.Width / sprite.Rect.Height : height;
        var min = pen + new Vector2(g.Size * 0.025f, -g.Size * TextLayout.SpriteDescentEm);
        var max = min + new Vector2(width, height);
        // Inline sprites keep their own colours; only the text's alpha applies.
        SpriteGeometry.Emit(list, sprite, min, max, false, 0f, false, false, new Color(1f, 1f, 1f, color.A), map);
    }

    private static void EmitMissingBox<TMap>(DrawList list, in TextGlyph g, Vector2 pen, Color color, in TMap map)
        where TMap : struct, IPointMap
    {
        float w = g.Advance * 0.8f, h = g.Size * 0.7f, t = MathF.Max(g.Size * 0.06f, 0.5f);
        var min = pen + new Vector2(g.Advance * 0.1f, 0f);
        var white = Texture.White;
        var uv = new Vector4(0, 0, 1, 1);
        AddRect(list, white, min, min + new Vector2(w, t), uv, color, map);
        AddRect(list, white, min + new Vector2(0, h - t), min + new Vector2(w, h), uv, color, map);
        AddRect(list, white, min, min + new Vector2(t, h), uv, color, map);
        AddRect(list, white, min + new Vector2(w - t, 0), min + new Vector2(w, h), uv, color, map);
    }

    private static void AddRect<TMap>(DrawList list, Texture texture, Vector2 min, Vector2 max, Vector4 uv, Color color, in TMap map)
        where TMap : struct, IPointMap =>
        list.AddQuad(texture, map.Map(min), map.Map(new Vector2(max.X, min.Y)), map.Map(max), map.Map(new Vector2(min.X, max.Y)), uv, color);
}
