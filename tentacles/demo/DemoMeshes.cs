/*
 * Builds the demo's two prop shapes as vertex and index arrays, both centred on the origin. Disc
 * orders its triangles by formula, while Sphere passes each one through AddOutward, which picks
 * the order from the geometry.
 */
using System.Numerics;
using Engine.Rendering;

namespace Tentacles;

/// <summary>The demo's props: a ground disc and the orbs the tentacles reach for.</summary>
internal static class DemoMeshes
{
    /// <summary>
    /// Vertex 0 is the centre and the rim starts at 1, which is why rim indices below carry an
    /// added 1.
    /// </summary>
    public static Mesh Disc(float radius, int sides)
    {
        var mesh = new Mesh("Ground");
        var vertices = new MeshVertex[sides + 1];
        vertices[0] = new MeshVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        var triangles = new int[sides * 3];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            vertices[i + 1] = new MeshVertex(new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius), Vector3.UnitY, new Vector2(0.5f, 0.5f));
            // Seen from above: centre, next, this.
            triangles[i * 3] = 0;
            // The modulo closes the fan: with 4 sides, the last triangle is 0, 1, 4.
            triangles[i * 3 + 1] = 1 + (i + 1) % sides;
            triangles[i * 3 + 2] = 1 + i;
        }
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.RecalculateBounds();
        return mesh;
    }

    public static Mesh Sphere(float radius, int rings, int segments)
    {
        var mesh = new Mesh("Orb");
        // One extra column repeats the first at the seam, so the texture coordinate can reach 1
        // there. 12 rings and 20 segments give 13 × 21 = 273 vertices.
        var vertices = new MeshVertex[(rings + 1) * (segments + 1)];
        for (int r = 0; r <= rings; r++)
        {
            float polar = r * MathF.PI / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = s * MathF.Tau / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                vertices[r * (segments + 1) + s] = new MeshVertex(normal * radius, normal, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        // The capacity is an upper bound, as one triangle per segment is dropped at each pole: 12
        // by 20 reserves 1440 indices and uses 1320.
        var triangles = new List<int>(rings * segments * 6);
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // Corners of one quad, with c and d one ring further down. For 20 segments, ring 1
                // and segment 2 give 23, 24, 44 and 45.
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                AddOutward(vertices, triangles, a, b, c);
                AddOutward(vertices, triangles, b, d, c);
            }
        }
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateBounds();
        return mesh;
    }

    // Front faces point away from the centre (skipping the slivers at the poles).
    private static void AddOutward(MeshVertex[] vertices, List<int> triangles, int a, int b, int c)
    {
        var pa = vertices[a].Position;
        var cross = Vector3.Cross(vertices[b].Position - pa, vertices[c].Position - pa);
        if (cross.LengthSquared() < 1e-12f) return;
        // The sum of the corners points from the origin through the triangle's middle, so its sign
        // against the cross product tells the facing. This holds only for a shape centred on the
        // origin.
        bool outward = Vector3.Dot(cross, pa + vertices[b].Position + vertices[c].Position) > 0f;
        triangles.Add(a);
        triangles.Add(outward ? b : c);
        triangles.Add(outward ? c : b);
    }
}
