namespace Engine.Rendering;

/// <summary>
/// One character of a parsed rich text with the style its tags gave it. Colour and alpha are
/// overrides of the label's own colour; size is resolved against the label's size at layout
/// time, so automatic sizing can try many sizes without parsing again.
/// </summary>
public struct RichChar
{
    /// <summary>The character, or <see cref="RichTextParser.SpriteCodepoint"/> for an inline sprite.</summary>
    public int Codepoint;

    /// <summary>Index of the inline sprite in the label's sprite sheet, -1 when none or named.</summary>
    public int SpriteIndex;

    /// <summary>Name of the inline sprite when the tag named one.</summary>
    public string? SpriteName;

    /// <summary>True when a colour tag is open: <see cref="Color"/> replaces the label's colour.</summary>
    public bool HasColor;

    public Color Color;

    /// <summary>Alpha set by the innermost colour or alpha tag; 1 when neither is open.</summary>
    public float Alpha;

    public TextSizeKind SizeKind;

    /// <summary>Absolute size, percentage or delta, by <see cref="SizeKind"/>.</summary>
    public float SizeValue;

    public readonly bool IsSprite => Codepoint == RichTextParser.SpriteCodepoint;

    public readonly bool IsLineBreak => Codepoint == '\n';

    /// <summary>The size of this character for a label whose own size is <paramref name="baseSize"/>.</summary>
    public readonly float ResolveSize(float baseSize) => SizeKind switch
    {
        TextSizeKind.Absolute => SizeValue,
        TextSizeKind.Percent => baseSize * SizeValue / 100f,
        TextSizeKind.Delta => baseSize + SizeValue,
        TextSizeKind.Em => baseSize * SizeValue,
        _ => baseSize,
    };
}
