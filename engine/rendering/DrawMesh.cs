using System.Numerics;

namespace Engine.Rendering;

/// <summary>A run-time mesh to draw through a camera: its world matrix, its tint and its material.</summary>
public struct DrawMesh
{
    public Mesh Mesh;
    public Matrix4x4 World;
    public Material? Material;
    public Color Color;
    public Texture? Texture;
}
