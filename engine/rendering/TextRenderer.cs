using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Rich text in the world (numbers on the board's units): laid out in a box of
/// <see cref="Size"/> world units around the object's position, drawn with its colour and an
/// optional outline in its sorting order. Font size is in world units (the height of an em).
/// </summary>
public sealed class TextRenderer : Renderer
{
    private readonly List<RichChar> chars = new();
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    [SerializeField] private string text = "";
    private bool dirty = true;
    private float laidOutSize = -1f;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            dirty = true;
        }
    }

    [field: SerializeField] public Font? Font { get; set; }
    /// <summary>Font size in world units; with automatic sizing, the maximum.</summary>
    [field: SerializeField] public float FontSize { get; set; } = 1f;

    /// <summary>Shrinks the text between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> to fit <see cref="Size"/>.</summary>
    [field: SerializeField] public bool EnableAutoSizing { get; set; }
    [field: SerializeField] public float FontSizeMin { get; set; } = 0.1f;
    [field: SerializeField] public float FontSizeMax { get; set; } = 1f;

    /// <summary>The size the last layout used (the chosen one with automatic sizing).</summary>
    public float LaidOutFontSize
    {
        get
        {
            EnsureLayout();
            return layout.FontSize;
        }
    }

    /// <summary>Width of the text on one line per paragraph at its font size, in world units.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            measure.Build(chars, Font ?? Font.Default, EnableAutoSizing ? FontSizeMax : FontSize, float.PositiveInfinity, 0f, SpriteSheet ?? TextSpriteSheet.Default);
            return measure.Width;
        }
    }

    /// <summary>Lays the text out now (normally done when it is drawn).</summary>
    public void ForceMeshUpdate()
    {
        laidOutSize = -1f;
        EnsureLayout();
    }
    [field: SerializeField] public Color Color { get; set; } = Color.White;
    [field: SerializeField] public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Box the text is laid out in, centred on the object (world units).</summary>
    [field: SerializeField] public Vector2 Size { get; set; } = new(2f, 1f);

    [field: SerializeField] public bool WordWrapping { get; set; }
    [field: SerializeField] public bool RichText { get; set; } = true;
    [field: SerializeField] public TextSpriteSheet? SpriteSheet { get; set; }

    /// <summary>Outline colour, stored in this renderer's own material.</summary>
    public Color OutlineColor
    {
        get => Material.GetColor(Material.OutlineColorProperty);
        set => Material.SetColor(Material.OutlineColorProperty, value);
    }

    /// <summary>Outline width (0 none, 1 heavy), stored in this renderer's own material.</summary>
    public float OutlineWidth
    {
        get => Material.GetFloat(Material.OutlineWidthProperty);
        set => Material.SetFloat(Material.OutlineWidthProperty, value);
    }

    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            var half = Size * 0.5f;
            var bounds = new Bounds(Vector3.Transform(new Vector3(-half, 0f), m), Vector3.Zero);
            bounds.Encapsulate(Vector3.Transform(new Vector3(half, 0f), m));
            bounds.Encapsulate(Vector3.Transform(new Vector3(half.X, -half.Y, 0f), m));
            bounds.Encapsulate(Vector3.Transform(new Vector3(-half.X, half.Y, 0f), m));
            return bounds;
        }
    }

    public override void Emit(DrawList list, in CameraView view)
    {
        if (text.Length == 0) return;
        EnsureLayout();
        var color = Color * MaterialTint;
        list.Begin(DrawKind.Text, this, text, color, SortingOrder, view.Camera, null);
        var map = new WorldPointMap(Transform.LocalToWorldMatrix, view);
        var topLeft = new Vector2(-Size.X * 0.5f, Size.Y * 0.5f);
        float width = SharedMaterial is null ? 0f : SharedMaterial.GetFloat(Material.OutlineWidthProperty);
        if (width > 0f)
        {
            var axisY = map.Map(topLeft + Vector2.UnitY) - map.Map(topLeft);
            var outline = SharedMaterial!.GetColor(Material.OutlineColorProperty);
            list.SetOutline(width * TextGeometry.OutlineThicknessPerWidth * layout.FontSize * axisY.Length(), outline with { A = outline.A * color.A });
        }
        TextGeometry.Emit(list, layout, topLeft, color, SpriteSheet ?? TextSpriteSheet.Default, map);
        list.End();
    }

    private void EnsureLayout()
    {
        if (dirty)
        {
            RichTextParser.Parse(text, chars, RichText);
            dirty = false;
            laidOutSize = -1f;
        }
        // Re-lay out only when something that moves glyphs changed.
        var font = Font ?? Font.Default;
        var requested = (EnableAutoSizing, FontSize, FontSizeMin, FontSizeMax);
        if (ReferenceEquals(font, layoutFont) && laidOutSize == FontSize && layoutSizing == requested && layoutWidth == Size.X && layoutHeight == Size.Y && layoutAlignment == Alignment && layoutWrap == WordWrapping)
            return;
        var sprites = SpriteSheet ?? TextSpriteSheet.Default;
        if (EnableAutoSizing)
            layout.BuildAutoSize(chars, font, FontSizeMin, FontSizeMax, Size.X, Size.Y, WordWrapping, 0f, sprites);
        else
            layout.Build(chars, font, FontSize, WordWrapping ? Size.X : float.PositiveInfinity, 0f, sprites);
        layout.Align(Alignment, Size.X, Size.Y);
        laidOutSize = FontSize;
        layoutSizing = requested;
        layoutFont = font;
        layoutWidth = Size.X;
        layoutHeight = Size.Y;
        layoutAlignment = Alignment;
        layoutWrap = WordWrapping;
    }

    private float layoutWidth, layoutHeight;
    private TextAlignment layoutAlignment;
    private bool layoutWrap;
    private Font? layoutFont;
    private (bool, float, float, float) layoutSizing;
}
