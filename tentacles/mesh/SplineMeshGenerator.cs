/*
 * Turns spline samples prepared by the caller into the vertices and triangle indices of a tube.
 * The mesh form of Extrude sizes the mesh buffers and passes them to the span form, which goes on
 * to ExtrudeResult. There the lengths are checked, Wind writes the triangles, the rings are placed
 * from the caller's samples, and the caps are evaluated from the spline itself. Counting, winding
 * and vertex writing all rely on one Settings value, so they must be given the same sides,
 * segments, cap and closed state. Nothing is kept between calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Core.Common;
using Engine;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// Builds a tube around a spline from rings of vertices: one ring per spline sample, optionally a flat cap at
/// each end, each ring's radius scaled by a modifier. Vertex order: ring s at sides × s; with caps, the start
/// cap ring at sides × segments and the end cap ring after it. Index order: the tube ring by ring, then the
/// start cap, then the end cap. Front faces wind so that cross(b - a, c - a) points out of the tube.
/// </summary>
public static partial class SplineMeshGenerator
{
    /// <summary>
    /// With both limits applied the counts stay far inside int: at most 2084 × 4098 = 8,540,232
    /// vertices and 6 × 2084 × 4096 = 51,216,384 indices.
    /// </summary>
    private const int MaxSides = 2084;
    private const int MaxSegments = 4096;

    /// <summary>Where a spline has no direction at a sample, the sample this far along t stands in.</summary>
    private const float TangentNudge = 0.0001f;

    /// <summary>
    /// Must match VertexData field for field (12 + 12 + 8 = 32 bytes), because the mesh's vertex
    /// buffer is written through that struct.
    /// </summary>
    private static readonly VertexAttributeDescriptor[] k_PipeVertexAttribs =
    {
        new(VertexAttribute.Position, VertexAttributeFormat.Float32, 3),
        new(VertexAttribute.Normal, VertexAttributeFormat.Float32, 3),
        new(VertexAttribute.TexCoord0, VertexAttributeFormat.Float32, 2),
    };

    /// <summary>Vertex and index counts for a tube, after the same clamps as <see cref="Settings"/>.</summary>
    public static (int vertexCount, int indexCount) GetVertexAndIndexCount(Settings settings)
    {
        int sides = settings.sides, segments = settings.segments;
        int vertexCount = sides * (settings.capped ? segments + 2 : segments);
        // Each band between two rings takes 6 indices per side, and a closed tube has one band
        // more. Two cap fans take 2 × 3 × (sides − 2). Example: 8 sides, 10 segments, open and
        // capped gives 8 × 12 = 96 vertices and 36 + 48 × 9 = 468 indices.
        int indexCount = (settings.capped ? 6 * sides - 12 : 0) + 6 * sides * (segments - 1 + (settings.closed ? 1 : 0));
        return (vertexCount, indexCount);
    }

    /// <summary>
    /// To size arrays for the span form of Extrude, pass the spline's own Closed as closed: that
    /// form reads it from the spline, and another value changes the index count.
    /// </summary>
    public static (int vertexCount, int indexCount) GetVertexAndIndexCount(int sides, int segments, bool capped, bool closed, Vector2 range) =>
        GetVertexAndIndexCount(new Settings(sides, segments, capped, closed, range));

    /// <summary>Rebuilds <paramref name="mesh"/> as a tube over the whole spline.</summary>
    public static void Extrude<TSpline>(TSpline spline, Mesh mesh, int indexFrom, int indexTo,
        ReadOnlySpan<float> tValues, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> tangents, ReadOnlySpan<Vector3> upVectors,
        float radius, int sides, int segments, bool capped, IScaleModifier? scaleModifier)
        where TSpline : ISpline =>
        Extrude(spline, mesh, indexFrom, indexTo, tValues, positions, tangents, upVectors, radius, sides, segments, capped, new Vector2(0f, 1f), scaleModifier);

    /// <summary>Rebuilds <paramref name="mesh"/> as a tube over <paramref name="range"/> of the spline, in place (no intermediate arrays).</summary>
    public static void Extrude<TSpline>(TSpline spline, Mesh mesh, int indexFrom, int indexTo,
        ReadOnlySpan<float> tValues, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> tangents, ReadOnlySpan<Vector3> upVectors,
        float radius, int sides, int segments, bool capped, Vector2 range, IScaleModifier? scaleModifier)
        where TSpline : ISpline
    {
        // Built from the same arguments as in the span form called below, so the buffers sized
        // here fit what is written there.
        var settings = new Settings(sides, segments, capped, spline.Closed, range);
        var (vertexCount, indexCount) = GetVertexAndIndexCount(settings);
        // Indices are 16-bit unless the vertex count exceeds what they can address; the choice
        // must agree with the index span fetched below.
        bool wide = vertexCount > Mesh.MaxVerticesFor16BitIndices;
        mesh.Clear();
        mesh.SetIndexBufferParams(indexCount, wide ? MeshIndexFormat.UInt32 : MeshIndexFormat.UInt16);
        // Both buffers get their sizes before their data is fetched, since ExtrudeResult throws
        // when a span is shorter than the counts.
        mesh.SetVertexBufferParams(vertexCount, k_PipeVertexAttribs);
        var vertices = mesh.GetVertexData<VertexData>();
        if (!wide)
            Extrude(spline, indexFrom, indexTo, tValues, positions, tangents, upVectors, vertices, mesh.GetIndexData16(), radius, sides, segments, capped, range, scaleModifier);
        else
            Extrude(spline, indexFrom, indexTo, tValues, positions, tangents, upVectors, vertices, mesh.GetIndexData32(), radius, sides, segments, capped, range, scaleModifier);
        // Comes last because the bounds depend on the positions just written into the vertex data.
        mesh.RecalculateBounds();
    }

    /// <summary>Writes a tube into caller-owned arrays, from their starts.</summary>
    public static void Extrude<TSpline, TVertex, TIndex>(TSpline spline, int indexFrom, int indexTo,
        ReadOnlySpan<float> tValues, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> tangents, ReadOnlySpan<Vector3> upVectors,
        Span<TVertex> vertices, Span<TIndex> indices, float radius, int sides, int segments, bool capped, Vector2 range, IScaleModifier? scaleModifier)
        where TSpline : ISpline
        where TVertex : struct, ISplineVertexData
        where TIndex : unmanaged
    {
        var settings = new Settings(sides, segments, capped, spline.Closed, range);
        ExtrudeResult(spline, indexFrom, indexTo, tValues, positions, tangents, upVectors, radius, vertices, indices, settings, 0, 0, scaleModifier);
    }

    /// <summary>Validates the arrays, winds the triangles and writes the rings and caps.</summary>
    public static void ExtrudeResult<TSpline, TVertex, TIndex>(TSpline spline, int indexFrom, int indexTo,
        ReadOnlySpan<float> tValues, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> tangents, ReadOnlySpan<Vector3> upVectors,
        float radius, Span<TVertex> vertices, Span<TIndex> indices, Settings settings, int vertexArrayOffset, int indicesArrayOffset,
        IScaleModifier? scaleModifier)
        where TSpline : ISpline
        where TVertex : struct, ISplineVertexData
        where TIndex : unmanaged
    {
        var (vertexCount, indexCount) = GetVertexAndIndexCount(settings);
        int sides = settings.sides, segments = settings.segments;
        // Not made redundant by the clamps in the Settings constructor: its setters accept any
        // value, and a default Settings has 0 sides and 0 segments.
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "Sides must be greater than 3");
        if (segments < 2) throw new ArgumentOutOfRangeException(nameof(segments), "Segments must be greater than 2");
        if (vertices.Length < vertexCount)
            throw new ArgumentOutOfRangeException(nameof(vertices), $"Vertex array is incorrect size. Expected {vertexCount} or more, but received {vertices.Length}.");
        if (indices.Length < indexCount)
            throw new ArgumentOutOfRangeException(nameof(indices), $"Index array is incorrect size. Expected {indexCount} or more, but received {indices.Length}.");

        // TIndex is only known to be unmanaged here, so the span is reinterpreted as its real
        // type; Cast views the same memory, and the writes land in the caller's array. Any other
        // index type throws before a vertex is written.
        if (typeof(TIndex) == typeof(ushort)) WindTris(MemoryMarshal.Cast<TIndex, ushort>(indices), settings, vertexArrayOffset, indicesArrayOffset);
        else if (typeof(TIndex) == typeof(uint)) WindTris(MemoryMarshal.Cast<TIndex, uint>(indices), settings, vertexArrayOffset, indicesArrayOffset);
        else throw new ArgumentException("Indices must be UInt16 or UInt32", nameof(indices));

        // Both ends are included. Positions, tangents and up vectors are read at the ring number
        // s, but tValues from its own start: with indexFrom 4 and indexTo 6, rings 4, 5 and 6 take
        // tValues[0], [1] and [2]. The indices cover the whole tube, so rings outside this span
        // keep whatever the vertex array already holds.
        for (int s = indexFrom, k = 0; s <= indexTo; s++, k++)
        {
            float t = tValues[k];
            float factor = scaleModifier?.GetScale(t) ?? 1f;
            ExtrudeRing(spline, positions[s], tangents[s], upVectors[s], t, vertices, vertexArrayOffset + sides * s, sides, radius * factor);
        }

        if (!settings.capped) return;
        // A closed spline can have caps when the range is not a full turn, and its ends then wrap:
        // −0.25 to 0.5 becomes 0.75 and 0.5. On an open spline they stop at 0 and 1.
        var capRange = spline.Closed
            ? new Vector2(Fraction(settings.range.X), Fraction(settings.range.Y))
            : new Vector2(Math.Clamp(settings.range.X, 0f, 1f), Math.Clamp(settings.range.Y, 0f, 1f));
        // The caps have rings of their own, because a vertex holds one normal: the tube's end
        // rings point outward from the centre, the caps along the axis.
        int startCap = vertexArrayOffset + sides * segments;
        int endCap = vertexArrayOffset + sides * (segments + 1);
        // These calls supply the cap positions; the radial normals and tube texture coordinates
        // they also write are replaced in the loop below, which therefore has to follow.
        ExtrudeRing(spline, capRange.X, vertices, startCap, sides, radius * (scaleModifier?.GetScale(capRange.X) ?? 1f));
        ExtrudeRing(spline, capRange.Y, vertices, endCap, sides, radius * (scaleModifier?.GetScale(capRange.Y) ?? 1f));
        // The fallback samples step into the tube, forward from the start and back from the end.
        var startAxis = CapAxis(spline, capRange.X, capRange.X + TangentNudge);
        var endAxis = CapAxis(spline, capRange.Y, capRange.Y - TangentNudge);
        for (int j = 0; j < sides; j++)
        {
            float a = j * (360f / sides) * MathUtil.Deg2Rad;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            // A ref to the element is needed, since TVertex is a struct and changes to a copy
            // would be lost.
            ref var start = ref vertices[startCap + j];
            // The tangent runs into the tube at its start and out of it at its end, so only the
            // start normal is negated. Both are zero if CapAxis found no direction.
            start.normal = -startAxis;
            start.texture = new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin);
            ref var end = ref vertices[endCap + j];
            end.normal = endAxis;
            // U is mirrored against the start cap because the two caps are seen from opposite
            // sides: vertex 0 gets (1, 0.5) there and (0, 0.5) here.
            end.texture = new Vector2(0.5f - 0.5f * cos, 0.5f + 0.5f * sin);
        }
    }

    /// <summary>Writes one ring of <paramref name="count"/> vertices around a sample.</summary>
    public static void ExtrudeRing<TSpline, TVertex>(TSpline spline, Vector3 center, Vector3 tangent, Vector3 up, float t,
        Span<TVertex> vertices, int start, int count, float radius)
        where TSpline : ISpline
        where TVertex : struct, ISplineVertexData
    {
        // A zero tangent is passed on as it is, since normalizing it would give NaN.
        var forward = tangent.LengthSquared() > 0f ? Vector3.Normalize(tangent) : tangent;
        var orientation = QuaternionUtil.LookRotation(forward, up);
        // Rounding an odd count up lets one vertex land exactly on phase 0.5, where U peaks: with
        // 5 vertices the divisor is 6 and vertex 3 gets U = 1.
        int evenCount = count % 2 == 0 ? count : count + 1;
        // V grows with distance along the spline and not with t alone, so a longer spline repeats
        // the texture instead of stretching it.
        float v = spline.GetLength() * t;
        for (int i = 0; i < count; i++)
        {
            float a = i * (360f / count) * MathUtil.Deg2Rad;
            var position = center + Vector3.Transform(new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f), orientation);
            var outward = position - center;
            float distance = outward.Length();
            ref var vertex = ref vertices[start + i];
            vertex.position = position;
            // A ring shrunk to a point, as with a scale of 0, has no outward direction; it gets a
            // zero normal instead of a division by zero.
            vertex.normal = distance > 1e-5f ? outward / distance : Vector3.Zero;
            float phase = i / (float)evenCount;
            // A triangle wave takes U from 0 up to 1 and back: with 8 vertices, vertices 0, 2, 4
            // and 6 get 0, 0.5, 1 and 0.5. The last side can thus return to vertex 0 without a
            // duplicate seam vertex.
            vertex.texture = new Vector2(2f * MathF.Abs(phase - MathF.Floor(phase + 0.5f)), v);
        }
    }

    /// <summary>Evaluates the spline at <paramref name="t"/> (wrapped on a closed spline, clamped on an open one) and writes one ring there.</summary>
    public static void ExtrudeRing<TSpline, TVertex>(TSpline spline, float t, Span<TVertex> vertices, int start, int count, float radius)
        where TSpline : ISpline
        where TVertex : struct, ISplineVertexData
    {
        float wrapped = spline.Closed ? Fraction(t) : Math.Clamp(t, 0f, 1f);
        spline.Evaluate(wrapped, out var center, out var tangent, out var up);
        if (!Usable(tangent))
        {
            // On an open spline t = 0.5 moves to 0.5001, while t = 1 has nothing ahead and moves
            // back to 0.9999. Centre and up vector are taken from the new sample too, so all three
            // belong together.
            float nudged = Math.Clamp(t < 1f ? wrapped + TangentNudge : wrapped - TangentNudge, 0f, 1f);
            spline.Evaluate(nudged, out center, out tangent, out up);
        }
        var unit = tangent.LengthSquared() > 0f && Usable(tangent) ? Vector3.Normalize(tangent) : tangent;
        // Receives t as given, not the wrapped value, so V keeps growing past a full turn.
        ExtrudeRing(spline, center, unit, up, t, vertices, start, count, radius);
    }

    /// <summary>Writes every triangle index of the tube and its caps (16-bit).</summary>
    public static void WindTris(Span<ushort> indices, Settings settings, int vertexArrayOffset, int indexArrayOffset) =>
        Wind(indices, settings, vertexArrayOffset, indexArrayOffset);

    /// <summary>Writes every triangle index of the tube and its caps (32-bit); the same order as the 16-bit form.</summary>
    public static void WindTris(Span<uint> indices, Settings settings, int vertexArrayOffset, int indexArrayOffset) =>
        Wind(indices, settings, vertexArrayOffset, indexArrayOffset);

    // Ring by ring two triangles per side (the last ring joins ring 0 on a closed tube), then the two caps as fans
    // wound in opposite senses.
    private static void Wind<TIndex>(Span<TIndex> indices, Settings settings, int vertexArrayOffset, int indexArrayOffset)
        where TIndex : IBinaryInteger<TIndex>
    {
        int sides = settings.sides, segments = settings.segments;
        // An open tube has one band fewer than rings; a closed one has an extra band from the last
        // ring to ring 0, which the modulo below provides.
        int rings = settings.closed ? segments : segments - 1;
        for (int i = 0; i < rings; i++)
        {
            int a = vertexArrayOffset + sides * i;
            int b = vertexArrayOffset + sides * ((i + 1) % segments);
            int at = indexArrayOffset + 6 * sides * i;
            for (int j = 0; j < sides; j++)
            {
                // The last side wraps to the ring's first vertex. With 4 sides and no offsets,
                // side 3 of the first band gives triangles (3, 0, 7) and (0, 4, 7).
                int next = j + 1 == sides ? 0 : j + 1;
                int slot = at + 6 * j;
                // Truncation drops high bits without an error, so a 16-bit caller must keep every
                // vertex number, offset included, at or below 65535.
                indices[slot] = TIndex.CreateTruncating(a + j);
                indices[slot + 1] = TIndex.CreateTruncating(a + next);
                indices[slot + 2] = TIndex.CreateTruncating(b + j);
                indices[slot + 3] = TIndex.CreateTruncating(a + next);
                indices[slot + 4] = TIndex.CreateTruncating(b + next);
                indices[slot + 5] = TIndex.CreateTruncating(b + j);
            }
        }
        if (!settings.capped) return;
        int c0 = vertexArrayOffset + sides * segments;
        int c1 = vertexArrayOffset + sides * (segments + 1);
        // Counts segments − 1 bands, which holds only for an open tube; the Settings constructor
        // ensures it by refusing caps on a closed one.
        int capStart = indexArrayOffset + 6 * sides * (segments - 1);
        int capEnd = capStart + 3 * (sides - 2);
        for (int i = 0; i < sides - 2; i++)
        {
            // Each fan pivots on its ring's first vertex and needs no centre vertex: 6 sides give
            // 4 triangles per cap. For i = 0 the start cap uses offsets 0, 2, 1 and the end cap 0,
            // 1, 2, so that each faces away from the tube.
            indices[capStart + 3 * i] = TIndex.CreateTruncating(c0);
            indices[capStart + 3 * i + 1] = TIndex.CreateTruncating(c0 + i + 2);
            indices[capStart + 3 * i + 2] = TIndex.CreateTruncating(c0 + i + 1);
            indices[capEnd + 3 * i] = TIndex.CreateTruncating(c1);
            indices[capEnd + 3 * i + 1] = TIndex.CreateTruncating(c1 + i + 1);
            indices[capEnd + 3 * i + 2] = TIndex.CreateTruncating(c1 + i + 2);
        }
    }

    /// <summary>
    /// Gives the unit tangent at t, else at fallbackT, else zero, so a cap normal is never NaN.
    /// </summary>
    private static Vector3 CapAxis<TSpline>(TSpline spline, float t, float fallbackT)
        where TSpline : ISpline
    {
        spline.Evaluate(t, out _, out var tangent, out _);
        if (!Usable(tangent)) spline.Evaluate(fallbackT, out _, out tangent, out _);
        return Usable(tangent) ? Vector3.Normalize(tangent) : Vector3.Zero;
    }

    private static bool Usable(Vector3 v)
    {
        // NaN fails the first comparison and infinity the second. A tangent so short that its
        // square underflows to 0 is rejected as well.
        float lengthSquared = v.LengthSquared();
        return lengthSquared > 0f && float.IsFinite(lengthSquared);
    }

    /// <summary>
    /// Floor rounds downward, so negative values also land in the 0 to 1 turn: −0.25 gives 0.75,
    /// 1.25 gives 0.25, and 1 gives 0.
    /// </summary>
    private static float Fraction(float value) => value - MathF.Floor(value);
}
