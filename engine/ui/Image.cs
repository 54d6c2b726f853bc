using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Shows a sprite in its rectangle: stretched (simple), 9-sliced with the border kept at its
/// pixel size (sliced), or partly revealed (filled: horizontally, vertically or radially from
/// <see cref="FillOrigin"/> by <see cref="FillAmount"/>). Without a sprite it is a solid
/// rectangle of its colour. Sprite pixels count as canvas units for a 100-pixels-per-unit sprite.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Canvas units per sprite pixel at 100 pixels per unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    [SerializeField] private float fillAmount = 1f;

    [field: SerializeField] public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a button's pressed or disabled sprite).</summary>
    [field: SerializeField] public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    [field: SerializeField] public ImageType Type { get; set; }
    [field: SerializeField] public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial 90:
    /// 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right corner. Radial 180: 0 bottom,
    /// 1 left, 2 top, 3 right edge. Radial 360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    [field: SerializeField] public int FillOrigin { get; set; }

    [field: SerializeField] public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    [field: SerializeField] public bool PreserveAspect { get; set; }

    /// <summary>Scales a sliced image's border down (above 1) or up (below 1).</summary>
    [field: SerializeField] public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public override float PreferredWidth => ActiveSprite is { } s ? s.Rect.Width * ReferencePixelsPerUnit / s.PixelsPerUnit : 0f;
    public override float PreferredHeight => ActiveSprite is { } s ? s.Rect.Height * ReferencePixelsPerUnit / s.PixelsPerUnit : 0f;

    /// <summary>Sizes the rectangle to the sprite's pixel size (at 100 pixels per unit).</summary>
    public override void SetNativeSize()
    {
        if (ActiveSprite is null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, PreferredWidth);
        rt.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, PreferredHeight);
    }

    public override void Emit(DrawList list, Canvas canvas, float alpha)
    {
        var color = DrawColor(alpha);
        var sprite = ActiveSprite;
        GetLocalRect(out var min, out var max);
        if (sprite is not null && PreserveAspect && Type != ImageType.Sliced) FitAspect(sprite, ref min, ref max);
        list.Begin(DrawKind.Image, this, sprite?.Name ?? Name, color, canvas.SortingOrder, null, canvas);
        var map = new UiPointMap(RectTransform.LocalToWorldMatrix);
        var shown = sprite ?? whiteSprite;
        switch (Type)
        {
            case ImageType.Filled:
                EmitFilled(list, shown, min, max, color, map);
                break;
            case ImageType.Sliced:
                float scale = ReferencePixelsPerUnit / shown.PixelsPerUnit / (PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f);
                SpriteGeometry.Emit(list, shown, min, max, true, scale, false, false, color, map);
                break;
            default:
                SpriteGeometry.Emit(list, shown, min, max, false, 0f, false, false, color, map);
                break;
        }
        list.End();
    }

    private static readonly Sprite whiteSprite = Sprite.Create(Texture.White, 100f, "white");

    private void FitAspect(Sprite sprite, ref Vector2 min, ref Vector2 max)
    {
        if (sprite.Rect.Height <= 0f) return;
        float aspect = sprite.Rect.Width / sprite.Rect.Height;
        var size = max - min;
        if (size.Y <= 0f) return;
        var pivot = RectTransform.Pivot;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        var origin = min + (size - fitted) * pivot;
        min = origin;
        max = origin + fitted;
    }

    private void EmitFilled(DrawList list, Sprite sprite, Vector2 min, Vector2 max, Color color, in UiPointMap map)
    {
        if (fillAmount <= 0f) return;
        var uv = sprite.Uv; // left, top, right, bottom
        if (FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var a = min;
            var b = max;
            float u0 = uv.X, u1 = uv.Z, vBottom = uv.W, vTop = uv.Y;
            if (FillMethod == FillMethod.Horizontal)
            {
                float w = (max.X - min.X) * fillAmount;
                float du = (uv.Z - uv.X) * fillAmount;
                if (FillOrigin == 1) { a.X = max.X - w; u0 = uv.Z - du; }
                else { b.X = min.X + w; u1 = uv.X + du; }
            }
            else
            {
                float h = (max.Y - min.Y) * fillAmount;
                float dv = (uv.W - uv.Y) * fillAmount;
                if (FillOrigin == 1) { a.Y = max.Y - h; vBottom = uv.Y + dv; }
                else { b.Y = min.Y + h; vTop = uv.W - dv; }
            }
            list.AddQuad(sprite.Texture, map.Map(a), map.Map(new Vector2(b.X, a.Y)), map.Map(b), map.Map(new Vector2(a.X, b.Y)),
                new Vector4(u0, vTop, u1, vBottom), color);
            return;
        }

        RadialParameters(min, max, out var center, out float start, out float sweep);
        sweep *= fillAmount;
        EmitFan(list, sprite, min, max, center, start, FillClockwise ? -sweep : sweep, color, map);
    }

    // Centre, start angle (degrees, counter-clockwise from +x) and full sweep of the radial fills for a clockwise fill.
    private void RadialParameters(Vector2 min, Vector2 max, out Vector2 center, out float start, out float sweep)
    {
        int origin = Math.Clamp(FillOrigin, 0, 3);
        switch (FillMethod)
        {
            case FillMethod.Radial90:
                center = origin switch { 0 => min, 1 => new Vector2(min.X, max.Y), 2 => max, _ => new Vector2(max.X, min.Y) };
                start = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                sweep = 90f;
                break;
            case FillMethod.Radial180:
                var mid = (min + max) * 0.5f;
                center = origin switch { 0 => new Vector2(mid.X, min.Y), 1 => new Vector2(min.X, mid.Y), 2 => new Vector2(mid.X, max.Y), _ => new Vector2(max.X, mid.Y) };
                start = origin switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => -90f };
                sweep = 180f;
                break;
            default:
                center = (min + max) * 0.5f;
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f;
                break;
        }
        // A counter-clockwise fill starts from the other end of the same arc.
        if (!FillClockwise) start -= sweep;
    }

    private static void EmitFan(DrawList list, Sprite sprite, Vector2 min, Vector2 max, Vector2 center, float startDeg, float sweepDeg,
        Color color, in UiPointMap map)
    {
        Span<float> angles = stackalloc float[8];
        int n = 0;
        angles[n++] = 0f;
        // Rect corners inside the sweep become extra fan points so the fill stays exactly inside the rectangle.
        Span<Vector2> corners = stackalloc Vector2[4] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - center;
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float rel = a - startDeg;
            if (sweepDeg >= 0f) rel = Wrap360(rel); else rel = -Wrap360(-rel);
            if (MathF.Abs(rel) > 1e-3f && MathF.Abs(rel) < MathF.Abs(sweepDeg) - 1e-3f) angles[n++] = rel;
        }
        angles[n++] = sweepDeg;
        var sorted = angles[..n];
        if (sweepDeg >= 0f) sorted.Sort(); else { sorted.Sort(); sorted.Reverse(); }

        var uv = sprite.Uv;
        list.SetVertexTexture(sprite.Texture);
        var cv = Vertex(center, min, max, uv, color, map);
        var previous = Vertex(RayToRect(center, startDeg + sorted[0], min, max), min, max, uv, color, map);
        for (int i = 1; i < n; i++)
        {
            var next = Vertex(RayToRect(center, startDeg + sorted[i], min, max), min, max, uv, color, map);
            list.AddTriangle(cv, previous, next);
            previous = next;
        }
    }

    private static float Wrap360(float a)
    {
        a %= 360f;
        return a < 0f ? a + 360f : a;
    }

    private static Vector2 RayToRect(Vector2 c, float angleDeg, Vector2 min, Vector2 max)
    {
        float r = angleDeg * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float tx = d.X > 1e-6f ? (max.X - c.X) / d.X : d.X < -1e-6f ? (min.X - c.X) / d.X : float.PositiveInfinity;
        float ty = d.Y > 1e-6f ? (max.Y - c.Y) / d.Y : d.Y < -1e-6f ? (min.Y - c.Y) / d.Y : float.PositiveInfinity;
        float t = MathF.Max(0f, MathF.Min(tx, ty));
        return Vector2.Clamp(c + d * t, min, max);
    }

    private static DrawVertex Vertex(Vector2 p, Vector2 min, Vector2 max, Vector4 uv, Color color, in UiPointMap map)
    {
        var size = max - min;
        float fx = size.X > 0f ? (p.X - min.X) / size.X : 0f;
        float fy = size.Y > 0f ? (p.Y - min.Y) / size.Y : 0f;
        var texture = new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.W + (uv.Y - uv.W) * fy);
        return new DrawVertex(map.Map(p), texture, color);
    }
}
