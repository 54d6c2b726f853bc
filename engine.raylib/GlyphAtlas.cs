using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Glyph bitmaps rasterised from the TTF files at the pixel size they are drawn at, rounded to a
/// size bucket (exact pixels up to 64, then steps of 4 and 8), so text is crisp at whatever scale
/// the canvas scaler produces without a new raster for every animated size. Outlines are their
/// glyph's coverage grown by a round brush of the outline's radius, rasterised once per size and
/// radius, so thick outlines stay smooth and never cover neighbouring letters' faces. Bitmaps are
/// packed into 1024 x 1024 pages, premultiplied white, and tinted when drawn.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int Padding = 2;

    internal readonly struct Entry
    {
        public readonly int Page;
        public readonly Rectangle Source;

        /// <summary>Bitmap's left edge right of the pen, and its top edge above the baseline, in bucket pixels.</summary>
        public readonly float Left;
        public readonly float Top;

        /// <summary>Em size in pixels the bitmap was rasterised at.</summary>
        public readonly float EmPixels;

        public Entry(int page, Rectangle source, float left, float top, float emPixels)
        {
            Page = page;
            Source = source;
            Left = left;
            Top = top;
            EmPixels = emPixels;
        }

        public bool IsEmpty => Source.Width <= 0 || Source.Height <= 0;
    }

    private readonly record struct Key(FontFace Face, int Bucket, int Codepoint, int OutlineQuarterPixels);

    private readonly Dictionary<Key, Entry> entries = new();
    private readonly List<Texture2D> pages = new();
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>The size bucket for an em of <paramref name="pixels"/> screen pixels.</summary>
    public static int BucketFor(float pixels)
    {
        if (pixels <= 64f) return Math.Max(4, (int)MathF.Ceiling(pixels - 0.05f));
        if (pixels <= 128f) return (int)MathF.Ceiling(pixels / 4f) * 4;
        return Math.Min(512, (int)MathF.Ceiling(pixels / 8f) * 8);
    }

    /// <summary>Outline radius in quarter pixels at the bucket's size, so nearby widths share a raster.</summary>
    public static int OutlineKey(float pixels) => pixels <= 0f ? 0 : Math.Max(1, (int)MathF.Round(pixels * 4f));

    public Entry Get(FontFace face, int bucket, int codepoint, int outlineQuarterPixels)
    {
        var key = new Key(face, bucket, codepoint, outlineQuarterPixels);
        if (entries.TryGetValue(key, out var entry)) return entry;
        entry = Rasterise(face, bucket, codepoint, outlineQuarterPixels / 4f);
        entries[key] = entry;
        return entry;
    }

    private unsafe Entry Rasterise(FontFace face, int bucket, int codepoint, float outline)
    {
        var data = face.FileData;
        if (data is null) return default;
        // The rasteriser's size is the height from descender to ascender; the layout's is the em.
        float extent = face.Ascent + face.Descent;
        int rasterSize = Math.Max(1, (int)MathF.Round(bucket * extent));
        float emPixels = rasterSize / extent;
        int glyphCount = 1;
        GlyphInfo* info;
        fixed (byte* bytes = data)
            info = RL.LoadFontData(bytes, data.Length, rasterSize, &codepoint, glyphCount, FontType.Default);
        if (info == null) return default;
        try
        {
            var image = info[0].Image;
            int w = image.Width, h = image.Height;
            // The rasteriser measures the top from the line's top: ascent (truncated) below it.
            float top = (int)(face.Ascent * emPixels) - info[0].OffsetY;
            float left = info[0].OffsetX;
            if (w <= 0 || h <= 0 || image.Data == null) return new Entry(0, default, left, top, emPixels);
            var coverage = new ReadOnlySpan<byte>(image.Data, w * h);
            byte[] pixels;
            if (outline > 0f)
            {
                int pad = (int)MathF.Ceiling(outline) + 1;
                var grown = GlyphOutline.Dilate(coverage, w, h, outline, pad);
                w += pad * 2;
                h += pad * 2;
                left -= pad;
                top += pad;
                pixels = ToPremultipliedWhite(grown);
            }
            else pixels = ToPremultipliedWhite(coverage);
            var (page, x, y) = Allocate(w, h);
            var source = new Rectangle(x, y, w, h);
            RL.UpdateTextureRec(pages[page], source, pixels);
            return new Entry(page, source, left, top, emPixels);
        }
        finally
        {
            RL.UnloadFontData(info, glyphCount);
        }
    }

    private static byte[] ToPremultipliedWhite(ReadOnlySpan<byte> coverage)
    {
        var pixels = new byte[coverage.Length * 4];
        for (int i = 0; i < coverage.Length; i++)
        {
            byte a = coverage[i];
            pixels[i * 4] = a;
            pixels[i * 4 + 1] = a;
            pixels[i * 4 + 2] = a;
            pixels[i * 4 + 3] = a;
        }
        return pixels;
    }

    private (int Page, int X, int Y) Allocate(int w, int h)
    {
        if (w + Padding > PageSize || h + Padding > PageSize) throw new InvalidOperationException($"glyph of {w} x {h} pixels is larger than an atlas page");
        if (pages.Count == 0) NewPage();
        if (shelfX + w + Padding > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }
        if (shelfY + h + Padding > PageSize) NewPage();
        int x = shelfX + Padding / 2, y = shelfY + Padding / 2;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return (pages.Count - 1, x, y);
    }

    private void NewPage()
    {
        var image = RL.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        pages.Add(texture);
        shelfX = 0;
        shelfY = 0;
        shelfHeight = 0;
    }

    public void Unload()
    {
        foreach (var page in pages) RL.UnloadTexture(page);
        pages.Clear();
        entries.Clear();
        shelfX = shelfY = shelfHeight = 0;
    }
}
