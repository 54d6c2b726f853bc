/*
 * Puts a warning strip on its own canvas, made wholly in code. Show creates the root object, marks
 * it to survive scene loads, and calls Build, which lays out the strip, the message and the button
 * through NewRect and NewText. Pressing the button destroys the root and everything under it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Color;

namespace Game.Loading;

/// <summary>
/// Tells the player, once per session, that progress will not be kept because the data folder could not be used:
/// a strip across the top of the screen over everything, closed with its OK button. It survives scene loads.
/// </summary>
public sealed class TemporaryDataFolderNotice : Behaviour
{
    public const string OBJECT_NAME = "[TemporaryDataFolderNotice]";
    public const string MESSAGE = "Progress will not be kept: the game's data folder cannot be used, so this session saves to a temporary folder.";
    /// <summary>
    /// Far above the splash template's 150, so the notice also covers the splash.
    /// </summary>
    public const int SORTING_ORDER = 31000;

    /// <summary>
    /// Filled by Build, so Message and OkButton can be used only on a notice obtained from Show.
    /// </summary>
    private Text label = null!;
    private Button okButton = null!;

    public string Message => label.Content;

    public Button OkButton => okButton;

    /// <summary>
    /// Each call creates another notice; showing it just once is up to the caller.
    /// </summary>
    public static TemporaryDataFolderNotice Show()
    {
        var root = new GameObject(OBJECT_NAME, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        DontDestroyOnLoad(root);
        var notice = root.AddComponent<TemporaryDataFolderNotice>();
        notice.Build(root.Transform);
        return notice;
    }

    private void Build(Transform root)
    {
        // Anchored along the top edge with its pivot there too, so the SizeDelta below means full
        // parent width and 190 units downward.
        var strip = NewRect("Strip", root, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        ((RectTransform)strip.Transform).SizeDelta = new Vector2(0f, 190f);
        strip.AddComponent<Image>().Color = new Color(0.55f, 0.16f, 0.14f, 0.97f);

        // Stretched over the strip, then inset by 24 at the sides, 80 below and 16 above. That
        // leaves 190 - 80 - 16 = 94 units of height for the text.
        var message = NewRect("Message", strip.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        ((RectTransform)message.Transform).OffsetMin = new Vector2(24f, 80f);
        ((RectTransform)message.Transform).OffsetMax = new Vector2(-24f, -16f);
        label = NewText(message, MESSAGE, 24f, Color.White);

        // Sits 14 units above the strip's bottom edge and is 56 tall, so its top is at 70, 10
        // units under the message area.
        var button = NewRect("OK", strip.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        ((RectTransform)button.Transform).AnchoredPosition = new Vector2(0f, 14f);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(160f, 56f);
        button.AddComponent<Image>().Color = new Color(0.95f, 0.95f, 0.97f, 1f);
        okButton = button.AddComponent<Button>();
        // This component sits on the root, so destroying its GameObject removes the canvas and the
        // whole strip.
        okButton.OnClick.AddListener(() => Destroy(GameObject));
        NewText(NewRect("Label", button.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f)), "OK", 28f, new Color(0.2f, 0.2f, 0.25f, 1f));
    }

    /// <summary>
    /// The zero SizeDelta fills the span between the anchors. When both anchors are the same point
    /// the rectangle has no size until the caller sets one, as the button does.
    /// </summary>
    private static GameObject NewRect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    private static Text NewText(GameObject go, string content, float fontSize, Color color)
    {
        var text = go.AddComponent<Text>();
        text.Alignment = TextAlignment.Center;
        text.FontSize = fontSize;
        text.Color = color;
        // Text ignores raycasts, so the "OK" label does not take presses meant for the button
        // beneath it.
        text.RaycastTarget = false;
        text.Content = content;
        return text;
    }
}
