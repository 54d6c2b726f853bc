/*
 * Checks that a mesh refuses a vertex layout holding only a position, and that the same mesh still
 * accepts the standard layout after that failure.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void A_layout_other_than_position_normal_uv_is_refused()
    {
        var mesh = new Mesh();
        var error = Assert.Throws<ArgumentException>(() => mesh.SetVertexBufferParams(3, new VertexAttributeDescriptor[] { new(VertexAttribute.Position) }));
        Assert.Contains("position", error.Message);
        mesh.SetVertexBufferParams(3, Mesh.StandardLayout);
        Assert.Equal(3, mesh.VertexCount);
    }
}
