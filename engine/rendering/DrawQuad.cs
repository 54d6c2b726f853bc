using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A textured, tinted quad in screen pixels (origin bottom-left, y up). Corners go bottom-left,
/// bottom-right, top-right, top-left as drawn; <see cref="Uv"/> gives the texture edges at the left,
/// top, right and bottom corners (flips swap them).
/// </summary>
public struct DrawQuad
{
    public Texture Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector4 Uv;
    public Color Color;
}
