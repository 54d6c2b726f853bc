using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One glyph bitmap: a character of a face at a size bucket, with an outline radius in quarter pixels (0: the face itself).</summary>
internal readonly record struct GlyphKey(FontFace Face, int Bucket, int Codepoint, int OutlineQuarterPixels);
