using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of an interface drawn over the screen. Its rectangle covers the screen in canvas
/// units (screen pixels divided by <see cref="ScaleFactor"/>), and its world space is screen
/// pixels, so a child's world position is where it shows. Canvases draw after every camera, by
/// <see cref="SortingOrder"/> (lower first); inside a canvas, children draw after their parents
/// and later siblings over earlier ones. A nested canvas draws with its parent unless it
/// overrides sorting.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class Canvas : Behaviour
{
    // The current runtime's enabled canvases, in enable order, and its enable stamp counter.
    private sealed class Registry
    {
        public readonly List<Canvas> Enabled = new();
        public long Counter;
    }

    private static readonly RuntimeStatic<Registry> registry = new(() => new Registry());

    private static List<Canvas> enabledCanvases => registry.Value.Enabled;
    private float scaleFactor = 1f;

    internal long EnableStamp;

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> AllCanvases => enabledCanvases;

    [field: SerializeField] public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own instead of drawing with its parent.</summary>
    [field: SerializeField] public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit; set by a <see cref="CanvasScaler"/> on the same object.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The nearest enabled canvas among the ancestors, or null.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            var t = Transform.Parent;
            while (t is not null)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.IsActiveAndEnabled) return c;
                t = t.Parent;
            }
            return null;
        }
    }

    /// <summary>The canvas that sorts this one: itself when root or overriding, else its parent's.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var c = this;
            while (!c.OverrideSorting && c.ParentCanvas is { } parent) c = parent;
            return c;
        }
    }

    /// <summary>Applies every canvas scaler and lays the root canvases over the screen now.</summary>
    public static void ForceUpdateCanvases()
    {
        for (int i = 0; i < enabledCanvases.Count; i++)
        {
            var canvas = enabledCanvases[i];
            canvas.GameObject.GetComponent<CanvasScaler>()?.Handle();
            canvas.UpdateRootRect();
        }
    }

    /// <summary>Lays a root canvas over the screen: centred, scaled by <see cref="ScaleFactor"/>, sized to the screen in canvas units.</summary>
    internal void UpdateRootRect()
    {
        if (!IsRootCanvas) return;
        var rt = RectTransform;
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        var size = new Vector2(w / scaleFactor, h / scaleFactor);
        var center = new Vector2(w * 0.5f, h * 0.5f);
        var scale = new Vector3(scaleFactor, scaleFactor, 1f);
        // Only touch what changed: every write dirties the whole interface below.
        if (rt.AnchorMin != new Vector2(0.5f, 0.5f)) rt.AnchorMin = new Vector2(0.5f, 0.5f);
        if (rt.AnchorMax != new Vector2(0.5f, 0.5f)) rt.AnchorMax = new Vector2(0.5f, 0.5f);
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        if (rt.AnchoredPosition != center) rt.AnchoredPosition = center;
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
    }

    protected override void OnEnable()
    {
        EnableStamp = ++registry.Value.Counter;
        enabledCanvases.Add(this);
        GameObject.GetComponent<CanvasScaler>()?.Handle();
        UpdateRootRect();
    }

    protected override void OnDisable() => enabledCanvases.Remove(this);

}
