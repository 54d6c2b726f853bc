/*
 * Builds a canvas in the constructor, then hangs panels, labels and buttons under its root
 * rectangle through the Add methods. Labels and buttons are also recorded in dictionaries, so a
 * test can look them up by key or go through Press, which reaches the action given to AddButton.
 * Both ways of closing end in Dispose, which destroys the canvas object, and IsShown follows
 * whether that canvas is still alive.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game;

namespace TestSupport.Game;

/// <summary>
/// A plain code-built window (canvas, panel, labels, buttons) that the stand-in screens use. Hiding it
/// destroys it; its buttons stay reachable by label for tests.
/// </summary>
public sealed class StandInScreen : IWindowHandle
{
    public static readonly Color Ink = new(0.22f, 0.25f, 0.42f);

    /// <summary>
    /// Keyed by the visible text, so a second button with the same label takes over the entry while
    /// the first stays on the canvas.
    /// </summary>
    private readonly Dictionary<string, Button> buttons = new();
    private readonly Dictionary<string, Text> labels = new();

    public StandInScreen(string name, int sortingOrder)
    {
        var canvasObject = new GameObject(name, typeof(RectTransform));
        Canvas = canvasObject.AddComponent<Canvas>();
        Canvas.SortingOrder = sortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        Root = (RectTransform)canvasObject.Transform;
    }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    public bool IsShown => Canvas.IsAlive();

    public IReadOnlyDictionary<string, Button> Buttons => buttons;

    public IReadOnlyDictionary<string, Text> Labels => labels;

    public Image AddPanel(Vector2 position, Vector2 size, string sprite = "ui/panel_window")
    {
        var image = RectTransform.CreateChild(Root, "Panel", position, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(sprite);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    public Text AddLabel(string key, string content, Vector2 position, Vector2 size, float fontSize, Color? color = null)
    {
        var text = RectTransform.CreateChild(Root, "Label " + key, position, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        // A static readonly colour cannot be a default parameter value, so null stands for Ink.
        text.Color = color ?? Ink;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        labels[key] = text;
        return text;
    }

    public Button AddButton(string label, Vector2 position, Vector2 size, string sprite, Action onClick)
    {
        var rect = RectTransform.CreateChild(Root, "Button " + label, position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(sprite);
        image.Type = ImageType.Sliced;
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => onClick());
        var text = new GameObject("Text", typeof(RectTransform)).AddComponent<Text>();
        var textRect = (RectTransform)text.Transform;
        textRect.SetParent(rect, false);
        // Anchors at opposite corners with a zero size delta make the text fill the button at
        // whatever size it has.
        textRect.AnchorMin = Vector2.Zero;
        textRect.AnchorMax = Vector2.One;
        textRect.SizeDelta = Vector2.Zero;
        text.Content = label;
        // Two fifths of the button height, capped at 64: a height of 100 gives 40, while 200 would
        // give 80 and is held at 64.
        text.FontSize = Math.Min(64f, size.Y * 0.4f);
        text.Color = Color.White;
        text.OutlineColor = Ink;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        buttons[label] = button;
        return button;
    }

    /// <summary>Presses a button by its label, as a click would.</summary>
    public void Press(string label) => buttons[label].Press();

    /// <summary>
    /// The flag makes no difference here, as both kinds of hiding destroy the window in the same
    /// call.
    /// </summary>
    public void HideAndDispose(bool isImmediate) => Dispose();

    public void Dispose()
    {
        // Hiding already destroys the canvas, so a later Dispose finds it gone and does nothing.
        if (Canvas.IsAlive())
        {
            EngineObject.Destroy(Canvas.GameObject);
        }
    }
}
