namespace Engine.Rendering;

/// <summary>One line of laid-out text: its glyph range, its width without trailing spaces and its vertical metrics.</summary>
public struct TextLine
{
    public int FirstGlyph;
    public int GlyphCount;
    public float Width;

    /// <summary>Top of the line relative to the top of the block (0 or negative).</summary>
    public float Top;
    public float Ascent;
    public float Height;

    public readonly float Baseline => Top - Ascent;
}
