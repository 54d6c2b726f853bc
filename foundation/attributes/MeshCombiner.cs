using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DovraCommon.HelpersInInspectors;

/// <summary>
/// Bakes several meshes into one child mesh. The engine keeps a run-time mesh on its renderer, so
/// the renderers stand for the mesh sources here. The engine has no mesh colliders, so the collider
/// step of the original tool is left out. Nothing in the game uses this tool.
/// </summary>
public sealed class MeshCombiner : Behaviour
{
    public const string RESULT_OBJECT_NAME = "ResultMeshFilter";

    public MeshRenderer[] meshFilters = Array.Empty<MeshRenderer>();
    public MeshRenderer? resultMeshFilter;
    public bool isAllowReplace = true;
    public string meshName = "ChunkPlane";
    public int counter;

    public void Combine()
    {
        if (!resultMeshFilter.IsAlive())
        {
            var result = new GameObject(RESULT_OBJECT_NAME);
            resultMeshFilter = result.AddComponent<MeshRenderer>();
            result.Transform.SetParent(Transform, false);
            result.Transform.LocalPosition = Vector3.Zero;
        }

        var mesh = CombineMeshes(meshFilters, false, out var materials);
        resultMeshFilter.Mesh = mesh;
        var resultObject = resultMeshFilter.GameObject;
        resultObject.SetActive(true);
        if (meshFilters.Length > 0 && meshFilters[0].IsAlive())
        {
            resultObject.Layer = meshFilters[0].GameObject.Layer;
        }

        // A renderer draws with one material: the first collected one.
        resultMeshFilter.SharedMaterial = materials.Count > 0 ? materials[0] : null;
    }

    /// <summary>One mesh holding every source mesh placed by its source's local-to-world matrix; the sources are hidden or destroyed.</summary>
    public static Mesh CombineMeshes(IReadOnlyList<MeshRenderer> meshFilters, bool isNeedDestroy, out List<Material> materials)
    {
        materials = new List<Material>();
        var vertices = new List<MeshVertex>();
        var triangles = new List<int>();
        foreach (var filter in meshFilters)
        {
            if (!filter.IsAlive())
            {
                continue;
            }

            var source = filter.Mesh;
            if (source != null)
            {
                var matrix = filter.Transform.LocalToWorldMatrix;
                var offset = vertices.Count;
                foreach (var vertex in source.GetVertexData())
                {
                    var normal = Vector3.TransformNormal(vertex.Normal, matrix);
                    if (normal.LengthSquared() > 0f)
                    {
                        normal = Vector3.Normalize(normal);
                    }

                    vertices.Add(new MeshVertex(Vector3.Transform(vertex.Position, matrix), normal, vertex.Uv));
                }

                for (var i = 0; i < source.IndexCount; i++)
                {
                    triangles.Add(offset + source.GetIndex(i));
                }
            }

            if (filter.SharedMaterial != null)
            {
                materials.Add(filter.SharedMaterial);
            }

            if (isNeedDestroy)
            {
                Destroy(filter.GameObject);
            }
            else
            {
                filter.GameObject.SetActive(false);
            }
        }

        var combined = new Mesh("Combined mesh");
        combined.SetVertices(vertices.ToArray());
        combined.SetTriangles(triangles.ToArray());
        combined.RecalculateBounds();
        return combined;
    }
}
