/*
 * Builds a static screen of panels, text, progress shapes and buttons for a drawing test. Build
 * creates the camera, canvas and event objects, then fills the canvas through small helpers that
 * create a child, attach an image or text, and return it for further styling. It returns the play
 * button so that the caller can press it; the pressed look appears through pointer input and is
 * not set here.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests.UI;

/// <summary>
/// A small screen that exercises the interface drawing: sliced panels and buttons, rich text with
/// an outline, a colour tag, a size tag and an inline sprite, a horizontally filled bar and a radial
/// ring, and a button held down (its pressed sprite swapped in). Laid out on a 1080 x 1920 reference canvas.
/// </summary>
public static class UiTestScene
{
    public static Button Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.95f);

        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = 0.5f;
        // The event system and pointer module turn pointer input into button states. Without them
        // a press would leave the button unchanged.
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<PointerInputModule>();

        // One sheet serves both the body text and the shop label. Their sprite tags use index 0,
        // so the coin must stay first.
        var sheet = new TextSpriteSheet();
        sheet.Sprites.Add(Sprite.Load("ui/coin"));

        var panel = AddImage(canvas.Transform, "Panel", "ui/panel_window", new Vector2(0, 80), new Vector2(940, 1240), ImageType.Sliced);
        var header = AddImage(panel.Transform, "Header", "ui/header_bar", new Vector2(0, 560), new Vector2(720, 170), ImageType.Sliced);
        var title = AddText(header.Transform, "Title", "Level 12", new Vector2(0, 6), new Vector2(680, 150), 84f, Color.White);
        title.OutlineColor = new Color(0.16f, 0.2f, 0.42f);
        title.OutlineWidth = 0.6f;

        var body = AddText(panel.Transform, "Body",
            "Beat <color=#FFC93C>every</color> enemy!\nReward: <size=125%>25</size> <sprite=0>",
            new Vector2(0, 300), new Vector2(820, 260), 60f, new Color(0.22f, 0.25f, 0.42f));
        body.SpriteSheet = sheet;
        body.Alignment = TextAlignment.Center;
        body.OutlineColor = Color.White;
        body.OutlineWidth = 0.35f;

        var barBack = AddImage(panel.Transform, "Progress", "ui/progress_back", new Vector2(0, 70), new Vector2(760, 80), ImageType.Sliced);
        // The fill is 736 by 56 inside a back of 760 by 80, which leaves a rim of 12 on every
        // side.
        var fill = AddImage(barBack.Transform, "Fill", "ui/progress_fill", Vector2.Zero, new Vector2(736, 56), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        // A fill of 0.65 shows about 478 of the 736 units of width.
        fill.FillAmount = 0.65f;

        AddImage(panel.Transform, "Ring", "ui/ring_back", new Vector2(0, -170), new Vector2(260, 260), ImageType.Simple);
        // It has the same position and size as the ring behind it and is added after it, so the
        // coloured part covers the back exactly. Move or resize both together.
        var ring = AddImage(panel.Transform, "RingFill", "ui/ring_fill", new Vector2(0, -170), new Vector2(260, 260), ImageType.Filled);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // Covers 0.7 * 360 = 252 degrees, leaving the back ring visible in the rest.
        ring.FillAmount = 0.7f;
        ring.Color = new Color(1f, 0.62f, 0.2f); // the ring art is white, made to be tinted
        var seconds = AddText(ring.Transform, "Seconds", "42", Vector2.Zero, new Vector2(200, 120), 72f, new Color(0.22f, 0.25f, 0.42f));
        seconds.Alignment = TextAlignment.Center;

        // Both buttons are 400 wide with centres 480 apart, so 80 units stay free between them.
        var play = AddButton(canvas.Transform, "Play", "ui/button_green", "ui/button_green_pressed", new Vector2(-240, -780), "Play");
        AddButton(canvas.Transform, "Shop", "ui/button_orange", "ui/button_orange_pressed", new Vector2(240, -780), "Shop  <sprite=0>", sheet);
        return play;
    }

    private static Image AddImage(Transform parent, string name, string sprite, Vector2 position, Vector2 size, ImageType type)
    {
        var image = RectTransform.CreateChild(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(sprite);
        image.Type = type;
        return image;
    }

    /// <summary>
    /// Text is centred by default and ignores raycasts, so a label lying over a button does not
    /// take the pointer from it.
    /// </summary>
    private static Text AddText(Transform parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var text = RectTransform.CreateChild(parent, name, position, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The image is both the button's background and its target graphic, which is what the sprite
    /// swap acts on. Just the pressed sprite is supplied, so that is the state this scene can show
    /// by a swap.
    /// </summary>
    private static Button AddButton(Transform parent, string name, string sprite, string pressed, Vector2 position, string label, TextSpriteSheet? sheet = null)
    {
        var image = AddImage(parent, name, sprite, position, new Vector2(400, 170), ImageType.Sliced);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.SpriteSwap;
        button.SpriteState = new SpriteState { PressedSprite = Sprite.Load(pressed) };
        var text = AddText(image.Transform, "Label", label, new Vector2(0, 8), new Vector2(360, 130), 64f, Color.White);
        // Stays null for a plain label; a label with a sprite tag needs a sheet passed in.
        text.SpriteSheet = sheet;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        text.OutlineWidth = 0.4f;
        return button;
    }
}
