using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order, independent of the backend. It is rebuilt every frame
/// into the same lists, so a steady frame allocates nothing. Items say what was drawn and where;
/// the primitive lists (quads, triangle vertices, glyphs, meshes) say how, and items point into them.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = new();
    private readonly List<DrawQuad> quads = new();
    private readonly List<DrawVertex> vertices = new();
    private readonly List<DrawGlyph> glyphs = new();
    private readonly List<DrawMesh> meshes = new();
    private int open = -1;

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public IReadOnlyList<DrawItem> Items => items;
    public ReadOnlySpan<DrawItem> ItemSpan => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<DrawQuad> Quads => CollectionsMarshal.AsSpan(quads);
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<DrawGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public IReadOnlyList<DrawMesh> Meshes => meshes;

    public void Reset(int screenWidth, int screenHeight)
    {
        items.Clear();
        quads.Clear();
        vertices.Clear();
        glyphs.Clear();
        meshes.Clear();
        open = -1;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>Starts an item; primitives added until <see cref="End"/> belong to it.</summary>
    public void Begin(DrawKind kind, object? source, string? label, Color color, int sortingOrder, Camera? camera, object? canvas)
    {
        if (open >= 0) End();
        items.Add(new DrawItem
        {
            Kind = kind,
            Source = source,
            Label = label,
            Color = color,
            SortingOrder = sortingOrder,
            Camera = camera,
            Canvas = canvas,
            FirstQuad = quads.Count,
            FirstVertex = vertices.Count,
            FirstGlyph = glyphs.Count,
            MeshIndex = -1,
            Bounds = new Rect(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity),
        });
        open = items.Count - 1;
    }

    /// <summary>Closes the open item: its primitive counts and screen bounds are filled in.</summary>
    public void End()
    {
        if (open < 0) return;
        var span = CollectionsMarshal.AsSpan(items);
        ref var item = ref span[open];
        item.QuadCount = quads.Count - item.FirstQuad;
        item.VertexCount = vertices.Count - item.FirstVertex;
        item.GlyphCount = glyphs.Count - item.FirstGlyph;
        // Bounds was used as min/max while open.
        var b = item.Bounds;
        item.Bounds = float.IsInfinity(b.X) ? new Rect(0, 0, 0, 0) : Rect.MinMaxRect(b.X, b.Y, b.Width, b.Height);
        open = -1;
    }

    /// <summary>The open item, for setting clip and outline.</summary>
    public ref DrawItem Current => ref CollectionsMarshal.AsSpan(items)[open];

    public void SetClip(Rect clip)
    {
        ref var item = ref Current;
        item.HasClip = true;
        item.Clip = clip;
    }

    /// <summary>Clips a finished item to a screen rectangle.</summary>
    public void SetClipAt(int index, Rect clip)
    {
        ref var item = ref CollectionsMarshal.AsSpan(items)[index];
        item.HasClip = true;
        item.Clip = clip;
    }

    public void SetOutline(float pixels, Color color)
    {
        ref var item = ref Current;
        item.OutlinePixels = pixels;
        item.OutlineColor = color;
    }

    public void AddQuad(Texture texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 uv, Color color)
    {
        quads.Add(new DrawQuad { Texture = texture, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Uv = uv, Color = color });
        Grow(p0); Grow(p1); Grow(p2); Grow(p3);
    }

    public void SetVertexTexture(Texture texture) => Current.VertexTexture = texture;

    public void AddTriangle(in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        Grow(a.Position); Grow(b.Position); Grow(c.Position);
    }

    /// <summary>Adds a glyph; <paramref name="boxMin"/>/<paramref name="boxMax"/> are screen corners of its cell for the bounds.</summary>
    public void AddGlyph(in DrawGlyph glyph, Vector2 boxMin, Vector2 boxMax)
    {
        glyphs.Add(glyph);
        Grow(boxMin);
        Grow(boxMax);
    }

    public void AddMesh(in DrawMesh mesh, Vector2 boundsMin, Vector2 boundsMax)
    {
        meshes.Add(mesh);
        Current.MeshIndex = meshes.Count - 1;
        Grow(boundsMin);
        Grow(boundsMax);
    }

    /// <summary>Grows the open item's bounds by a point (bounds kept as min x, min y, max x, max y while open).</summary>
    public void Grow(Vector2 p)
    {
        ref var item = ref Current;
        var b = item.Bounds;
        item.Bounds = new Rect(MathF.Min(b.X, p.X), MathF.Min(b.Y, p.Y), MathF.Max(b.Width, p.X), MathF.Max(b.Height, p.Y));
    }

    // How far back an item looks for a run of its own texture to join: bounds the work on long runs of ties.
    private const int GROUP_LOOK_BACK = 24;

    /// <summary>
    /// Reorders the finished items in [<paramref name="first"/>, <paramref name="end"/>) so items drawn from one texture
    /// follow each other: an item moves up behind the nearest earlier item of its texture when its screen bounds
    /// overlap none of the items it passes. Items that overlap keep their order, so the frame looks the same and the
    /// backend switches texture less often.
    /// </summary>
    public void GroupByTexture(int first, int end)
    {
        End();
        var span = CollectionsMarshal.AsSpan(items)[..end];
        for (int i = first + 1; i < span.Length; i++)
        {
            var key = TextureOf(span[i]);
            if (key is null || ReferenceEquals(key, TextureOf(span[i - 1]))) continue;
            var bounds = span[i].Bounds;
            int target = -1;
            for (int p = i - 1; p >= first && p >= i - GROUP_LOOK_BACK; p--)
            {
                if (ReferenceEquals(TextureOf(span[p]), key))
                {
                    target = p + 1;
                    break;
                }
                if (Overlaps(span[p].Bounds, bounds)) break;
            }
            if (target < 0) continue;
            var moved = span[i];
            span[target..i].CopyTo(span[(target + 1)..]);
            span[target] = moved;
        }
    }

    // What the backend binds first for an item: its quads' texture, its triangles' texture or its glyphs' face.
    private object? TextureOf(in DrawItem item)
    {
        if (item.QuadCount > 0) return quads[item.FirstQuad].Texture;
        if (item.VertexCount > 0) return item.VertexTexture ?? Texture.White;
        if (item.GlyphCount > 0) return glyphs[item.FirstGlyph].Face;
        return null;
    }

    // Screen rectangles that share an edge only do not overlap: no pixel is covered by both.
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Items whose label is <paramref name="label"/>, in drawing order (test helper; allocates).</summary>
    public List<DrawItem> FindByLabel(string label)
    {
        var found = new List<DrawItem>();
        foreach (var item in items)
            if (item.Label == label) found.Add(item);
        return found;
    }

    /// <summary>Position in drawing order of the first item made by <paramref name="source"/>, or -1.</summary>
    public int IndexOf(object source)
    {
        for (int i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i].Source, source)) return i;
        return -1;
    }
}
