namespace Engine.Rendering;

/// <summary>The number type of a vertex attribute's components.</summary>
public enum VertexAttributeFormat
{
    Float32 = 0,
}
