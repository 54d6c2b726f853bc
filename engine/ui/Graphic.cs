using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything an interface draws (images, texts). It draws in its rectangle with its
/// <see cref="Color"/>, multiplied by the alpha of the canvas groups above it and by the tint of
/// a control using it as its target graphic. With <see cref="RaycastTarget"/> it catches touches
/// inside its rectangle, less <see cref="RaycastPadding"/> (left, bottom, right, top; negative
/// values enlarge the touch area).
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : Behaviour, ILayoutElement
{
    [SerializeField] private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Colour multiplier set by a control's colour-tint transition (white when none).</summary>
    [field: SerializeField] public Color TintColor { get; set; } = Color.White;

    [field: SerializeField] public bool RaycastTarget { get; set; } = true;
    [field: SerializeField] public Vector4 RaycastPadding { get; set; }

    /// <summary>Material whose properties the drawing reads (text outline); null for the default.</summary>
    [field: SerializeField] public Material? Material { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas this graphic draws in, or null when it is not under one.</summary>
    public Canvas? Canvas
    {
        get
        {
            var t = Transform;
            while (t is not null)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.IsActiveAndEnabled) return c;
                t = t.Parent!;
            }
            return null;
        }
    }

    public virtual float PreferredWidth => RectTransform.Size.X;
    public virtual float PreferredHeight => RectTransform.Size.Y;

    /// <summary>Adds this graphic's item; <paramref name="alpha"/> is the canvas groups' alpha above it.</summary>
    public abstract void Emit(DrawList list, Canvas canvas, float alpha);

    /// <summary>Sizes the rectangle to the graphic's own size (an image's sprite, a text's preferred size).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>True when the screen point falls inside the touch area.</summary>
    public virtual bool IsRaycastHit(Vector2 screenPoint)
    {
        var rt = RectTransform;
        var local3 = rt.InverseTransformPoint(new Vector3(screenPoint, 0f));
        var local = new Vector2(local3.X, local3.Y);
        var min = rt.RectMin;
        var max = min + rt.Size;
        var p = RaycastPadding;
        return local.X >= min.X + p.X && local.X <= max.X - p.Z && local.Y >= min.Y + p.Y && local.Y <= max.Y - p.W;
    }

    /// <summary>Material property that blends the drawn colour towards "_LerpColor" (0 none, 1 all the way).</summary>
    public const string LerpFactorProperty = "_LerpFactor";
    public const string LerpColorProperty = "_LerpColor";

    private static readonly int lerpFactorId = Material.PropertyToId(LerpFactorProperty);
    private static readonly int lerpColorId = Material.PropertyToId(LerpColorProperty);

    /// <summary>
    /// The colour drawn: own colour times tint times the groups' alpha; a material with a "_LerpFactor"
    /// blends it towards its "_LerpColor" first (the highlight ripple of grid cells).
    /// </summary>
    protected Color DrawColor(float alpha)
    {
        var c = color;
        if (Material is { } m && m.HasProperty(lerpFactorId))
        {
            float k = Math.Clamp(m.GetFloat(lerpFactorId), 0f, 1f);
            var target = m.GetColor(lerpColorId);
            c = new Color(c.R + (target.R - c.R) * k, c.G + (target.G - c.G) * k, c.B + (target.B - c.B) * k, c.A);
        }
        c *= TintColor;
        c.A *= alpha;
        return c;
    }

    /// <summary>Local rectangle corners (min, max).</summary>
    protected void GetLocalRect(out Vector2 min, out Vector2 max)
    {
        var rt = RectTransform;
        min = rt.RectMin;
        max = min + rt.Size;
    }
}
