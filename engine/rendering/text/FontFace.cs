namespace Engine.Rendering;

/// <summary>
/// The metrics of one font file that text layout needs: which characters it has and how far each
/// one advances, all in fractions of the font size (em units), so layout never depends on the
/// backend that rasterises the glyphs. The backend draws each glyph where layout put it.
/// </summary>
public abstract class FontFace
{
    /// <summary>Name used in logs and as the backend's cache key.</summary>
    public abstract string Name { get; }

    /// <summary>The font file's bytes for the backend rasteriser; null for faces that have none.</summary>
    public virtual byte[]? FileData => null;

    /// <summary>Distance from the baseline up to the top of the line, in em.</summary>
    public abstract float Ascent { get; }

    /// <summary>Distance from the baseline down to the bottom of the line, in em (positive).</summary>
    public abstract float Descent { get; }

    /// <summary>Extra space between lines, in em.</summary>
    public virtual float LineGap => 0f;

    /// <summary>Height of one line, in em.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    public abstract bool HasGlyph(int codepoint);

    /// <summary>Horizontal advance of the character in em; only meaningful when <see cref="HasGlyph"/>.</summary>
    public abstract float GetAdvance(int codepoint);
}
