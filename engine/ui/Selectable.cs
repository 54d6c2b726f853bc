namespace Engine.UI;

/// <summary>
/// Base of the controls: interactable or not (also off under a canvas group that is not
/// interactable), highlighted while the pointer is over it, pressed while held, and showing the
/// state on its target graphic by a colour tint or a sprite swap.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] private bool interactable = true;
    private bool pointerInside;
    private bool pointerDown;
    private bool shownInteractable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyState();
        }
    }

    [field: SerializeField] public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    [field: SerializeField] public ColorBlock Colors { get; set; } = ColorBlock.Default;
    [field: SerializeField] public SpriteState SpriteState { get; set; }

    /// <summary>The graphic that shows the state; by default the graphic on the same object.</summary>
    [field: SerializeField] public Graphic? TargetGraphic { get; set; }

    /// <summary>The target graphic as an image (for sprite swaps), or null.</summary>
    public Image? Image
    {
        get => TargetGraphic as Image;
        set => TargetGraphic = value;
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsPressed => pointerDown && pointerInside && IsInteractable();

    /// <summary>Interactable here and under every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        var t = Transform;
        while (t is not null)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled)
            {
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) break;
            }
            t = t.Parent!;
        }
        return true;
    }

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown && pointerInside ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        pointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        pointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyState();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyState();

    // A canvas group above may switch interactivity at any time; the look follows within the frame.
    protected override void LateUpdate()
    {
        if (IsInteractable() != shownInteractable) ApplyState();
    }

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        if (TargetGraphic is { } g)
        {
            g.TintColor = Color.White;
            if (g is Image image && Transition == SelectableTransition.SpriteSwap) image.OverrideSprite = null;
        }
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void ApplyState()
    {
        shownInteractable = IsInteractable();
        var target = TargetGraphic;
        if (target is null) return;
        var state = CurrentState;
        switch (Transition)
        {
            case SelectableTransition.ColorTint:
                var colors = Colors;
                var tint = state switch
                {
                    SelectionState.Pressed => colors.PressedColor,
                    SelectionState.Highlighted => colors.HighlightedColor,
                    SelectionState.Disabled => colors.DisabledColor,
                    _ => colors.NormalColor,
                };
                target.TintColor = tint * colors.ColorMultiplier;
                break;
            case SelectableTransition.SpriteSwap:
                if (target is Image image)
                {
                    var sprites = SpriteState;
                    image.OverrideSprite = state switch
                    {
                        SelectionState.Pressed => sprites.PressedSprite,
                        SelectionState.Highlighted => sprites.HighlightedSprite,
                        SelectionState.Disabled => sprites.DisabledSprite,
                        _ => null,
                    };
                }
                break;
        }
    }
}
