namespace Engine.Rendering;

/// <summary>One attribute of a mesh's interleaved vertex layout: what it is, its format and component count, and its stream.</summary>
public readonly record struct VertexAttributeDescriptor(
    VertexAttribute Attribute,
    VertexAttributeFormat Format = VertexAttributeFormat.Float32,
    int Dimension = 3,
    int Stream = 0);
