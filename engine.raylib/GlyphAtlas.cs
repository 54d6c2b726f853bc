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
/// <para>
/// Only a character seen at no size yet is rasterised while a frame draws. A size met later (a number's pulse,
/// a window popping in, a resize) is drawn from the nearest size already rasterised, scaled, while the
/// <see cref="GlyphWorker"/> rasterises the exact one off the frame; it is uploaded at the start of a later
/// frame (<see cref="BeginFrame"/>). A digit met at a size brings the other nine at that size, as numbers in
/// this game change while they show and pulse.
/// </para>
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

        /// <summary>The size bucket the bitmap was rasterised for.</summary>
        public readonly int Bucket;

        public Entry(int page, Rectangle source, float left, float top, float emPixels, int bucket)
        {
            Page = page;
            Source = source;
            Left = left;
            Top = top;
            EmPixels = emPixels;
            Bucket = bucket;
        }

        public bool IsEmpty => Source.Width <= 0 || Source.Height <= 0;
    }

    private readonly record struct Character(FontFace Face, int Codepoint);

    private readonly record struct Sized(int Bucket, int OutlineQuarterPixels, Entry Entry);

    // Sized for a game's worth of text, so meeting new sizes in play seldom grows them (growing allocates).
    private readonly Dictionary<GlyphKey, Entry> entries = new(4096);
    // Every size of a character rasterised so far, for drawing a size not yet rasterised from its nearest.
    private readonly Dictionary<Character, List<Sized>> sizes = new(512);
    private readonly HashSet<GlyphKey> pending = new(256);
    private readonly List<Texture2D> pages = new();
    private readonly GlyphRasteriser rasteriser = new();
    private GlyphWorker? worker;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>Bitmaps rasterised on the drawing thread while a frame drew: characters met at no size before.</summary>
    public long RasterisedInFrames { get; private set; }

    /// <summary>Bitmaps rasterised off the frame by the worker and uploaded.</summary>
    public long RasterisedOffFrame { get; private set; }

    /// <summary>The size bucket for an em of <paramref name="pixels"/> screen pixels.</summary>
    public static int BucketFor(float pixels)
    {
        if (pixels <= 64f) return Math.Max(4, (int)MathF.Ceiling(pixels - 0.05f));
        if (pixels <= 128f) return (int)MathF.Ceiling(pixels / 4f) * 4;
        return Math.Min(512, (int)MathF.Ceiling(pixels / 8f) * 8);
    }

    /// <summary>Outline radius in quarter pixels at the bucket's size, so nearby widths share a raster.</summary>
    public static int OutlineKey(float pixels) => pixels <= 0f ? 0 : Math.Max(1, (int)MathF.Round(pixels * 4f));

    /// <summary>
    /// The bitmap to draw the character with at <paramref name="bucket"/>: the exact one when rasterised, else the
    /// nearest size of it (its <see cref="Entry.Bucket"/> tells which) while the exact one is made off the frame.
    /// </summary>
    public Entry Get(FontFace face, int bucket, int codepoint, int outlineQuarterPixels)
    {
        var key = new GlyphKey(face, bucket, codepoint, outlineQuarterPixels);
        if (entries.TryGetValue(key, out var entry)) return entry;
        if (TryNearest(key, out entry))
        {
            Request(key);
            return entry;
        }
        entry = RasteriseNow(key);
        RasterisedInFrames++;
        if (codepoint is >= '0' and <= '9') Request(key);
        return entry;
    }

    /// <summary>Uploads the bitmaps the worker has finished since the last frame (call before drawing).</summary>
    public unsafe void BeginFrame()
    {
        if (worker is null) return;
        while (worker.TryTake(out var result))
        {
            try
            {
                pending.Remove(result.Key);
                if (result.Failed || entries.ContainsKey(result.Key)) continue;
                Add(result.Key, Place(result.Key, result.Placement, result.Pixels));
                RasterisedOffFrame++;
            }
            finally
            {
                GlyphWorker.Release(result);
            }
        }
    }

    /// <summary>Waits for the bitmaps being rasterised off the frame and uploads them (tests and benchmarks).</summary>
    public void FinishPending()
    {
        if (worker is null) return;
        if (!worker.WaitUntilDone(TimeSpan.FromSeconds(10))) throw new TimeoutException("The glyph rasteriser did not finish within 10 seconds.");
        BeginFrame();
    }

    private void Request(GlyphKey key)
    {
        RequestOne(key);
        if (key.Codepoint is >= '0' and <= '9')
            for (int d = '0'; d <= '9'; d++) RequestOne(key with { Codepoint = d });
    }

    private void RequestOne(GlyphKey key)
    {
        if (entries.ContainsKey(key) || !pending.Add(key)) return;
        (worker ??= new GlyphWorker()).Enqueue(key);
    }

    // A larger size of the character, or a smaller one down to half this size (scaled up further it blurs), whose
    // outline scaled to this size is about the asked one; the closest wins, a larger one on a tie.
    private bool TryNearest(GlyphKey key, out Entry entry)
    {
        entry = default;
        if (!sizes.TryGetValue(new Character(key.Face, key.Codepoint), out var known)) return false;
        int best = -1, bestDistance = int.MaxValue;
        for (int i = 0; i < known.Count; i++)
        {
            var s = known[i];
            if (s.Bucket * 2 < key.Bucket) continue;
            if (!OutlineMatches(s, key)) continue;
            int distance = Math.Abs(s.Bucket - key.Bucket) * 2 + (s.Bucket < key.Bucket ? 1 : 0);
            if (distance >= bestDistance) continue;
            best = i;
            bestDistance = distance;
        }
        if (best < 0) return false;
        entry = known[best].Entry;
        return true;
    }

    private static bool OutlineMatches(in Sized s, in GlyphKey key)
    {
        if (key.OutlineQuarterPixels == 0 || s.OutlineQuarterPixels == 0) return key.OutlineQuarterPixels == s.OutlineQuarterPixels;
        float scaled = s.OutlineQuarterPixels * (float)key.Bucket / s.Bucket;
        return MathF.Abs(scaled - key.OutlineQuarterPixels) <= MathF.Max(1f, key.OutlineQuarterPixels * 0.2f);
    }

    private unsafe Entry RasteriseNow(GlyphKey key)
    {
        int codepoint = key.Codepoint;
        var glyphs = GlyphRasteriser.Load(key.Face, key.Bucket, &codepoint, 1, out float emPixels);
        if (glyphs == null)
        {
            var none = new Entry(0, default, 0f, 0f, emPixels, key.Bucket);
            Add(key, none);
            return none;
        }
        try
        {
            var bitmap = rasteriser.Shape(glyphs[0], key.Face, emPixels, key.OutlineQuarterPixels / 4f, out var placement);
            Entry entry;
            fixed (byte* pixels = bitmap) entry = Place(key, placement, pixels);
            Add(key, entry);
            return entry;
        }
        finally
        {
            GlyphRasteriser.Free(glyphs, 1);
        }
    }

    private unsafe Entry Place(GlyphKey key, in GlyphRasteriser.Placement p, byte[]? pixels)
    {
        fixed (byte* data = pixels) return Place(key, p, data);
    }

    private unsafe Entry Place(GlyphKey key, in GlyphRasteriser.Placement p, byte* pixels)
    {
        if (p.IsEmpty || pixels == null) return new Entry(0, default, p.Left, p.Top, p.EmPixels, key.Bucket);
        var (page, x, y) = Allocate(p.Width, p.Height);
        var source = new Rectangle(x, y, p.Width, p.Height);
        RL.UpdateTextureRec(pages[page], source, pixels);
        return new Entry(page, source, p.Left, p.Top, p.EmPixels, key.Bucket);
    }

    private void Add(GlyphKey key, Entry entry)
    {
        entries[key] = entry;
        var character = new Character(key.Face, key.Codepoint);
        if (!sizes.TryGetValue(character, out var known)) sizes[character] = known = new List<Sized>(8);
        known.Add(new Sized(key.Bucket, key.OutlineQuarterPixels, entry));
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
        worker?.Dispose();
        worker = null;
        foreach (var page in pages) RL.UnloadTexture(page);
        pages.Clear();
        entries.Clear();
        sizes.Clear();
        pending.Clear();
        shelfX = shelfY = shelfHeight = 0;
    }
}
