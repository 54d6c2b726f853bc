using System.Buffers;
using System.Collections.Concurrent;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Rasterises glyph bitmaps on a thread of its own, so a size the frame meets for the first time costs the frame
/// nothing: requests gathered since its last round are rasterised together (one font load for all characters of a
/// face at a size) and handed back as pixels for the drawing thread to upload. The thread starts with the first
/// request and ends at <see cref="Dispose"/>.
/// </summary>
internal sealed class GlyphWorker : IDisposable
{
    /// <summary>A finished bitmap; <see cref="Pixels"/> is pooled (return it with <see cref="Release"/>) and null for an empty glyph or a failure.</summary>
    public readonly record struct Result(GlyphKey Key, GlyphRasteriser.Placement Placement, byte[]? Pixels, bool Failed);

    private readonly object gate = new();
    private readonly List<GlyphKey> queue = new(256);
    private readonly ConcurrentQueue<Result> done = new();
    private readonly GlyphRasteriser rasteriser = new();
    private readonly List<GlyphKey> batch = new();
    private bool[] handled = new bool[64];
    private int[] codepoints = new int[64];
    private Thread? thread;
    private bool stopping;
    private long requested;
    private long finished;

    public void Enqueue(GlyphKey key)
    {
        lock (gate)
        {
            if (stopping) return;
            queue.Add(key);
            requested++;
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Glyph rasteriser" };
                thread.Start();
            }
            Monitor.Pulse(gate);
        }
    }

    /// <summary>A finished bitmap, if one is waiting.</summary>
    public bool TryTake(out Result result) => done.TryDequeue(out result);

    public static void Release(in Result result)
    {
        if (result.Pixels is not null) ArrayPool<byte>.Shared.Return(result.Pixels);
    }

    /// <summary>Blocks until every request made so far is rasterised (or the timeout passes); false on timeout.</summary>
    public bool WaitUntilDone(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (finished < requested)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
        }
        return true;
    }

    private void Run()
    {
        while (true)
        {
            lock (gate)
            {
                while (queue.Count == 0 && !stopping) Monitor.Wait(gate);
                if (stopping) return;
                batch.AddRange(queue);
                queue.Clear();
            }
            RasteriseBatch();
            lock (gate)
            {
                finished += batch.Count;
                Monitor.PulseAll(gate);
            }
            batch.Clear();
        }
    }

    // Requests of one face at one size share a single font load.
    private unsafe void RasteriseBatch()
    {
        if (handled.Length < batch.Count) handled = new bool[batch.Count * 2];
        Array.Clear(handled, 0, batch.Count);
        for (int i = 0; i < batch.Count; i++)
        {
            if (handled[i]) continue;
            var first = batch[i];
            int count = 0;
            for (int j = i; j < batch.Count; j++)
            {
                var k = batch[j];
                if (!ReferenceEquals(k.Face, first.Face) || k.Bucket != first.Bucket) continue;
                if (Array.IndexOf(codepoints, k.Codepoint, 0, count) >= 0) continue;
                if (count == codepoints.Length) Array.Resize(ref codepoints, count * 2);
                codepoints[count++] = k.Codepoint;
            }
            GlyphInfo* glyphs = null;
            float emPixels = 0f;
            try
            {
                fixed (int* cps = codepoints) glyphs = GlyphRasteriser.Load(first.Face, first.Bucket, cps, count, out emPixels);
                for (int j = i; j < batch.Count; j++)
                {
                    var k = batch[j];
                    if (handled[j] || !ReferenceEquals(k.Face, first.Face) || k.Bucket != first.Bucket) continue;
                    handled[j] = true;
                    done.Enqueue(Shape(k, glyphs, count, emPixels));
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, null, $"Rasterising glyphs of \"{first.Face.Name}\" at {first.Bucket} pixels failed");
                for (int j = i; j < batch.Count; j++)
                {
                    if (handled[j]) continue;
                    var k = batch[j];
                    if (!ReferenceEquals(k.Face, first.Face) || k.Bucket != first.Bucket) continue;
                    handled[j] = true;
                    done.Enqueue(new Result(k, default, null, Failed: true));
                }
            }
            finally
            {
                GlyphRasteriser.Free(glyphs, count);
            }
        }
    }

    private unsafe Result Shape(GlyphKey key, GlyphInfo* glyphs, int count, float emPixels)
    {
        if (glyphs == null) return new Result(key, new GlyphRasteriser.Placement(0, 0, 0f, 0f, emPixels), null, Failed: false);
        int index = 0;
        while (index < count && glyphs[index].Value != key.Codepoint) index++;
        if (index == count) return new Result(key, new GlyphRasteriser.Placement(0, 0, 0f, 0f, emPixels), null, Failed: false);
        var bitmap = rasteriser.Shape(glyphs[index], key.Face, emPixels, key.OutlineQuarterPixels / 4f, out var placement);
        if (placement.IsEmpty) return new Result(key, placement, null, Failed: false);
        var pixels = ArrayPool<byte>.Shared.Rent(bitmap.Length);
        bitmap.CopyTo(pixels);
        return new Result(key, placement, pixels, Failed: false);
    }

    /// <summary>Stops the thread (finishing the round it is in) and drops bitmaps not taken.</summary>
    public void Dispose()
    {
        Thread? running;
        lock (gate)
        {
            stopping = true;
            queue.Clear();
            Monitor.PulseAll(gate);
            running = thread;
        }
        running?.Join();
        while (done.TryDequeue(out var result)) Release(result);
    }
}
