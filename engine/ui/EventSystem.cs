using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Routes the pointer to the interface. Each frame, while it and its input module are enabled,
/// the module raycasts the interface at the pointer (topmost first) and sends enter and exit,
/// down, up, click, and drag begin, drag and end to the nearest handler up the hierarchy of the
/// object hit. A drag starts once the pointer has moved <see cref="PixelDragThreshold"/> pixels
/// from where it was pressed. Switching either off turns all interface input off (a press in
/// progress is released to its handlers first).
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly RuntimeStatic<List<EventSystem>> enabled = new(() => new());
    [ThreadStatic] private static List<RaycastResult>? scratchOfThread;

    private static List<EventSystem> enabledSystems => enabled.Value;

    private static List<RaycastResult> scratch => scratchOfThread ??= new();
    private GameObject? selected;

    /// <summary>The event system of the running scene (the first enabled one), or null.</summary>
    public static EventSystem? Current => enabledSystems.Count > 0 ? enabledSystems[0] : null;

    /// <summary>Distance in pixels a press must move before it becomes a drag (the standard 10).</summary>
    [field: SerializeField] public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The input module on the same object, or null.</summary>
    public PointerInputModule? InputModule => GameObject.GetComponent<PointerInputModule>();

    /// <summary>The control that has the keyboard (a focused input field), or null.</summary>
    public GameObject? CurrentSelectedGameObject => selected.IsAlive() ? selected : null;

    /// <summary>True when the system and its module are both enabled, i.e. the interface takes input.</summary>
    public bool IsInputEnabled => IsActiveAndEnabled && InputModule is { IsActiveAndEnabled: true };

    public void SetSelectedGameObject(GameObject? target)
    {
        if (ReferenceEquals(target, selected)) return;
        var previous = selected;
        selected = target;
        if (previous.IsAlive())
            foreach (var field in previous!.GetComponents<InputField>()) field.OnDeselected();
    }

    /// <summary>Every interface element under <paramref name="eventData"/>'s position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => UiSystem.RaycastAll(eventData.Position, results);

    /// <summary>True when an interface element that catches touches is under the pointer.</summary>
    public bool IsPointerOverGameObject()
    {
        UiSystem.RaycastAll(Input.MousePosition, scratch);
        return scratch.Count > 0;
    }

    protected override void OnEnable()
    {
        enabledSystems.Add(this);
    }


    protected override void OnDisable()
    {
        enabledSystems.Remove(this);
        InputModule?.ReleaseAll();
    }
}
