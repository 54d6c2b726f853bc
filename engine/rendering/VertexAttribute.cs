namespace Engine.Rendering;

/// <summary>What a vertex attribute holds.</summary>
public enum VertexAttribute
{
    Position = 0,
    Normal = 1,
    TexCoord0 = 2,
}
