namespace Engine.Rendering;

/// <summary>
/// Lays parsed rich text out in lines: word wrapping at spaces (and between East Asian
/// characters), a word longer than the width broken between characters, alignment in a
/// rectangle, automatic sizing between a minimum and a maximum, and the preferred size. The same
/// instance is reused frame after frame without allocating once its lists have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Advance of a character no font has, in em (the box drawn in its place).</summary>
    public const float MissingGlyphAdvance = 0.6f;

    /// <summary>Inline sprites are one em high and sit slightly below the baseline, like a capital with its descender room.</summary>
    public const float SpriteHeightEm = 1.0f;
    public const float SpriteDescentEm = 0.12f;

    private const float FallbackAscent = 0.8f;
    private const float FallbackDescent = 0.2f;

    public List<TextGlyph> Glyphs { get; } = new();
    public List<TextLine> Lines { get; } = new();

    /// <summary>Width of the widest line (trailing spaces excluded).</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float Height { get; private set; }

    /// <summary>The base font size the layout was built with (the one auto size chose).</summary>
    public float FontSize { get; private set; }

    /// <summary>True when a word had to be broken between characters to fit the width.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>
    /// Lays the characters out at <paramref name="fontSize"/>. With a finite <paramref name="wrapWidth"/>
    /// lines wrap at that width; <paramref name="lineSpacing"/> adds that fraction of each line's height between lines.
    /// </summary>
    public void Build(List<RichChar> chars, Font font, float fontSize, float wrapWidth, float lineSpacing = 0f, TextSpriteSheet? sprites = null)
    {
        Glyphs.Clear();
        Lines.Clear();
        Width = 0f;
        Height = 0f;
        FontSize = fontSize;
        BrokeWord = false;

        var primary = font.Face;
        float ascentEm = primary?.Ascent ?? FallbackAscent;
        float lineEm = primary?.LineHeight ?? (FallbackAscent + FallbackDescent);
        bool wrap = float.IsFinite(wrapWidth) && wrapWidth > 0f;

        int lineStart = 0;
        float penX = 0f;
        int breakAt = -1; // glyph index where the current line may break (after a space, before an East Asian character)

        for (int i = 0; i < chars.Count; i++)
        {
            var ch = chars[i];
            float size = MathF.Max(0f, ch.ResolveSize(fontSize));
            if (ch.IsLineBreak)
            {
                Glyphs.Add(MakeGlyph(ch, null, penX, size, 0f));
                EndLine(lineStart, Glyphs.Count, ascentEm, lineEm, fontSize, lineSpacing);
                lineStart = Glyphs.Count;
                penX = 0f;
                breakAt = -1;
                continue;
            }

            FontFace? face = null;
            float advance;
            if (ch.IsSprite)
                advance = SpriteAdvance(ch, size, sprites);
            else if (font.TryGetFace(ch.Codepoint, out var found))
            {
                face = found;
                advance = found.GetAdvance(ch.Codepoint) * size;
            }
            else if (ch.Codepoint == ' ' || ch.Codepoint == '\t')
                advance = 0.25f * size * (ch.Codepoint == '\t' ? 4 : 1);
            else
            {
                font.ReportMissingGlyph(ch.Codepoint);
                advance = MissingGlyphAdvance * size;
            }

            bool isSpace = ch.Codepoint == ' ' || ch.Codepoint == '\t' || ch.Codepoint == 0x3000;
            if (!isSpace && IsBreakableBefore(ch.Codepoint) && Glyphs.Count > lineStart) breakAt = Glyphs.Count;

            if (wrap && !isSpace && penX + advance > wrapWidth + 0.001f && Glyphs.Count > lineStart)
            {
                int cut = breakAt > lineStart ? breakAt : Glyphs.Count;
                if (cut == Glyphs.Count && breakAt <= lineStart) BrokeWord = true;
                EndLine(lineStart, cut, ascentEm, lineEm, fontSize, lineSpacing);
                // Carry the unfinished word to the new line.
                float shift = cut < Glyphs.Count ? Glyphs[cut].X : penX;
                for (int g = cut; g < Glyphs.Count; g++)
                {
                    var moved = Glyphs[g];
                    moved.X -= shift;
                    Glyphs[g] = moved;
                }
                penX -= shift;
                lineStart = cut;
                breakAt = -1;
            }

            Glyphs.Add(MakeGlyph(ch, face, penX, size, advance));
            penX += advance;
            if (isSpace || IsBreakableAfter(ch.Codepoint)) breakAt = Glyphs.Count;
        }
        EndLine(lineStart, Glyphs.Count, ascentEm, lineEm, fontSize, lineSpacing);

        // The block's height is the sum of its lines; spacing goes only between lines.
        if (Lines.Count > 0)
        {
            var last = Lines[^1];
            Height = -last.Top + last.Height;
        }
    }

    /// <summary>
    /// Chooses the largest size in [<paramref name="minSize"/>, <paramref name="maxSize"/>] at which
    /// the text fits the box (lines not wider than the width when not wrapping; no line taller than
    /// the box and no word broken when wrapping), then lays it out at that size. Text that fits
    /// nowhere is laid out at the minimum.
    /// </summary>
    public void BuildAutoSize(List<RichChar> chars, Font font, float minSize, float maxSize, float boxWidth, float boxHeight,
        bool wrap, float lineSpacing = 0f, TextSpriteSheet? sprites = null)
    {
        if (maxSize < minSize) maxSize = minSize;
        float wrapWidth = wrap ? boxWidth : float.PositiveInfinity;
        Build(chars, font, maxSize, wrapWidth, lineSpacing, sprites);
        if (Fits(boxWidth, boxHeight)) return;
        float lo = minSize, hi = maxSize;
        for (int step = 0; step < 12 && hi - lo > 0.05f; step++)
        {
            float mid = (lo + hi) * 0.5f;
            Build(chars, font, mid, wrapWidth, lineSpacing, sprites);
            if (Fits(boxWidth, boxHeight)) lo = mid; else hi = mid;
        }
        Build(chars, font, lo, wrapWidth, lineSpacing, sprites);
    }

    private bool Fits(float boxWidth, float boxHeight) =>
        Width <= boxWidth + 0.01f && Height <= boxHeight + 0.01f && !BrokeWord;

    /// <summary>
    /// Offsets every glyph and line for <paramref name="alignment"/> in a box of the given size. Call after
    /// <see cref="Build"/>; positions stay relative to the box's top-left corner.
    /// </summary>
    public void Align(TextAlignment alignment, float boxWidth, float boxHeight)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float dy = row switch
        {
            0 => 0f,
            1 => -(boxHeight - Height) * 0.5f,
            _ => -(boxHeight - Height),
        };
        for (int l = 0; l < Lines.Count; l++)
        {
            var line = Lines[l];
            float dx = column switch
            {
                0 => 0f,
                1 => (boxWidth - line.Width) * 0.5f,
                _ => boxWidth - line.Width,
            };
            line.Top += dy;
            Lines[l] = line;
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                var glyph = Glyphs[g];
                glyph.X += dx;
                glyph.Baseline += dy;
                Glyphs[g] = glyph;
            }
        }
    }

    private static TextGlyph MakeGlyph(in RichChar ch, FontFace? face, float x, float size, float advance) => new()
    {
        Codepoint = ch.Codepoint,
        Face = face,
        X = x,
        Size = size,
        Advance = advance,
        HasColor = ch.HasColor,
        Color = ch.Color,
        Alpha = ch.Alpha,
        SpriteIndex = ch.SpriteIndex,
        SpriteName = ch.SpriteName,
    };

    private static float SpriteAdvance(in RichChar ch, float size, TextSpriteSheet? sprites)
    {
        float aspect = 1f;
        var sprite = sprites?.Find(ch.SpriteIndex, ch.SpriteName);
        if (sprite is not null && sprite.Rect.Height > 0f) aspect = sprite.Rect.Width / sprite.Rect.Height;
        return size * SpriteHeightEm * aspect + size * 0.05f;
    }

    private void EndLine(int first, int end, float ascentEm, float lineEm, float fontSize, float lineSpacing)
    {
        float maxSize = 0f;
        float width = 0f;
        for (int g = first; g < end; g++)
        {
            var glyph = Glyphs[g];
            if (glyph.Codepoint != '\n') maxSize = MathF.Max(maxSize, glyph.Size);
            if (!glyph.IsBlank) width = MathF.Max(width, glyph.X + glyph.Advance);
        }
        if (maxSize <= 0f) maxSize = fontSize;

        float top = 0f;
        if (Lines.Count > 0)
        {
            var previous = Lines[^1];
            top = previous.Top - previous.Height * (1f + lineSpacing);
        }
        var line = new TextLine
        {
            FirstGlyph = first,
            GlyphCount = end - first,
            Width = width,
            Top = top,
            Ascent = ascentEm * maxSize,
            Height = lineEm * maxSize,
        };
        Lines.Add(line);
        float baseline = line.Baseline;
        for (int g = first; g < end; g++)
        {
            var glyph = Glyphs[g];
            glyph.Baseline = baseline;
            glyph.Line = Lines.Count - 1;
            Glyphs[g] = glyph;
        }
        Width = MathF.Max(Width, width);
    }

    // Scripts written without spaces may wrap between any two of their characters.
    private static bool IsBreakableBefore(int c) => IsWideScript(c);

    private static bool IsBreakableAfter(int c) => IsWideScript(c) || c == '-' || c == '/';

    private static bool IsWideScript(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF)
        || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x20000 && c <= 0x2FFFF);
}
