using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A control that shows its chosen option and, when clicked, a list of all options below it; a
/// click on an option chooses it (reporting the new index) and closes the list, a click beside
/// the list closes it unchanged.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    [SerializeField] private int value;
    private GameObject? list;

    [field: SerializeField] public List<DropdownOption> Options { get; private set; } = new();
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Label showing the chosen option's text.</summary>
    [field: SerializeField] public Text? CaptionText { get; set; }

    /// <summary>Image showing the chosen option's picture.</summary>
    [field: SerializeField] public Image? CaptionImage { get; set; }

    /// <summary>Height of one option in the open list, in canvas units.</summary>
    [field: SerializeField] public float ItemHeight { get; set; } = 60f;

    [field: SerializeField] public Color ListColor { get; set; } = new(1f, 1f, 1f, 1f);
    [field: SerializeField] public Color ItemTextColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>Sprite of the open list's background (solid when none).</summary>
    [field: SerializeField] public Sprite? ListSprite { get; set; }

    public bool IsExpanded => list.IsAlive();

    /// <summary>Index of the chosen option; setting it reports the change.</summary>
    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts) Options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText is not null) CaptionText.Content = option?.Text ?? "";
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Opens the list of options under the dropdown, over everything else on its canvas.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return;
        var root = canvas.SortingCanvas;

        list = new GameObject("Dropdown List", typeof(RectTransform));
        var listRect = (RectTransform)list.Transform;
        listRect.SetParent(root.Transform, false);
        listRect.AnchorMin = Vector2.Zero;
        listRect.AnchorMax = Vector2.One;
        listRect.SizeDelta = Vector2.Zero;
        listRect.AnchoredPosition = Vector2.Zero;
        var listCanvas = list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = root.SortingOrder + 30000;

        // A transparent blocker over the whole screen closes the list when the click misses it.
        var blocker = new GameObject("Blocker", typeof(RectTransform));
        var blockerRect = (RectTransform)blocker.Transform;
        blockerRect.SetParent(listRect, false);
        blockerRect.AnchorMin = Vector2.Zero;
        blockerRect.AnchorMax = Vector2.One;
        var blockerImage = blocker.AddComponent<Image>();
        blockerImage.Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        var panel = new GameObject("Items", typeof(RectTransform));
        var panelRect = (RectTransform)panel.Transform;
        panelRect.SetParent(listRect, false);
        var own = RectTransform;
        float width = own.Size.X;
        float height = ItemHeight * Options.Count;
        // Place the panel just below the dropdown, in the list's (root canvas) space.
        var bottomLeft = own.TransformPoint(new Vector3(own.RectMin, 0f));
        var local = listRect.InverseTransformPoint(bottomLeft);
        panelRect.Pivot = new Vector2(0f, 1f);
        panelRect.SizeDelta = new Vector2(width, height);
        panelRect.LocalPosition = new Vector3(local.X, local.Y, 0f);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = ListSprite;
        panelImage.Type = ListSprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        panelImage.Color = ListColor;

        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            var item = new GameObject($"Item {i}: {Options[i].Text}", typeof(RectTransform));
            var itemRect = (RectTransform)item.Transform;
            itemRect.SetParent(panelRect, false);
            itemRect.AnchorMin = new Vector2(0f, 1f);
            itemRect.AnchorMax = new Vector2(1f, 1f);
            itemRect.Pivot = new Vector2(0.5f, 1f);
            itemRect.SizeDelta = new Vector2(0f, ItemHeight);
            itemRect.AnchoredPosition = new Vector2(0f, -ItemHeight * i);
            var itemImage = item.AddComponent<Image>();
            itemImage.Color = i == value ? new Color(0.85f, 0.9f, 1f, 1f) : new Color(1f, 1f, 1f, 0f);
            item.AddComponent<Button>().OnClick.AddListener(() => Choose(index));

            var label = new GameObject("Label", typeof(RectTransform));
            var labelRect = (RectTransform)label.Transform;
            labelRect.SetParent(itemRect, false);
            labelRect.AnchorMin = Vector2.Zero;
            labelRect.AnchorMax = Vector2.One;
            labelRect.SizeDelta = new Vector2(-20f, 0f);
            var text = label.AddComponent<Text>();
            text.RaycastTarget = false;
            text.Content = Options[i].Text;
            text.Alignment = TextAlignment.Left;
            text.Color = ItemTextColor;
            if (CaptionText is not null)
            {
                text.Font = CaptionText.Font;
                text.FontSize = CaptionText.FontSize;
            }
            else text.FontSize = ItemHeight * 0.5f;
        }
    }

    /// <summary>Closes the open list.</summary>
    public void Hide()
    {
        if (list.IsAlive()) Destroy(list);
        list = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int index, bool notify)
    {
        index = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        if (index == value)
        {
            RefreshShownValue();
            return;
        }
        value = index;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }
}
