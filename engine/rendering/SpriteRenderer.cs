using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite in the world around its pivot. With no size set it shows the sprite at its own
/// size; once <see cref="Size"/> is set the sprite is stretched to it (simple) or 9-sliced to it
/// (sliced), so board cells can be sized in code whatever their template's draw mode.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] private Vector2? size;

    [field: SerializeField] public Sprite? Sprite { get; set; }
    [field: SerializeField] public Color Color { get; set; } = Color.White;
    [field: SerializeField] public bool FlipX { get; set; }
    [field: SerializeField] public bool FlipY { get; set; }
    [field: SerializeField] public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Drawn size in local units: the set size, else the sprite's own size (zero without a sprite).</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>True once <see cref="Size"/> has been set.</summary>
    public bool HasCustomSize => size.HasValue;

    /// <summary>Local bounds (centre and size around the pivot) of the drawn rectangle.</summary>
    public Bounds LocalBounds
    {
        get
        {
            GetLocalRect(out var min, out var max);
            return new Bounds(new Vector3((min + max) * 0.5f, 0f), new Vector3(max - min, 0f));
        }
    }

    public override Bounds Bounds
    {
        get
        {
            GetLocalRect(out var min, out var max);
            var m = Transform.LocalToWorldMatrix;
            var a = Vector3.Transform(new Vector3(min.X, min.Y, 0f), m);
            var bounds = new Bounds(a, Vector3.Zero);
            bounds.Encapsulate(Vector3.Transform(new Vector3(max.X, min.Y, 0f), m));
            bounds.Encapsulate(Vector3.Transform(new Vector3(max.X, max.Y, 0f), m));
            bounds.Encapsulate(Vector3.Transform(new Vector3(min.X, max.Y, 0f), m));
            return bounds;
        }
    }

    public override void Emit(DrawList list, in CameraView view)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        GetLocalRect(out var min, out var max);
        var color = Color * MaterialTint;
        list.Begin(DrawKind.Sprite, this, sprite.Name, color, SortingOrder, view.Camera, null);
        var map = new WorldPointMap(Transform.LocalToWorldMatrix, view);
        SpriteGeometry.Emit(list, sprite, min, max, DrawMode == SpriteDrawMode.Sliced, 1f / sprite.PixelsPerUnit, FlipX, FlipY, color, map);
        list.End();
    }

    private void GetLocalRect(out Vector2 min, out Vector2 max)
    {
        var sprite = Sprite;
        var s = Size;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        min = -pivot * s;
        max = min + s;
    }
}
