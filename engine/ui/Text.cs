using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A rich-text label in its rectangle: colour, alpha, size and sprite tags, word wrapping,
/// alignment, automatic sizing between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/>,
/// and an outline per label (colour and width in its own font material). Characters missing from
/// the font come from its fallback fonts. The layout is rebuilt only when the text, the font,
/// a size or the rectangle changes.
/// </summary>
public sealed class Text : Graphic, ISerializationCallbackReceiver
{
    private readonly List<RichChar> chars = new();
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    [SerializeField] private string text = "";
    private bool parseDirty = true;
    private bool layoutDirty = true;
    [SerializeField] private Font? font;
    [SerializeField] private float fontSize = 36f;
    [SerializeField] private bool autoSize;
    [SerializeField] private float fontSizeMin = 18f;
    [SerializeField] private float fontSizeMax = 72f;
    [SerializeField] private TextAlignment alignment = TextAlignment.TopLeft;
    [SerializeField] private bool wordWrapping = true;
    [SerializeField] private bool richText = true;
    [SerializeField] private float lineSpacing;
    [SerializeField] private TextSpriteSheet? spriteSheet;
    [SerializeField] private Material? fontSharedMaterial;
    [SerializeField] private Material? fontMaterial;
    private Vector2 laidOutSize;
    private Font? laidOutFont;

    /// <summary>The label's text, tags included. (A member cannot share its class's name, hence not "Text".)</summary>
    public string Content
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            parseDirty = true;
        }
    }

    /// <summary>The font; <see cref="Rendering.Font.Default"/> when none is set.</summary>
    public Font Font
    {
        get => font ?? Font.Default;
        set { font = value; layoutDirty = true; }
    }

    /// <summary>Font size in canvas units; with automatic sizing, the size the last layout chose.</summary>
    public float FontSize
    {
        get
        {
            if (autoSize) EnsureLayout();
            return autoSize ? layout.FontSize : fontSize;
        }
        set { fontSize = value; layoutDirty = true; }
    }

    public bool EnableAutoSizing
    {
        get => autoSize;
        set { autoSize = value; layoutDirty = true; }
    }

    public float FontSizeMin
    {
        get => fontSizeMin;
        set { fontSizeMin = value; layoutDirty = true; }
    }

    public float FontSizeMax
    {
        get => fontSizeMax;
        set { fontSizeMax = value; layoutDirty = true; }
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set { alignment = value; layoutDirty = true; }
    }

    public bool EnableWordWrapping
    {
        get => wordWrapping;
        set { wordWrapping = value; layoutDirty = true; }
    }

    /// <summary>When off, tags are shown as written.</summary>
    public bool RichText
    {
        get => richText;
        set { richText = value; parseDirty = true; }
    }

    /// <summary>Extra space between lines as a fraction of the line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set { lineSpacing = value; layoutDirty = true; }
    }

    /// <summary>Sprites for &lt;sprite&gt; tags; <see cref="TextSpriteSheet.Default"/> when none is set.</summary>
    public TextSpriteSheet? SpriteSheet
    {
        get => spriteSheet;
        set { spriteSheet = value; layoutDirty = true; }
    }

    /// <summary>The font material shared with other labels; setting it drops this label's own copy.</summary>
    public Material? FontSharedMaterial
    {
        get => fontMaterial ?? fontSharedMaterial;
        set
        {
            fontSharedMaterial = value;
            fontMaterial = null;
        }
    }

    /// <summary>This label's own font material (a copy of the shared one, made on first use).</summary>
    public Material FontMaterial
    {
        get => fontMaterial ??= fontSharedMaterial is null ? new Material("Text/Outline") : new Material(fontSharedMaterial);
        set => fontMaterial = value;
    }

    public Color OutlineColor
    {
        get => FontSharedMaterial?.GetColor(Material.OutlineColorProperty) ?? Color.Clear;
        set => FontMaterial.SetColor(Material.OutlineColorProperty, value);
    }

    /// <summary>Outline width, 0 (none) to 1 (heavy: 15% of the font size).</summary>
    public float OutlineWidth
    {
        get => FontSharedMaterial?.GetFloat(Material.OutlineWidthProperty) ?? 0f;
        set => FontMaterial.SetFloat(Material.OutlineWidthProperty, value);
    }

    /// <summary>The layout as drawn (lines and glyphs), rebuilt if stale.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    /// <summary>Width of the text on one line per paragraph (no wrapping) at the font size (the maximum with automatic sizing).</summary>
    public override float PreferredWidth
    {
        get
        {
            EnsureParsed();
            measure.Build(chars, Font, autoSize ? fontSizeMax : fontSize, float.PositiveInfinity, lineSpacing, spriteSheet ?? TextSpriteSheet.Default);
            return measure.Width;
        }
    }

    /// <summary>Height of the text wrapped at the current width (when wrapping) at the font size.</summary>
    public override float PreferredHeight
    {
        get
        {
            EnsureParsed();
            float wrap = wordWrapping ? RectTransform.Size.X : float.PositiveInfinity;
            measure.Build(chars, Font, autoSize ? fontSizeMax : fontSize, wrap, lineSpacing, spriteSheet ?? TextSpriteSheet.Default);
            return measure.Height;
        }
    }

    /// <summary>Preferred width and height of <paramref name="sample"/> set in this label's style.</summary>
    public Vector2 GetPreferredValues(string sample)
    {
        var sampleChars = new List<RichChar>();
        RichTextParser.Parse(sample, sampleChars, richText);
        measure.Build(sampleChars, Font, autoSize ? fontSizeMax : fontSize, float.PositiveInfinity, lineSpacing, spriteSheet ?? TextSpriteSheet.Default);
        return new Vector2(measure.Width, measure.Height);
    }

    /// <summary>Lays the text out now (normally done when it is drawn).</summary>
    public void ForceMeshUpdate()
    {
        layoutDirty = true;
        EnsureLayout();
    }

    public override void SetNativeSize()
    {
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, PreferredWidth);
        rt.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, PreferredHeight);
    }

    public override void Emit(DrawList list, Canvas canvas, float alpha)
    {
        if (text.Length == 0) return;
        EnsureLayout();
        var color = DrawColor(alpha);
        list.Begin(DrawKind.Text, this, text, color, canvas.SortingOrder, null, canvas);
        var rt = RectTransform;
        var min = rt.RectMin;
        var topLeft = new Vector2(min.X, min.Y + rt.Size.Y);
        var map = new UiPointMap(rt.LocalToWorldMatrix);
        var material = FontSharedMaterial;
        float width = material?.GetFloat(Material.OutlineWidthProperty) ?? 0f;
        if (width > 0f)
        {
            var axisY = map.Map(topLeft + Vector2.UnitY) - map.Map(topLeft);
            var outline = material!.GetColor(Material.OutlineColorProperty);
            outline.A *= alpha * TintColor.A;
            list.SetOutline(width * TextGeometry.OutlineThicknessPerWidth * layout.FontSize * axisY.Length(), outline);
        }
        TextGeometry.Emit(list, layout, topLeft, color, spriteSheet ?? TextSpriteSheet.Default, map);
        list.End();
    }

    void ISerializationCallbackReceiver.OnBeforeSerialize() { }

    // A copy shares the original's font material as its starting point; its own changes then make its own copy.
    void ISerializationCallbackReceiver.OnAfterDeserialize()
    {
        if (fontMaterial is not null)
        {
            fontSharedMaterial = fontMaterial;
            fontMaterial = null;
        }
    }

    private void EnsureParsed()
    {
        if (!parseDirty) return;
        RichTextParser.Parse(text, chars, richText);
        parseDirty = false;
        layoutDirty = true;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var size = RectTransform.Size;
        var currentFont = Font;
        if (!layoutDirty && size == laidOutSize && ReferenceEquals(currentFont, laidOutFont)) return;
        var sprites = spriteSheet ?? TextSpriteSheet.Default;
        if (autoSize)
            layout.BuildAutoSize(chars, currentFont, fontSizeMin, fontSizeMax, size.X, size.Y, wordWrapping, lineSpacing, sprites);
        else
            layout.Build(chars, currentFont, fontSize, wordWrapping ? size.X : float.PositiveInfinity, lineSpacing, sprites);
        layout.Align(alignment, size.X, size.Y);
        laidOutSize = size;
        laidOutFont = currentFont;
        layoutDirty = false;
    }
}
