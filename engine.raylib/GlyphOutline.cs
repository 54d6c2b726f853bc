namespace Engine.Raylib;

/// <summary>
/// Grows a glyph's coverage by a round brush: each output pixel takes the strongest covered pixel
/// within the radius, fading over the last pixel so the outline's edge stays antialiased.
/// </summary>
internal static class GlyphOutline
{
    /// <summary>
    /// Coverage grown by <paramref name="radius"/> pixels, with <paramref name="pad"/> pixels added on every side, into
    /// <paramref name="result"/> (at least (width + 2 pad) x (height + 2 pad) bytes); <paramref name="weights"/> is a
    /// scratch array, grown when too small.
    /// </summary>
    public static void Dilate(ReadOnlySpan<byte> coverage, int width, int height, float radius, int pad, Span<byte> result, ref float[] weights)
    {
        int outW = width + pad * 2, outH = height + pad * 2;
        int reach = (int)MathF.Ceiling(radius + 0.5f);
        // Brush weights for every offset within reach.
        int size = reach * 2 + 1;
        if (weights.Length < size * size) weights = new float[size * size];
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                float d = MathF.Sqrt(dx * dx + dy * dy);
                weights[(dy + reach) * size + dx + reach] = Math.Clamp(radius + 0.5f - d, 0f, 1f);
            }

        for (int oy = 0; oy < outH; oy++)
            for (int ox = 0; ox < outW; ox++)
            {
                int cx = ox - pad, cy = oy - pad;
                float best = 0f;
                for (int dy = -reach; dy <= reach && best < 255f; dy++)
                {
                    int sy = cy + dy;
                    if ((uint)sy >= (uint)height) continue;
                    int row = sy * width;
                    int wrow = (dy + reach) * size + reach;
                    for (int dx = -reach; dx <= reach; dx++)
                    {
                        int sx = cx + dx;
                        if ((uint)sx >= (uint)width) continue;
                        float w = weights[wrow + dx];
                        if (w <= 0f) continue;
                        float v = coverage[row + sx] * w;
                        if (v > best) best = v;
                    }
                }
                result[oy * outW + ox] = (byte)MathF.Min(255f, best + 0.5f);
            }
    }
}
