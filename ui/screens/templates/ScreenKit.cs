using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace View.Windows.Templates;

/// <summary>
/// The building blocks of the screens' templates, on the 1080 x 1920 reference canvas: rectangles, images from the
/// interface kit, outlined display text, kit buttons with a pop, and window roots.
/// </summary>
public static class ScreenKit
{
    public const string DISPLAY_FONT = "Comfortaa-Bold";

    public static readonly Color Ink = Hex(0x3A334F);
    public static readonly Color Navy = Hex(0x2E355C);
    public static readonly Color Gold = Hex(0xFFC82E);
    public static readonly Color Cream = Hex(0xFFF6E6);
    public static readonly Color PanelInner = Hex(0xF6E7CC);
    public static readonly Color Ice = Hex(0x8FE3FF);
    public static readonly Color Red = Hex(0xFF5A5F);
    public static readonly Color Green = Hex(0x4CD15A);
    public static readonly Color Shade = new(0.12f, 0.1f, 0.2f, 0.62f);

    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>A window template: a canvas on the reference resolution with the window component on its root.</summary>
    public static T Window<T>(string name, int sortingOrder) where T : BaseWindow
    {
        var root = GameObject.CreateTemplate(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        root.GetComponent<Canvas>()!.SortingOrder = sortingOrder;
        var scaler = root.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        // Every window is laid out inside the reference area; expanding keeps all of it on screen at any window
        // shape, and a window wider than that area shows the layout centred in it.
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        // Inside the safe area: a banner or a notch takes its share before the layout is scaled to fit.
        scaler.ExpandWithinSafeArea = true;
        var window = root.AddComponent<T>();
        window.mainCanvas = root.GetComponent<Canvas>();
        window.mainRectTransform = (RectTransform)root.Transform;
        return window;
    }

    /// <summary>A child rectangle placed by its anchor point in the parent (centre by default) and its pivot.</summary>
    public static RectTransform Rect(Transform? parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = GameObject.CreateTemplate(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        if (parent != null)
        {
            rect.SetParent(parent, false);
        }

        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var rect = Rect(parent, name, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Image(Transform? parent, string name, string sprite, Vector2 position, Vector2 size, bool isSliced = false, Color? color = null,
        Vector2? anchor = null)
    {
        var image = Rect(parent, name, position, size, anchor).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(sprite);
        image.Type = isSliced ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform? parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color,
        Color? outline = null, TextAlignment alignment = TextAlignment.Center, Vector2? anchor = null)
    {
        var text = Rect(parent, name, position, size, anchor).GameObject.AddComponent<Text>();
        text.Font = Font.Load(DISPLAY_FONT);
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.EnableWordWrapping = false;
        if (outline is { } o)
        {
            text.OutlineColor = o;
            text.OutlineWidth = 0.35f;
        }

        return text;
    }

    /// <summary>A label whose words the localisation table may replace (the template keeps these words otherwise).</summary>
    public static Text LocalizedLabel(Transform parent, string name, string key, string content, Vector2 position, Vector2 size, float fontSize,
        Color color, Color? outline = null)
    {
        var text = Label(parent, name, content, position, size, fontSize, color, outline);
        var localized = text.GameObject.AddComponent<LocalizedLabel>();
        localized.text = text;
        localized.key = key;
        return text;
    }

    /// <summary>A kit button: its sprite (sliced for the wide ones), the engine button, the toolkit's button with press feedback and a pop.</summary>
    public static T Button<T>(Transform? parent, string name, string sprite, Vector2 position, Vector2 size, Vector2? anchor = null,
        bool isSliced = true, bool withPop = true) where T : CustomButton
    {
        var rect = Rect(parent, name, position, size, anchor);
        var go = rect.GameObject;
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite.Load(sprite);
        image.Type = isSliced ? ImageType.Sliced : ImageType.Simple;
        var engineButton = go.AddComponent<Button>();
        engineButton.Transition = SelectableTransition.None;
        var button = go.AddComponent<T>();
        button.button = engineButton;
        button.buttonImage = image;
        button.rectTransform = rect;
        button.normalSprite = image.Sprite;
        button.shouldUsePressedScaleAnimation = true;
        if (withPop)
        {
            button.showHideAnimation = Pop(go, 0.22f, 0.15f);
        }

        return button;
    }

    public static Text ButtonLabel(CustomButton button, string key, string content, float fontSize, Color outline, Vector2? offset = null)
    {
        var size = button.rectTransform!.SizeDelta;
        var text = LocalizedLabel(button.Transform, "Label", key, content, offset ?? new Vector2(0f, 6f), new Vector2(size.X - 40f, size.Y), fontSize,
            Color.White, outline);
        button.buttonText = text;
        button.normalTextColor = Color.White;
        return text;
    }

    /// <summary>A scale pop (out-back in, quick shrink out) that starts hidden.</summary>
    public static ScaleAnimation Pop(GameObject go, float showSeconds = 0.3f, float hideSeconds = 0.2f, float delay = 0f)
    {
        var pop = go.AddComponent<ScaleAnimation>();
        pop.beginScale = 0f;
        pop.endScale = 1f;
        pop.showUiAnimationInfo = Timing(showSeconds, Ease.OutBack, delay);
        pop.hideUiAnimationInfo = Timing(hideSeconds, Ease.InBack);
        pop.setInBegin = true;
        return pop;
    }

    /// <summary>A fade of one graphic between 0 and its full alpha.</summary>
    public static FadeAnimation Fade(Graphic graphic, float showSeconds = 0.25f, float hideSeconds = 0.2f)
    {
        var fade = graphic.GameObject.AddComponent<FadeAnimation>();
        fade.graphics.Add(graphic);
        fade.beginAlpha = 0f;
        fade.endAlpha = graphic.Color.A;
        fade.showUiAnimationInfo = Timing(showSeconds, Ease.OutQuad);
        fade.hideUiAnimationInfo = Timing(hideSeconds, Ease.InQuad);
        fade.setInBegin = true;
        return fade;
    }

    public static TweenAnimationInfo Timing(float seconds, Ease ease, float delay = 0f) =>
        new() { duration = seconds, ease = (int)ease, delay = delay };

    /// <summary>
    /// A rectangle over the device's safe area (below a notch, above a home bar or a banner) for what sits on the
    /// screen's edges; it follows a resized window and a banner that comes or goes.
    /// </summary>
    public static RectTransform SafeArea(Transform parent)
    {
        var rect = Stretch(parent, "SafeArea");
        var safeArea = rect.GameObject.AddComponent<DovraCommon.UI.SafeArea>();
        safeArea.rectTransform = rect;
        safeArea.followsScreenChanges = true;
        return rect;
    }

    /// <summary>
    /// An empty band across the full width along the top or bottom edge of <paramref name="parent"/>: the part of the
    /// screen a window keeps for its edge controls, which the level camera leaves free of the board.
    /// </summary>
    public static RectTransform EdgeBand(Transform parent, string name, float height, bool isTop)
    {
        var rect = Rect(parent, name, Vector2.Zero, new Vector2(0f, height), new Vector2(0.5f, isTop ? 1f : 0f), new Vector2(0.5f, isTop ? 1f : 0f));
        rect.AnchorMin = new Vector2(0f, isTop ? 1f : 0f);
        rect.AnchorMax = new Vector2(1f, isTop ? 1f : 0f);
        return rect;
    }

    /// <summary>
    /// The frame a modal window's content sits in: the designed size, centred in the safe area below
    /// <paramref name="topMargin"/>, so it stands clear of a banner and of a coin bar above it.
    /// </summary>
    public static RectTransform ModalFrame(Transform windowRoot, Vector2 size, float topMargin = 0f) =>
        Rect(SafeArea(windowRoot), "Frame", new Vector2(0f, -topMargin / 2f), size);

    /// <summary>The dark veil behind a modal window; it also catches every tap so nothing behind the window is pressed.</summary>
    public static Image Veil(Transform parent)
    {
        var veil = Stretch(parent, "Veil").GameObject.AddComponent<Image>();
        veil.Sprite = Sprite.Load("ui/white");
        veil.Type = ImageType.Sliced;
        veil.Color = Shade;
        veil.RaycastTarget = true;
        return veil;
    }

    /// <summary>The kit's framed panel with its cream inner plate.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var frame = Image(parent, name, "ui/panel_window", position, size, true);
        Image(frame.Transform, "Inner", "ui/panel_inner", new Vector2(0f, -10f), size - new Vector2(70f, 90f), true);
        return frame.RectTransform;
    }
}
