using System.Numerics;

namespace Engine.Rendering;

/// <summary>A vertex of a triangle list in screen pixels (origin bottom-left, y up), texture coordinates from the top-left.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
