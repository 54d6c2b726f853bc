using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// A triangle mesh built at run time. Code sizes its buffers (<see cref="SetVertexBufferParams"/>,
/// <see cref="SetIndexBufferParams"/>) and writes into them in place through spans, so a mesh
/// rebuilt every frame reuses its memory. Vertices are interleaved <see cref="MeshVertex"/>
/// records (or any 32-byte struct of the same layout); indices are 16- or 32-bit.
/// </summary>
public sealed class Mesh : EngineObject
{
    private MeshVertex[] vertices = Array.Empty<MeshVertex>();
    private ushort[] indices16 = Array.Empty<ushort>();
    private uint[] indices32 = Array.Empty<uint>();
    private int vertexCount;
    private int indexCount;

    /// <summary>The most vertices a mesh with 16-bit indices has.</summary>
    public const int MaxVerticesFor16BitIndices = 65534;

    public Mesh(string name = "Mesh") => Name = name;

    public int VertexCount => vertexCount;
    public int IndexCount => indexCount;
    public MeshIndexFormat IndexFormat { get; private set; }

    /// <summary>Local bounds, as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Changes whenever the contents change, so a backend knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Sizes the vertex buffer; the contents are kept up to the smaller size.</summary>
    public void SetVertexBufferParams(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > vertices.Length) Array.Resize(ref vertices, Math.Max(count, vertices.Length * 2));
        vertexCount = count;
        Version++;
    }

    /// <summary>
    /// The one layout meshes hold: position (3 floats), normal (3 floats) and texture coordinate 0 (2 floats),
    /// interleaved in stream 0, 32 bytes a vertex.
    /// </summary>
    public static readonly VertexAttributeDescriptor[] StandardLayout =
    {
        new(VertexAttribute.Position, VertexAttributeFormat.Float32, 3),
        new(VertexAttribute.Normal, VertexAttributeFormat.Float32, 3),
        new(VertexAttribute.TexCoord0, VertexAttributeFormat.Float32, 2),
    };

    /// <summary>Sizes the vertex buffer for a layout, which must be <see cref="StandardLayout"/>.</summary>
    public void SetVertexBufferParams(int count, ReadOnlySpan<VertexAttributeDescriptor> layout)
    {
        if (!layout.SequenceEqual(StandardLayout))
            throw new ArgumentException("meshes hold interleaved position (3 floats), normal (3 floats) and texture coordinate 0 (2 floats) in stream 0", nameof(layout));
        SetVertexBufferParams(count);
    }

    /// <summary>Sizes the index buffer with the given width; 16-bit indices address at most 65534 vertices (65535 is kept free as the restart value).</summary>
    public void SetIndexBufferParams(int count, MeshIndexFormat format)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        IndexFormat = format;
        if (format == MeshIndexFormat.UInt16)
        {
            if (count > indices16.Length) Array.Resize(ref indices16, Math.Max(count, indices16.Length * 2));
        }
        else if (count > indices32.Length) Array.Resize(ref indices32, Math.Max(count, indices32.Length * 2));
        indexCount = count;
        Version++;
    }

    public Span<MeshVertex> GetVertexData() => vertices.AsSpan(0, vertexCount);

    /// <summary>The vertices as another 32-byte interleaved struct of the same layout.</summary>
    public Span<T> GetVertexData<T>() where T : unmanaged
    {
        if (Unsafe.SizeOf<T>() != Unsafe.SizeOf<MeshVertex>())
            throw new ArgumentException($"vertex type {typeof(T).Name} is {Unsafe.SizeOf<T>()} bytes; meshes hold 32-byte position, normal, uv vertices");
        return MemoryMarshal.Cast<MeshVertex, T>(GetVertexData());
    }

    public Span<ushort> GetIndexData16()
    {
        if (IndexFormat != MeshIndexFormat.UInt16) throw new InvalidOperationException($"mesh \"{Name}\" has 32-bit indices");
        return indices16.AsSpan(0, indexCount);
    }

    public Span<uint> GetIndexData32()
    {
        if (IndexFormat != MeshIndexFormat.UInt32) throw new InvalidOperationException($"mesh \"{Name}\" has 16-bit indices");
        return indices32.AsSpan(0, indexCount);
    }

    /// <summary>Index <paramref name="i"/> whatever the width.</summary>
    public int GetIndex(int i) => IndexFormat == MeshIndexFormat.UInt16 ? indices16[i] : (int)indices32[i];

    /// <summary>Replaces the vertices.</summary>
    public void SetVertices(ReadOnlySpan<MeshVertex> data)
    {
        SetVertexBufferParams(data.Length);
        data.CopyTo(vertices);
    }

    /// <summary>Replaces the triangles, choosing 16-bit indices when the vertex count allows.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles)
    {
        var format = vertexCount > MaxVerticesFor16BitIndices ? MeshIndexFormat.UInt32 : MeshIndexFormat.UInt16;
        SetIndexBufferParams(triangles.Length, format);
        for (int i = 0; i < triangles.Length; i++)
        {
            int t = triangles[i];
            if ((uint)t >= (uint)vertexCount) throw new ArgumentOutOfRangeException(nameof(triangles), $"index {t} at {i} is outside the {vertexCount} vertices of mesh \"{Name}\"");
            if (format == MeshIndexFormat.UInt16) indices16[i] = (ushort)t; else indices32[i] = (uint)t;
        }
    }

    /// <summary>Marks the contents changed after writing through the spans.</summary>
    public void MarkModified() => Version++;

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
        Bounds = default;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertexCount == 0)
        {
            Bounds = default;
            return;
        }
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < vertexCount; i++)
        {
            min = Vector3.Min(min, vertices[i].Position);
            max = Vector3.Max(max, vertices[i].Position);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        Bounds = b;
        Version++;
    }
}
