namespace Engine.UI;

/// <summary>
/// A one-line text entry: a click gives it the keyboard; typed characters are added (up to
/// <see cref="CharacterLimit"/> when above 0), Backspace removes the last, Return ends the edit
/// (<see cref="OnEndEdit"/>), Escape or a click elsewhere ends it too. Each change is reported
/// with <see cref="OnValueChanged"/>. The placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    [SerializeField] private string text = "";
    private bool focused;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Label that shows the text.</summary>
    [field: SerializeField] public Text? TextComponent { get; set; }

    /// <summary>Graphic shown while the text is empty.</summary>
    [field: SerializeField] public Graphic? Placeholder { get; set; }

    [field: SerializeField] public int CharacterLimit { get; set; }
    [field: SerializeField] public bool ReadOnly { get; set; }

    public bool IsFocused => focused;

    public string Content
    {
        get => text;
        set => Set(value, true);
    }

    public void SetTextWithoutNotify(string value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        ActivateInputField();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Keep the keyboard while the press that may click this field is in progress.
        if (focused) EventSystem.Current?.SetSelectedGameObject(GameObject);
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (ReadOnly) return;
        focused = true;
        EventSystem.Current?.SetSelectedGameObject(GameObject);
        Show();
    }

    /// <summary>Takes the keyboard away and reports the end of the edit.</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        if (ReferenceEquals(EventSystem.Current?.CurrentSelectedGameObject, GameObject)) EventSystem.Current!.SetSelectedGameObject(null);
        Show();
        OnEndEdit.Invoke(text);
    }

    internal void OnDeselected() => DeactivateInputField();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        focused = false;
    }

    protected override void Update()
    {
        if (!focused) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            DeactivateInputField();
            return;
        }
        var typed = Input.InputString;
        string value = text;
        foreach (char c in typed)
        {
            if (c == '\b')
            {
                if (value.Length > 0) value = value[..^1];
            }
            else if (!char.IsControl(c) && (CharacterLimit <= 0 || value.Length < CharacterLimit)) value += c;
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && typed.IndexOf('\b') < 0 && value.Length > 0) value = value[..^1];
        if (value != text) Set(value, true);
    }

    private void Set(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) return;
        text = value;
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Content = focused ? text + "|" : text;
        }
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0 && !focused;
    }
}
