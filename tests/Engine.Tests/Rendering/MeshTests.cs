using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    [Theory]
    [InlineData(65534, MeshIndexFormat.UInt16)]
    [InlineData(65535, MeshIndexFormat.UInt32)]
    public void Triangles_use_16_bit_indices_up_to_65534_vertices(int vertices, MeshIndexFormat expected)
    {
        var mesh = new Mesh();
        mesh.SetVertexBufferParams(vertices, Mesh.StandardLayout);
        mesh.SetTriangles(new[] { 0, 1, vertices - 1 });
        Assert.Equal(expected, mesh.IndexFormat);
        Assert.Equal(vertices - 1, mesh.GetIndex(2));
    }

    [Fact]
    public void A_layout_other_than_position_normal_uv_is_refused()
    {
        var mesh = new Mesh();
        var error = Assert.Throws<ArgumentException>(() => mesh.SetVertexBufferParams(3, new VertexAttributeDescriptor[] { new(VertexAttribute.Position) }));
        Assert.Contains("position", error.Message);
    }

    [Fact]
    public void Bounds_enclose_the_written_vertices()
    {
        var mesh = new Mesh();
        mesh.SetVertexBufferParams(3, Mesh.StandardLayout);
        var data = mesh.GetVertexData();
        data[0].Position = new Vector3(-1, 2, 0);
        data[1].Position = new Vector3(3, -4, 1);
        data[2].Position = new Vector3(0, 0, 5);
        mesh.RecalculateBounds();
        Assert.Equal(new Vector3(-1, -4, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 2, 5), mesh.Bounds.Max);
    }
}
