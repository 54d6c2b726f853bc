using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Turns characters of a TTF into premultiplied white bitmaps at a size bucket, outlines grown from the same
/// coverage. One font load serves every character asked at once, and the bitmaps are built in buffers this
/// rasteriser keeps and reuses: use one per thread, and copy a bitmap out before shaping the next.
/// </summary>
internal sealed class GlyphRasteriser
{
    private byte[] pixels = new byte[64 * 64 * 4];
    private byte[] grown = new byte[64 * 64];
    private float[] weights = new float[64];

    /// <summary>Where a bitmap sits: its size, its left edge right of the pen and its top edge above the baseline, in bucket pixels.</summary>
    public readonly record struct Placement(int Width, int Height, float Left, float Top, float EmPixels)
    {
        public bool IsEmpty => Width <= 0 || Height <= 0;
    }

    /// <summary>
    /// The coverage of <paramref name="count"/> characters of <paramref name="face"/> at <paramref name="bucket"/>
    /// (null when the face has no file or the file does not load); free it with <see cref="Free"/>.
    /// </summary>
    public static unsafe GlyphInfo* Load(FontFace face, int bucket, int* codepoints, int count, out float emPixels)
    {
        // The rasteriser's size is the height from descender to ascender; the layout's is the em.
        float extent = face.Ascent + face.Descent;
        int rasterSize = Math.Max(1, (int)MathF.Round(bucket * extent));
        emPixels = rasterSize / extent;
        var data = face.FileData;
        if (data is null || count <= 0) return null;
        fixed (byte* bytes = data)
            return RL.LoadFontData(bytes, data.Length, rasterSize, codepoints, count, FontType.Default);
    }

    public static unsafe void Free(GlyphInfo* glyphs, int count)
    {
        if (glyphs != null) RL.UnloadFontData(glyphs, count);
    }

    /// <summary>
    /// The bitmap of one loaded character, grown by an outline of <paramref name="outline"/> pixels when above 0; the
    /// span stays valid until the next call.
    /// </summary>
    public unsafe ReadOnlySpan<byte> Shape(in GlyphInfo glyph, FontFace face, float emPixels, float outline, out Placement placement)
    {
        var image = glyph.Image;
        int w = image.Width, h = image.Height;
        // The rasteriser measures the top from the line's top: ascent (truncated) below it.
        float top = (int)(face.Ascent * emPixels) - glyph.OffsetY;
        float left = glyph.OffsetX;
        if (w <= 0 || h <= 0 || image.Data == null)
        {
            placement = new Placement(0, 0, left, top, emPixels);
            return default;
        }
        ReadOnlySpan<byte> coverage = new(image.Data, w * h);
        if (outline > 0f)
        {
            int pad = (int)MathF.Ceiling(outline) + 1;
            int outW = w + pad * 2, outH = h + pad * 2;
            if (grown.Length < outW * outH) grown = new byte[outW * outH];
            GlyphOutline.Dilate(coverage, w, h, outline, pad, grown, ref weights);
            coverage = grown.AsSpan(0, outW * outH);
            w = outW;
            h = outH;
            left -= pad;
            top += pad;
        }
        placement = new Placement(w, h, left, top, emPixels);
        if (pixels.Length < coverage.Length * 4) pixels = new byte[coverage.Length * 4];
        for (int i = 0; i < coverage.Length; i++)
        {
            byte a = coverage[i];
            int o = i * 4;
            pixels[o] = a;
            pixels[o + 1] = a;
            pixels[o + 2] = a;
            pixels[o + 3] = a;
        }
        return pixels.AsSpan(0, coverage.Length * 4);
    }
}
