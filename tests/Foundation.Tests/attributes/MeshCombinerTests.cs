/*
 * Checks MeshCombiner on two one-triangle renderers, whose geometry must end up in a single child
 * mesh while the sources are hidden. Triangle builds the sources, and the two differ in position,
 * layer and material so that the result shows which one a value came from.
 */
using System.Numerics;
using DovraCommon.HelpersInInspectors;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Foundation.Tests.Attributes;

public class MeshCombinerTests
{
    private static MeshRenderer Triangle(string name, Vector3 position, int layer, Material material)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(new[]
        {
            new MeshVertex(Vector3.Zero, Vector3.UnitZ, Vector2.Zero),
            new MeshVertex(Vector3.UnitX, Vector3.UnitZ, Vector2.UnitX),
            new MeshVertex(Vector3.UnitY, Vector3.UnitZ, Vector2.UnitY),
        });
        mesh.SetTriangles(new[] { 0, 1, 2 });
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void Combine_bakes_the_sources_into_a_child_and_hides_them()
    {
        using var host = new HeadlessHost();
        var first = new Material();
        var a = Triangle("a", Vector3.Zero, 4, first);
        var b = Triangle("b", new Vector3(10, 0, 0), 0, new Material());
        var combiner = new GameObject("chunk").AddComponent<MeshCombiner>();
        combiner.meshFilters = new[] { a, b };

        combiner.Combine();

        var result = combiner.resultMeshFilter!;
        Assert.Equal("ResultMeshFilter", result.GameObject.Name);
        Assert.Same(combiner.Transform, result.Transform.Parent);
        // Layer and material come from the first source: 4 and its material, not the 0 and the
        // second material of b.
        Assert.Equal(4, result.GameObject.Layer);
        Assert.Same(first, result.SharedMaterial);
        var mesh = result.Mesh!;
        Assert.Equal(6, mesh.VertexCount);
        // The indices of b, 0 to 2, must be shifted by the three vertices of a to become 3, 4, 5;
        // unshifted they would draw the first triangle twice.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, Enumerable.Range(0, mesh.IndexCount).Select(mesh.GetIndex));
        // Vertex 4 is the second of b: (1, 0, 0) plus its offset of 10 gives 11.
        Assert.Equal(new Vector3(11, 0, 0), mesh.GetVertexData()[4].Position);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.True(a.IsAlive());
    }
}
