namespace Engine.Rendering;

/// <summary>Width of a mesh's triangle indices: 16-bit up to 65534 vertices, 32-bit beyond.</summary>
public enum MeshIndexFormat
{
    UInt16 = 0,
    UInt32 = 1,
}
