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
    public const int SORTING_ORDER = 31000;

    private Text label = null!;
    private Button okButton = null!;

    public string Message => label.Content;

    public Button OkButton => okButton;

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
        var strip = new GameObject("Strip", typeof(RectTransform));
        strip.Transform.SetParent(root, false);
        var rect = (RectTransform)strip.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, 190f);
        strip.AddComponent<Image>().Color = new Color(0.55f, 0.16f, 0.14f, 0.97f);

        var text = new GameObject("Message", typeof(RectTransform));
        text.Transform.SetParent(strip.Transform, false);
        var textRect = (RectTransform)text.Transform;
        textRect.AnchorMin = new Vector2(0f, 0f);
        textRect.AnchorMax = new Vector2(1f, 1f);
        textRect.OffsetMin = new Vector2(24f, 80f);
        textRect.OffsetMax = new Vector2(-24f, -16f);
        label = text.AddComponent<Text>();
        label.Alignment = TextAlignment.Center;
        label.FontSize = 24f;
        label.Color = Color.White;
        label.RaycastTarget = false;
        label.Content = MESSAGE;

        var button = new GameObject("OK", typeof(RectTransform));
        button.Transform.SetParent(strip.Transform, false);
        var buttonRect = (RectTransform)button.Transform;
        buttonRect.AnchorMin = new Vector2(0.5f, 0f);
        buttonRect.AnchorMax = new Vector2(0.5f, 0f);
        buttonRect.Pivot = new Vector2(0.5f, 0f);
        buttonRect.AnchoredPosition = new Vector2(0f, 14f);
        buttonRect.SizeDelta = new Vector2(160f, 56f);
        button.AddComponent<Image>().Color = new Color(0.95f, 0.95f, 0.97f, 1f);
        okButton = button.AddComponent<Button>();
        okButton.OnClick.AddListener(() => Destroy(GameObject));

        var caption = new GameObject("Label", typeof(RectTransform));
        caption.Transform.SetParent(button.Transform, false);
        var captionRect = (RectTransform)caption.Transform;
        captionRect.AnchorMin = Vector2.Zero;
        captionRect.AnchorMax = Vector2.One;
        captionRect.SizeDelta = Vector2.Zero;
        var captionText = caption.AddComponent<Text>();
        captionText.Alignment = TextAlignment.Center;
        captionText.FontSize = 28f;
        captionText.Color = new Color(0.2f, 0.2f, 0.25f, 1f);
        captionText.RaycastTarget = false;
        captionText.Content = "OK";
    }
}
