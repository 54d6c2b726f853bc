/*
 * Turns a line of screen points into two triangles per segment. A first pass stores a left and a
 * right edge point for each input point, and a second bridges neighbouring pairs. Adjoining
 * segments share those edge points, so joins have no gaps. The caller wraps Emit in the list's
 * Begin and End.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Builds a stroke through screen points as triangles, with per-point width and colour and
/// mitred joins (limited, so sharp turns do not spike). Used by lines and trails.
/// </summary>
public static class StrokeGeometry
{
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static Vector2[]? left;
    [ThreadStatic] private static Vector2[]? right;

    /// <summary>
    /// Widths and colours are read by point index, so both need at least as many entries as points.
    /// </summary>
    public static void Emit(DrawList list, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, bool loop)
    {
        int n = points.Length;
        if (n < 2) return;
        if (left is null || right is null || left.Length < n + 1)
        {
            left = new Vector2[Math.Max(64, n * 2)];
            right = new Vector2[Math.Max(64, n * 2)];
        }
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = i > 0 ? points[i - 1] : loop ? points[n - 1] : points[i];
            Vector2 next = i < n - 1 ? points[i + 1] : loop ? points[0] : points[i];
            var dirIn = Normalize(points[i] - prev);
            var dirOut = Normalize(next - points[i]);
            // The ends of an open line have no neighbour on one side, so they borrow the other
            // segment's direction.
            if (dirIn == Vector2.Zero) dirIn = dirOut;
            if (dirOut == Vector2.Zero) dirOut = dirIn;
            var normalIn = new Vector2(-dirIn.Y, dirIn.X);
            var normalOut = new Vector2(-dirOut.Y, dirOut.X);
            var miter = Normalize(normalIn + normalOut);
            // On an exact reversal the two normals cancel out, so the outgoing one is used.
            if (miter == Vector2.Zero) miter = normalOut;
            float cos = Vector2.Dot(miter, normalOut);
            // Dividing by the cosine keeps the width even through a bend: a 90-degree turn gives 1
            // / 0.707, about 1.41.
            float scale = cos > 0.25f ? 1f / cos : 4f;
            var offset = miter * (widths[i] * 0.5f * scale);
            left[i] = points[i] + offset;
            right[i] = points[i] - offset;
        }
        list.SetVertexTexture(Texture.White);
        int segments = loop ? n : n - 1;
        var uv = Vector2.Zero;
        for (int s = 0; s < segments; s++)
        {
            // The index wraps to 0 only on a loop's closing segment.
            int a = s, b = (s + 1) % n;
            var la = new DrawVertex(left[a], uv, colors[a]);
            var ra = new DrawVertex(right[a], uv, colors[a]);
            var lb = new DrawVertex(left[b], uv, colors[b]);
            var rb = new DrawVertex(right[b], uv, colors[b]);
            list.AddTriangle(la, ra, rb);
            list.AddTriangle(la, rb, lb);
        }
    }

    private static Vector2 Normalize(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector2.Zero;
    }
}
