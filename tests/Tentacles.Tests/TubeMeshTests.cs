/*
 * Checks the tube mesh that SplineMeshGenerator builds along a spline: its vertex and index
 * counts, clamping, winding, normals, texture coordinates and error messages. Most of the geometry
 * tests go through Tube, which samples a spline with Samples, one sample per ring, and extrudes a
 * fresh Mesh from those arrays. The expected numbers follow one layout: rings of `sides` vertices
 * first, then the cap vertices, with six indices per side in each band between two rings. Tests
 * that need a modifier, or arrays of the wrong size or type, call Extrude or ExtrudeResult
 * directly.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles.Tests;

public class TubeMeshTests
{
    /// <summary>
    /// Both knots lie on the Z axis, so each ring lies in an XY plane and a vertex's X and Y alone
    /// give its distance from the axis. The tip is at Z = length.
    /// </summary>
    private static Spline Straight(float length = 2f)
    {
        var spline = new Spline(2);
        spline.Add(new BezierKnot(Vector3.Zero), TangentMode.Linear);
        spline.Add(new BezierKnot(new Vector3(0, 0, length)), TangentMode.Linear);
        return spline;
    }

    /// <summary>
    /// Four parallel arrays: index i holds the parameter, position, tangent and up vector of ring
    /// i.
    /// </summary>
    private sealed class Samples
    {
        public readonly float[] T;
        public readonly Vector3[] Positions, Tangents, Ups;

        public Samples(ISpline spline, int count)
        {
            T = new float[count];
            Positions = new Vector3[count];
            Tangents = new Vector3[count];
            Ups = new Vector3[count];
            for (int i = 0; i < count; i++)
            {
                // Dividing by count - 1 puts the first sample at 0 and the last exactly at 1; four
                // samples give 0, 1/3, 2/3 and 1. The count must be at least 2, because a single
                // sample would compute 0/0, which is NaN.
                T[i] = i / (float)(count - 1);
                spline.Evaluate(T[i], out Positions[i], out Tangents[i], out Ups[i]);
            }
        }
    }

    /// <summary>
    /// The segment count is also the sample count, so the last sample index is segments - 1. Sides
    /// and segments must already be within the clamped limits for the expected counts to hold.
    /// </summary>
    private static Mesh Tube(Spline spline, int sides, int segments, bool capped, float radius = 0.5f)
    {
        var samples = new Samples(spline, segments);
        var mesh = new Mesh();
        SplineMeshGenerator.Extrude(spline, mesh, 0, segments - 1, samples.T, samples.Positions, samples.Tangents, samples.Ups, radius, sides, segments, capped, null);
        return mesh;
    }

    /// <summary>
    /// Open tube, 8 sides and 10 rings: 8 × 10 vertices and 6 × 8 × 9 = 432 indices. Two caps add 2
    /// × 8 vertices and 2 × 6 triangles, giving 96 and 468. Closing adds a tenth band instead,
    /// giving 480 indices.
    /// </summary>
    [Theory]
    [InlineData(8, 10, true, false, 96, 468)]
    [InlineData(8, 10, false, true, 80, 480)]
    [InlineData(8, 10, true, true, 80, 480)]      // a closed tube has no caps
    [InlineData(2, 1, false, false, 6, 18)]       // clamped to 3 sides and 2 segments
    public void Counts_follow_sides_segments_caps_and_closing(int sides, int segments, bool capped, bool closed, int vertices, int indices) =>
        Assert.Equal((vertices, indices), SplineMeshGenerator.GetVertexAndIndexCount(sides, segments, capped, closed, new Vector2(0, 1)));

    [Theory]
    [InlineData(2, 3)]
    [InlineData(5000, 2084)]
    public void Sides_are_clamped_to_3_and_2084(int given, int kept) =>
        Assert.Equal(kept, new SplineMeshGenerator.Settings(given, 10, false, false, new Vector2(0, 1)).sides);

    [Theory]
    [InlineData(1, 2)]
    [InlineData(10000, 4096)]
    public void Segments_are_clamped_to_2_and_4096(int given, int kept) =>
        Assert.Equal(kept, new SplineMeshGenerator.Settings(8, given, false, false, new Vector2(0, 1)).segments);

    [Fact]
    public void Only_a_full_span_closes_the_tube_and_the_range_is_ordered()
    {
        // This span covers nothing of the spline, so the request to close is dropped and the caps
        // stay.
        var partial = new SplineMeshGenerator.Settings(8, 10, true, true, new Vector2(0.5f, 0.5f));
        Assert.False(partial.closed);
        Assert.True(partial.capped);
        // The ends are sorted to (0, 1), a full span, so closing is kept and the caps are dropped
        // in turn.
        var reversed = new SplineMeshGenerator.Settings(8, 10, true, true, new Vector2(1, 0));
        Assert.Equal(new Vector2(0, 1), reversed.range);
        Assert.True(reversed.closed);
        Assert.False(reversed.capped);
    }

    /// <summary>
    /// 31 × 2114 = 65534 and 17 × 3855 = 65535, so the two rows sit on either side of the switch
    /// while both inputs stay inside the clamps.
    /// </summary>
    [Theory]
    [InlineData(31, 2114, 65534, MeshIndexFormat.UInt16)]
    [InlineData(17, 3855, 65535, MeshIndexFormat.UInt32)]
    public void The_mesh_takes_32_bit_indices_beyond_65534_vertices(int sides, int segments, int vertices, MeshIndexFormat format)
    {
        var mesh = Tube(Straight(), sides, segments, capped: false);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(format, mesh.IndexFormat);
        // The highest index must be the last vertex; an index cut down to too few bits would wrap
        // and lower this maximum.
        Assert.Equal(vertices - 1, Enumerable.Range(0, mesh.IndexCount).Max(mesh.GetIndex));
    }

    [Fact]
    public void Every_triangle_faces_out_of_the_tube_and_its_caps()
    {
        var mesh = Tube(Straight(2f), 8, 6, capped: true);
        Assert.Equal(SplineMeshGenerator.GetVertexAndIndexCount(8, 6, true, false, new Vector2(0, 1)), (mesh.VertexCount, mesh.IndexCount));
        var v = mesh.GetVertexData();
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = v[mesh.GetIndex(i)].Position;
            var b = v[mesh.GetIndex(i + 1)].Position;
            var c = v[mesh.GetIndex(i + 2)].Position;
            var centre = (a + b + c) / 3f;
            // Six rings make five bands, so the first 6 × 8 × 5 = 240 indices belong to the wall
            // and the remaining 36 to the caps.
            bool cap = i >= 6 * 8 * 5;
            // On the wall, outward is the centre's offset from the axis. For caps it is the Z
            // direction, chosen by the tube's midpoint at Z = 1.
            var outward = cap ? new Vector3(0, 0, centre.Z < 1f ? -1f : 1f) : new Vector3(centre.X, centre.Y, 0);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f, $"triangle {i / 3} faces inwards");
        }
        // Ring normals point away from the axis, cap normals along it.
        Assert.True(Vector3.Dot(v[3].Normal, new Vector3(v[3].Position.X, v[3].Position.Y, 0)) > 0.99f * 0.5f);
        // Caps have their own vertices after the 48 ring vertices, because a shared vertex could
        // not hold both normals. The caps start at 48 and 56.
        Poses.Near(-Vector3.UnitZ, v[8 * 6].Normal);
        Poses.Near(Vector3.UnitZ, v[8 * 7].Normal);
    }

    [Fact]
    public void A_closed_tube_joins_its_last_ring_to_ring_0()
    {
        var loop = new Spline(4, closed: true);
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 2), new Vector3(0, 0, 2) }) loop.Add(new BezierKnot(p), TangentMode.AutoSmooth);
        var mesh = Tube(loop, 8, 10, capped: true);
        Assert.Equal((80, 480), (mesh.VertexCount, mesh.IndexCount));
        // The last quad band runs from ring 9 to ring 0.
        Assert.Equal(72, mesh.GetIndex(6 * 8 * 9));
        // Index 432 opens the tenth band at vertex 72, the first of ring 9; two places later the
        // same triangle uses vertex 0, so no duplicate ring is added.
        Assert.Equal(0, mesh.GetIndex(6 * 8 * 9 + 2));
    }

    [Fact]
    public void Odd_sides_still_wrap_the_texture_symmetrically()
    {
        var mesh = Tube(Straight(), 5, 2, capped: false);
        var u = mesh.GetVertexData().ToArray().Take(5).Select(x => x.Uv.X).ToArray();
        // U climbs in thirds to 1 at vertex 3 and then turns back to 2/3, so the texture is
        // mirrored instead of jumping from 1 to 0.
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f, 2f / 3f }, u, new FloatComparer(1e-5f));
        Assert.Equal(2f, mesh.GetVertexData()[5].Uv.Y, 4); // v = length × t at the tip
    }

    [Fact]
    public void A_zero_radius_gives_zero_normals_on_the_rings_and_the_radius_follows_the_modifier()
    {
        var thin = Tube(Straight(), 6, 3, capped: false, radius: 0f);
        Assert.All(thin.GetVertexData().ToArray(), x => Assert.Equal(Vector3.Zero, x.Normal));

        var spline = Straight();
        var samples = new Samples(spline, 3);
        var mesh = new Mesh();
        // The curve runs from 1 at the start to 3 at the tip, so radius 0.5 becomes 1.5 on ring 2,
        // whose first vertex is 2 × 6 = 12.
        var modifier = new TentacleScaleModifier(Engine.AnimationCurve.Linear(0f, 1f, 1f, 3f));
        SplineMeshGenerator.Extrude(spline, mesh, 0, 2, samples.T, samples.Positions, samples.Tangents, samples.Ups, 0.5f, 6, 3, false, modifier);
        Assert.Equal(0.5f, mesh.GetVertexData()[0].Position.Length(), 4);
        Assert.Equal(1.5f, new Vector2(mesh.GetVertexData()[12].Position.X, mesh.GetVertexData()[12].Position.Y).Length(), 4);
    }

    [Fact]
    public void Bad_arrays_and_index_types_are_refused_before_anything_is_written()
    {
        var spline = Straight();
        var samples = new Samples(spline, 4);
        // Eight sides and four rings need 32 vertices and 6 × 8 × 3 = 144 indices. Each call below
        // breaks one requirement only, so its message can be tied to that argument.
        var small = new SplineMeshGenerator.VertexData[10];
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => SplineMeshGenerator.Extrude(spline, 0, 3, samples.T, samples.Positions, samples.Tangents, samples.Ups,
            small.AsSpan(), new ushort[200].AsSpan(), 0.5f, 8, 4, false, new Vector2(0, 1), null));
        Assert.Contains("Vertex array is incorrect size. Expected 32 or more, but received 10.", error.Message);

        var indexError = Assert.Throws<ArgumentOutOfRangeException>(() => SplineMeshGenerator.Extrude(spline, 0, 3, samples.T, samples.Positions, samples.Tangents, samples.Ups,
            new SplineMeshGenerator.VertexData[32].AsSpan(), new ushort[10].AsSpan(), 0.5f, 8, 4, false, new Vector2(0, 1), null));
        Assert.Contains("Index array is incorrect size. Expected 144 or more, but received 10.", indexError.Message);

        var typeError = Assert.Throws<ArgumentException>(() => SplineMeshGenerator.Extrude(spline, 0, 3, samples.T, samples.Positions, samples.Tangents, samples.Ups,
            new SplineMeshGenerator.VertexData[32].AsSpan(), new int[144].AsSpan(), 0.5f, 8, 4, false, new Vector2(0, 1), null));
        Assert.Contains("Indices must be UInt16 or UInt32", typeError.Message);

        // The initializer assigns sides after the constructor has clamped, which is how a value of
        // 2 gets as far as ExtrudeResult's own check.
        var changed = new SplineMeshGenerator.Settings(8, 4, false, false, new Vector2(0, 1)) { sides = 2 };
        var sidesError = Assert.Throws<ArgumentOutOfRangeException>(() => SplineMeshGenerator.ExtrudeResult(spline, 0, 3, samples.T, samples.Positions, samples.Tangents, samples.Ups,
            0.5f, new SplineMeshGenerator.VertexData[32].AsSpan(), new ushort[144].AsSpan(), changed, 0, 0, null));
        Assert.Contains("Sides must be greater than 3", sidesError.Message);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, so one constant serves
        /// them all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
