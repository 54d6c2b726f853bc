using System.Collections.Concurrent;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Texture pixels as the GPU gets them: RGBA, premultiplied by alpha, and for smooth textures with every mipmap
/// level made here on the CPU (each texel the mean of the four below it), so an upload never asks the driver to
/// build them (on software GL that costs a shader compile at the first texture). Decoding is plain CPU work: files
/// can be decoded ahead on worker threads, and the first draw then only uploads them.
/// </summary>
internal static class TextureDecoder
{
    private static readonly ConcurrentDictionary<Texture, Task<Image>> ahead = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts decoding a file texture on a worker thread (once; textures made in code need none).</summary>
    public static void DecodeAhead(Texture texture)
    {
        if (texture.Path is not { } path || texture.BackendHandle is not null) return;
        bool smooth = texture.Smooth;
        ahead.GetOrAdd(texture, _ => Task.Run(() => DecodeFile(path, smooth)));
    }

    /// <summary>
    /// The texture's pixels, ready to upload (Data is null when its file cannot be read): the decode started ahead
    /// when there is one (waiting for it to finish), else decoded now. Free the image with <c>UnloadImage</c>.
    /// </summary>
    public static unsafe Image Take(Texture texture)
    {
        Image image;
        if (ahead.TryRemove(texture, out var decoding)) image = decoding.GetAwaiter().GetResult();
        else if (texture.Path is { } path) image = DecodeFile(path, texture.Smooth);
        else
        {
            var pixels = texture.Pixels!;
            image = RL.GenImageColor(texture.Width, texture.Height, new Raylib_cs.Color(0, 0, 0, 0));
            fixed (byte* src = pixels) Buffer.MemoryCopy(src, image.Data, pixels.Length, pixels.Length);
            Prepare(ref image, texture.Smooth);
        }
        if (image.Data == null) return image;
        // Smoothness may have changed since the decode began.
        if (texture.Smooth && image.Mipmaps <= 1) Prepare(ref image, smooth: true, premultiplied: true);
        if (!texture.Smooth) image.Mipmaps = 1;
        return image;
    }

    /// <summary>Frees what was decoded ahead and never drawn (the window is closing).</summary>
    public static void DropPending()
    {
        foreach (var texture in ahead.Keys)
        {
            if (ahead.TryRemove(texture, out var decoding) && decoding.GetAwaiter().GetResult() is { } image) RL.UnloadImage(image);
        }
    }

    private static unsafe Image DecodeFile(string path, bool smooth)
    {
        var image = RL.LoadImage(path);
        if (image.Data == null) return image;
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Prepare(ref image, smooth);
        return image;
    }

    // Premultiplies level 0 (unless it already is) and, for smooth textures, appends the whole mipmap chain.
    private static unsafe void Prepare(ref Image image, bool smooth, bool premultiplied = false)
    {
        int width = image.Width, height = image.Height;
        long baseBytes = (long)width * height * 4;
        if (!premultiplied) Premultiply((byte*)image.Data, baseBytes);
        image.Mipmaps = 1;
        if (!smooth || (width == 1 && height == 1)) return;

        int levels = 1;
        long total = baseBytes;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
        }
        var data = (byte*)RL.MemRealloc(image.Data, (uint)total);
        if (data == null) return; // no room for mipmaps: the texture is drawn without them
        image.Data = data;
        byte* source = data;
        int sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* target = source + (long)sw * sh * 4;
            HalveInto(source, sw, sh, target, dw, dh);
            source = target;
            sw = dw;
            sh = dh;
        }
        image.Mipmaps = levels;
    }

    // As the renderer has always premultiplied: each colour channel times alpha / 255, truncated.
    private static unsafe void Premultiply(byte* pixels, long bytes)
    {
        for (long i = 0; i < bytes; i += 4)
        {
            byte a = pixels[i + 3];
            if (a == 255) continue;
            float alpha = a / 255f;
            pixels[i] = (byte)(pixels[i] * alpha);
            pixels[i + 1] = (byte)(pixels[i + 1] * alpha);
            pixels[i + 2] = (byte)(pixels[i + 2] * alpha);
        }
    }

    // One mipmap level from the one above: each texel the rounded mean of the (up to) four texels it covers.
    private static unsafe void HalveInto(byte* source, int sw, int sh, byte* target, int dw, int dh)
    {
        int stride = sw * 4;
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            byte* row0 = source + (long)y0 * stride;
            byte* row1 = source + (long)y1 * stride;
            byte* output = target + (long)y * dw * 4;
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(x * 2, sw - 1) * 4, x1 = Math.Min(x * 2 + 1, sw - 1) * 4;
                for (int c = 0; c < 4; c++)
                {
                    output[x * 4 + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                }
            }
        }
    }
}
