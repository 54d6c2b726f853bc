using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI.Builders;

/// <summary>
/// Small pieces for template builders: rectangles, images and labels laid out on the 1080 x 1920 reference canvas
/// the interface art is drawn for. Everything made here lives outside every scene until a copy is made.
/// </summary>
public static class UiBuilder
{
    /// <summary>The ink of body text on light panels.</summary>
    public static readonly Color Ink = new(0.22f, 0.25f, 0.42f, 1f);

    /// <summary>The outline of white titles on coloured bars.</summary>
    public static readonly Color TitleOutline = new(0.16f, 0.2f, 0.42f, 1f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle under <paramref name="parent"/> (or a new root when none), anchored and pivoted at <paramref name="anchor"/>.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 position = default, Vector2? anchor = null, params Type[] components)
    {
        var go = GameObject.CreateTemplate(name, components);
        var rect = go.Transform as RectTransform ?? go.AddComponent<RectTransform>();
        if (parent is not null) rect.SetParent(parent, false);
        var a = anchor ?? Centre;
        rect.AnchorMin = rect.AnchorMax = a;
        rect.Pivot = a;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Stretches a rectangle over its parent, less the given margins (left, bottom, right, top).</summary>
    public static RectTransform Stretch(RectTransform rect, Vector4 margins = default)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Centre;
        rect.OffsetMin = new Vector2(margins.X, margins.Y);
        rect.OffsetMax = new Vector2(-margins.Z, -margins.W);
        return rect;
    }

    /// <summary>An image of a sprite from the art set (sliced when the sprite has a border), or a plain colour without one.</summary>
    public static Image Image(Transform parent, string name, string? sprite, Vector2 size, Vector2 position = default, Color? color = null, bool? sliced = null)
    {
        var image = Rect(name, parent, size, position).GameObject.AddComponent<Image>();
        if (sprite is not null)
        {
            var loaded = Sprite.Load(sprite);
            image.Sprite = loaded;
            image.Type = (sliced ?? loaded.HasBorder) ? ImageType.Sliced : ImageType.Simple;
        }

        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A label in the interface font; labels do not catch touches, so they never hide the control below.</summary>
    public static Text Label(Transform parent, string name, string content, Vector2 size, float fontSize, Color? color = null,
        Vector2 position = default, TextAlignment alignment = TextAlignment.Center, float outlineWidth = 0f, Color? outlineColor = null)
    {
        var text = Rect(name, parent, size, position).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.FontSizeMax = fontSize;
        text.FontSizeMin = Math.Min(24f, fontSize);
        text.EnableAutoSizing = true;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (outlineWidth > 0f)
        {
            text.OutlineColor = outlineColor ?? TitleOutline;
            text.OutlineWidth = outlineWidth;
        }

        return text;
    }

    /// <summary>A white title with the art's dark outline, as on headers and buttons.</summary>
    public static Text Title(Transform parent, string name, string content, Vector2 size, float fontSize, Vector2 position = default, Color? outline = null) =>
        Label(parent, name, content, size, fontSize, Color.White, position, TextAlignment.Center, 0.55f, outline ?? TitleOutline);
}
