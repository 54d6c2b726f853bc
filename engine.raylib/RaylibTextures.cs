using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, made on first draw. Pixels are premultiplied by their
/// alpha on upload (the renderer blends premultiplied), so smooth sampling never shows dark
/// fringes around transparent edges; smooth textures get mipmaps so interface art drawn at half
/// size stays clean. <see cref="TextureDecoder"/> prepares the pixels, possibly ahead on a worker
/// thread. A file that cannot be loaded is logged once and drawn as a checkerboard.
/// </summary>
internal static class RaylibTextures
{
    private sealed class Handle
    {
        public Texture2D Texture;
        public bool Loaded;
    }

    private static readonly List<Handle> all = new();
    private static Texture2D? placeholder;

    public static unsafe Texture2D Get(Texture texture)
    {
        if (texture.BackendHandle is Handle h && h.Loaded) return h.Texture;
        var handle = new Handle();
        var image = TextureDecoder.Take(texture);
        if (image.Data == null)
        {
            Log.Error($"Texture \"{texture.Name}\" could not be loaded from {texture.Path}; drawing a placeholder.");
            handle.Texture = Placeholder();
            handle.Loaded = true;
            texture.BackendHandle = handle;
            return handle.Texture;
        }
        // The pixels come premultiplied and, for smooth textures, with their mipmaps (see TextureDecoder).
        handle.Texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (texture.Smooth)
        {
            // A texture of one pixel has no smaller levels to blend between.
            RL.SetTextureFilter(handle.Texture, handle.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        }
        else RL.SetTextureFilter(handle.Texture, TextureFilter.Point);
        RL.SetTextureWrap(handle.Texture, TextureWrap.Clamp);
        handle.Loaded = true;
        texture.BackendHandle = handle;
        all.Add(handle);
        return handle.Texture;
    }

    private static Texture2D Placeholder()
    {
        if (placeholder is { } p) return p;
        var image = RL.GenImageChecked(16, 16, 4, 4, new Raylib_cs.Color(255, 0, 255, 255), new Raylib_cs.Color(0, 0, 0, 255));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        placeholder = texture;
        return texture;
    }

    /// <summary>Frees every GPU copy (the window is closing).</summary>
    public static void UnloadAll()
    {
        TextureDecoder.DropPending();
        foreach (var h in all)
        {
            if (h.Loaded) RL.UnloadTexture(h.Texture);
            h.Loaded = false;
        }
        all.Clear();
        if (placeholder is { } p) RL.UnloadTexture(p);
        placeholder = null;
    }
}
