using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A region of a texture with its pivot, its 9-slice border and its scale in the world. Sprites of
/// the game load by name from the sprite manifest (assets/sprites/manifest.json); a name the
/// manifest lacks is logged once and gives a checkerboard placeholder of the same name.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, bool placeholder)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        Border = border;
        IsPlaceholder = placeholder;
    }

    public Texture Texture { get; }

    /// <summary>The region in texture pixels, measured from the texture's top-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>Normalised pivot, (0, 0) the bottom-left and (1, 1) the top-right corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>9-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>True for the stand-in of a sprite that could not be found.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local bounds in world units around the pivot: centre and half-extents (z 0).</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Size;
            var center = (new Vector2(0.5f, 0.5f) - Pivot) * size;
            return new Bounds(new Vector3(center, 0f), new Vector3(size, 0f));
        }
    }

    public bool HasBorder => Border.X > 0f || Border.Y > 0f || Border.Z > 0f || Border.W > 0f;

    /// <summary>Texture coordinates of the region: left, top, right, bottom (0..1, top-left origin).</summary>
    public Vector4 Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height,
        (Rect.X + Rect.Width) / Texture.Width, (Rect.Y + Rect.Height) / Texture.Height);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(name ?? texture.Name, texture, rect, pivot, pixelsPerUnit, border, false);
    }

    /// <summary>A sprite of the whole texture with a centred pivot.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, string? name = null) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, default, name);

    /// <summary>The visible stand-in for a missing sprite.</summary>
    public static Sprite CreatePlaceholder(string name)
    {
        var texture = Texture.MakePlaceholder(name);
        return new Sprite(name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 16f, default, true);
    }

    /// <summary>The manifest's sprite of that name, or a logged placeholder.</summary>
    public static Sprite Load(string name) => SpriteLibrary.Get(name);
}
