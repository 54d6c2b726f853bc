using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One character for the backend to rasterise: its face and size, the pen position on the baseline
/// in screen pixels, and the screen directions of one text unit along the text's x and y (so
/// rotated and scaled text stays exact). The backend picks a glyph bitmap near
/// <see cref="PixelSize"/> and places it from there.
/// </summary>
public struct DrawGlyph
{
    public FontFace Face;
    public int Codepoint;
    public Vector2 Origin;
    public Vector2 AxisX;
    public Vector2 AxisY;

    /// <summary>Font size in text units.</summary>
    public float Size;

    public Color Color;

    /// <summary>Height of the font in screen pixels: the size the glyph is rasterised for.</summary>
    public readonly float PixelSize => Size * AxisY.Length();
}
