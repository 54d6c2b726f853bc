/*
 * Builds single controls for the developer screens by composing ScreenKit's Image, Label and Rect.
 * Plate is the base: Toggle, Dropdown, InputField and ScrollView each put their engine component
 * on a plate's object and hang the child graphics below it. Button goes through ScreenKit's own
 * button and adds a label. The builders set looks and internal references, and leave events and
 * values to the caller. Several accept a null parent, which DebugTemplates uses for templates.
 */
using System.Numerics;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Rendering;
using Engine.UI;
using static View.Windows.Templates.ScreenKit;

namespace Game.Debug;

/// <summary>
/// The controls of the developer screens in the interface kit's look: rounded white fields with dark ink, a check
/// box, a dropdown with an arrow, kit buttons with outlined labels, and label-plus-control rows.
/// </summary>
public static class DebugKit
{
    /// <summary>
    /// The step between rows: DebugTemplates lowers y by this much after a simple row.
    /// </summary>
    public const float ROW_HEIGHT = 110f;
    public const float FIELD_FONT = 38f;
    public static readonly Color Field = Hex(0xFFFFFF);
    public static readonly Color FieldLine = Hex(0xC9BFAE);
    public static readonly Color Muted = Hex(0x8C849C);

    public static Image Plate(Transform? parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var plate = Image(parent, name, "ui/white_rounded", position, size, true, color ?? Field);
        return plate;
    }

    /// <summary>A caption on the left of a row.</summary>
    public static Text Caption(Transform parent, string text, float y, float width = 420f, float x = -220f) =>
        Label(parent, "Caption " + text, text, new Vector2(x, y), new Vector2(width, 90f), FIELD_FONT, Ink, null, TextAlignment.Left);

    /// <summary>
    /// The plate is the part that receives presses, and the check mark is the graphic tied to the
    /// on state. The mark takes 72% of the box: 64.8 for a size of 90.
    /// </summary>
    public static Toggle Toggle(Transform? parent, string name, Vector2 position, float size = 90f)
    {
        var back = Plate(parent, name, position, new Vector2(size, size));
        back.RaycastTarget = true;
        var check = Image(back.Transform, "Check", "ui/icon_check", Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f), false, Green);
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = check;
        return toggle;
    }

    public static Dropdown Dropdown(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var back = Plate(parent, name, position, size);
        back.RaycastTarget = true;
        // The caption is shifted left to leave room for the arrow. At a width of 440 it spans -195
        // to 135, and the arrow starts at 153.
        var caption = Label(back.Transform, "Caption", string.Empty, new Vector2(-30f, 0f), new Vector2(size.X - 110f, size.Y - 20f), 34f, Ink, null,
            TextAlignment.Left);
        caption.EnableAutoSizing = true;
        caption.FontSizeMin = 22f;
        caption.FontSizeMax = 34f;
        var arrow = Image(back.Transform, "Arrow", "ui/arrow_right", new Vector2(size.X / 2f - 45f, 0f), new Vector2(44f, 44f), false, Navy);
        // A quarter turn makes the right-pointing sprite point down.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var dropdown = back.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = back;
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 72f;
        dropdown.ListSprite = Sprite.Load("ui/white_rounded");
        dropdown.ListColor = Cream;
        dropdown.ItemTextColor = Ink;
        return dropdown;
    }

    public static InputField InputField(Transform? parent, string name, Vector2 position, Vector2 size, string placeholder = "")
    {
        var back = Plate(parent, name, position, size);
        back.RaycastTarget = true;
        // A long value stops at the field's edge.
        back.GameObject.AddComponent<RectClip>();
        // Text and hint share one rectangle, inset 20 at the sides and 8 above and below, so the
        // typed text begins where the hint did.
        var text = Label(back.Transform, "Text", string.Empty, Vector2.Zero, new Vector2(size.X - 40f, size.Y - 16f), 36f, Ink, null, TextAlignment.Left);
        var hint = Label(back.Transform, "Placeholder", placeholder, Vector2.Zero, new Vector2(size.X - 40f, size.Y - 16f), 32f, Muted, null,
            TextAlignment.Left);
        var input = back.GameObject.AddComponent<InputField>();
        input.TargetGraphic = back;
        input.TextComponent = text;
        input.Placeholder = hint;
        return input;
    }

    /// <summary>A kit button with a white outlined label, in one of the kit's colours ("green", "blue", "orange", "red", "grey").</summary>
    public static T Button<T>(Transform? parent, string name, string color, string label, Vector2 position, Vector2 size, float fontSize = 40f)
        where T : CustomButton
    {
        // The colour is part of the sprite's name, so it must match an existing ui/button_ sprite;
        // Outline alone has a fallback.
        var button = ScreenKit_Button<T>(parent, name, "ui/button_" + color, position, size);
        var text = Label(button.Transform, "Label", label, new Vector2(0f, 5f), new Vector2(size.X - 40f, size.Y - 30f), fontSize, Color.White,
            Outline(color));
        // A long label shrinks from fontSize down to 22 to fit.
        text.EnableAutoSizing = true;
        text.FontSizeMin = 22f;
        text.FontSizeMax = fontSize;
        button.buttonText = text;
        button.normalTextColor = Color.White;
        return button;
    }

    /// <summary>
    /// Any name not listed, blue included, gets the blue outline.
    /// </summary>
    public static Color Outline(string color) => color switch
    {
        "green" => Hex(0x23772E),
        "orange" => Hex(0xA3521A),
        "red" => Hex(0x9E2A30),
        "grey" => Hex(0x5E6678),
        _ => Hex(0x26479A),
    };

    /// <summary>A vertical scroll view that clips its viewport; rows go into the returned content, which grows downwards.</summary>
    public static (ScrollRect Scroll, RectTransform Content) ScrollView(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var back = Plate(parent, name, position, size, Hex(0xFBF3E4));
        back.RaycastTarget = true;
        var scroll = back.GameObject.AddComponent<ScrollRect>();
        var viewport = Rect(back.Transform, "Viewport", Vector2.Zero, size - new Vector2(24f, 24f));
        // The viewport leaves a margin of 12 on each side, so a 900-wide view has 876-wide
        // content. The content starts with no height and is anchored at its top; the code that
        // fills it must set the height, as ConsoleScreen does.
        var content = Rect(viewport, "Content", Vector2.Zero, new Vector2(size.X - 24f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.ScrollSensitivity = 60f;
        return (scroll, content);
    }

    /// <summary>
    /// Inside this class the name Button means DebugKit's own method, so ScreenKit's is reached by
    /// its full name.
    /// </summary>
    private static T ScreenKit_Button<T>(Transform? parent, string name, string sprite, Vector2 position, Vector2 size) where T : CustomButton =>
        View.Windows.Templates.ScreenKit.Button<T>(parent, name, sprite, position, size, null, true, false);
}
