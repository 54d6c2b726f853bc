using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Reads the mouse (which stands in for touch) in the frame's input phase, press by press and release by
/// release, and drives the event system on the same object. Disabling it, or its event system, stops all
/// interface input.
/// </summary>
public sealed class PointerInputModule : Behaviour
{
    private static readonly RuntimeStatic<List<PointerInputModule>> enabled = new(() => new());

    private static List<PointerInputModule> enabledModules => enabled.Value;
    private readonly List<RaycastResult> results = new();
    private PointerEventData? pointer;
    private Vector2 lastPosition;
    private bool hasLastPosition;

    /// <summary>True when the primary button (or a touch) went down this frame.</summary>
    public static bool PrimaryButtonDownThisFrame => Input.GetMouseButtonDown(0);

    /// <summary>The pointer's event data (created on first use).</summary>
    public PointerEventData Pointer => pointer ??= new PointerEventData(GameObject.GetComponent<EventSystem>());

    protected override void OnEnable()
    {
        enabledModules.Add(this);
        hasLastPosition = false;
    }

    protected override void OnDisable()
    {
        ReleaseAll();
        enabledModules.Remove(this);
    }


    internal static void ProcessAll()
    {
        // Only the current event system's module works, so two scenes never both answer a touch.
        var system = EventSystem.Current;
        if (system is null || !system.IsActiveAndEnabled) return;
        var module = system.InputModule;
        if (module is null || !module.IsActiveAndEnabled) return;
        module.Process();
    }

    /// <summary>
    /// Runs one frame of pointer handling (the frame loop calls it; tests may too): the frame's presses, releases
    /// and motions one after another, each at its own position, so a press and release in one frame click and a
    /// release and a new press in one frame click twice; a frame without any is one step where the pointer rests.
    /// </summary>
    public void Process()
    {
        var system = GameObject.GetComponent<EventSystem>();
        if (system is null) return;
        var steps = EngineRuntime.Current.Input.pointerSteps;
        if (steps.Count == 0)
        {
            Step(system, Input.MousePosition, PointerStepKind.Move, Input.MouseScrollDelta);
            return;
        }
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var kind = step.Button == 0 ? step.Kind : PointerStepKind.Move; // the primary button stands in for touch
            Step(system, step.Position, kind, i == steps.Count - 1 ? Input.MouseScrollDelta : Vector2.Zero);
            // A handler may have switched interface input off (a window opened, a scene left): the rest is not ours.
            if (!IsActiveAndEnabled || !system.IsActiveAndEnabled) break;
        }
    }

    private void Step(EventSystem system, Vector2 position, PointerStepKind kind, Vector2 scroll)
    {
        var data = Pointer;
        data.Reset();
        data.Delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        data.Position = position;
        lastPosition = position;
        hasLastPosition = true;
        data.ScrollDelta = scroll;

        system.RaycastAll(data, results);
        var current = results.Count > 0 ? results[0] : default;
        data.PointerCurrentRaycast = current;
        var over = current.GameObject;

        bool down = kind == PointerStepKind.Down;
        bool up = kind == PointerStepKind.Up;

        HandleEnterExit(data, over);
        if (down) Press(data, over);
        HandleDrag(data, system);
        if (up) Release(data, over);
        if (data.ScrollDelta != Vector2.Zero && over is not null)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.ScrollHandler);
        if (up) HandleEnterExit(data, over);
    }

    /// <summary>
    /// Forgets a press or drag in progress when input is switched off: the objects under the pointer get their
    /// exit, but nothing gets an up, a click or an end of drag, so a gesture cut short by a blocked interface
    /// never acts.
    /// </summary>
    public void ReleaseAll()
    {
        if (pointer is null) return;
        var data = pointer;
        HandleEnterExit(data, null);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    private void Press(PointerEventData data, GameObject? over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // Pressing anything but the control that has the keyboard takes the keyboard away from it.
        var system = GameObject.GetComponent<EventSystem>();
        if (system is not null && !ReferenceEquals(system.CurrentSelectedGameObject, pressed)) system.SetSelectedGameObject(null);
        float now = Time.UnscaledTime;
        if (pressed is not null && ReferenceEquals(pressed, data.PointerPress) && now - data.ClickTime < 0.3f) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
    }

    private static void HandleDrag(PointerEventData data, EventSystem system)
    {
        if (data.PointerDrag is null) return;
        if (!data.Dragging)
        {
            float threshold = system.PixelDragThreshold;
            bool moved = data.UseDragThreshold
                ? (data.PressPosition - data.Position).LengthSquared() >= threshold * threshold
                : data.Delta != Vector2.Zero;
            if (!moved) return;
            if (data.UseDragThreshold && threshold > 0f)
            {
                // The drag begins where the pointer crossed the threshold, also when one motion jumped far past it
                // (a quick flick), so the rest of that motion reaches the drag as movement.
                var end = data.Position;
                data.Position = ThresholdCrossing(data.PressPosition, end - data.Delta, end, threshold);
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
                data.Position = end;
            }
            else ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            // A drag that leaves another object pressed releases it and cancels its click.
            if (!ReferenceEquals(data.PointerPress, data.PointerDrag) && data.PointerPress is not null)
            {
                ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
        }
    }

    // The point on the way from `from` to `to` at `radius` from `centre` (`to` itself when `from` lies outside already).
    internal static Vector2 ThresholdCrossing(Vector2 centre, Vector2 from, Vector2 to, float radius)
    {
        var d = to - from;
        var f = from - centre;
        float a = Vector2.Dot(d, d), b = Vector2.Dot(f, d), c = Vector2.Dot(f, f) - radius * radius;
        if (a <= 0f || c >= 0f) return to;
        float t = (-b + MathF.Sqrt(MathF.Max(0f, b * b - a * c))) / a;
        return from + d * Math.Clamp(t, 0f, 1f);
    }

    private static void Release(PointerEventData data, GameObject? over)
    {
        if (data.PointerPress is not null) ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress is not null && ReferenceEquals(data.PointerPress, clickHandler) && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        if (data.PointerDrag is not null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    // Sends exit to the objects the pointer left and enter to those it reached, sharing the common ancestors.
    private static void HandleEnterExit(PointerEventData data, GameObject? over)
    {
        if (ReferenceEquals(data.PointerEnter, over) && (over is null || over.IsAlive())) return;
        var common = CommonAncestor(data.PointerEnter, over);
        if (data.PointerEnter is not null)
        {
            var t = data.PointerEnter.IsAlive() ? data.PointerEnter.Transform : null;
            while (t is not null && !ReferenceEquals(t.GameObject, common))
            {
                ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerExitHandler);
                data.Hovered.Remove(t.GameObject);
                t = t.Parent;
            }
            if (t is null) data.Hovered.Clear();
        }
        data.PointerEnter = over;
        if (over is not null)
        {
            var t = over.Transform;
            while (t is not null && !ReferenceEquals(t.GameObject, common))
            {
                ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerEnterHandler);
                if (!data.Hovered.Contains(t.GameObject)) data.Hovered.Add(t.GameObject);
                t = t.Parent;
            }
        }
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null || !a.IsAlive() || !b.IsAlive()) return null;
        for (var ta = a.Transform; ta is not null; ta = ta.Parent)
            for (var tb = b.Transform; tb is not null; tb = tb.Parent)
                if (ReferenceEquals(ta, tb)) return ta.GameObject;
        return null;
    }
}
