namespace Engine.Rendering;

/// <summary>
/// One thing drawn this frame, in drawing order: what (kind, source component, sprite name or
/// text), where (screen bounds in pixels, origin bottom-left, y up), how (colour, sorting order),
/// and the range of primitives the backend draws for it.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The renderer, graphic or camera that made the item.</summary>
    public object? Source;

    /// <summary>Sprite name, text or mesh name: what a test looks for.</summary>
    public string? Label;

    public Rect Bounds;
    public Color Color;
    public int SortingOrder;

    /// <summary>The camera for world items; null for interface items.</summary>
    public Camera? Camera;

    /// <summary>Canvas of an interface item; null for world items.</summary>
    public object? Canvas;

    /// <summary>When set, only pixels inside <see cref="Clip"/> are drawn (scroll views).</summary>
    public bool HasClip;
    public Rect Clip;

    public int FirstQuad;
    public int QuadCount;
    public int FirstVertex;
    public int VertexCount;
    public Texture? VertexTexture;
    public int FirstGlyph;
    public int GlyphCount;

    /// <summary>Outline of the item's glyphs in screen pixels (0: none) and its colour.</summary>
    public float OutlinePixels;
    public Color OutlineColor;

    /// <summary>Index into <see cref="DrawList.Meshes"/>, -1 when none.</summary>
    public int MeshIndex;
}
