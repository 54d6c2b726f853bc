namespace Engine.Rendering;

/// <summary>
/// One laid-out character. Positions are in text units relative to the top-left corner of the
/// text's rectangle, x to the right and y up (so lines lie at negative y).
/// </summary>
public struct TextGlyph
{
    public int Codepoint;

    /// <summary>The face that draws it; null for a sprite or a character no font has (drawn as a box).</summary>
    public FontFace? Face;

    /// <summary>Pen position: left edge of the character and its baseline.</summary>
    public float X;
    public float Baseline;

    /// <summary>Font size of this character (size tags included).</summary>
    public float Size;

    public float Advance;
    public int Line;

    public bool HasColor;
    public Color Color;
    public float Alpha;

    public int SpriteIndex;
    public string? SpriteName;

    public readonly bool IsSprite => Codepoint == RichTextParser.SpriteCodepoint;

    /// <summary>Spaces and other characters that leave no mark.</summary>
    public readonly bool IsBlank => Codepoint == ' ' || Codepoint == '\t' || Codepoint == '\n' || Codepoint == 0x3000 || Codepoint == 0xA0;
}
