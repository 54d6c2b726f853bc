using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The state of one pointer as handlers see it: where it is and was pressed (screen pixels,
/// origin bottom-left, y up), how far it moved since the previous event, what it pressed,
/// drags and is over, and whether releasing it still counts as a click.
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem)
    {
        EventSystem = eventSystem;
    }

    public EventSystem? EventSystem { get; }

    public int PointerId { get; set; } = -1;
    public PointerButton Button { get; set; } = PointerButton.Left;

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous pointer event, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }
    public Vector2 ScrollDelta { get; set; }

    /// <summary>True while releasing would click the pressed object (cleared when a drag takes the press away).</summary>
    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>When off, a drag starts with the first movement instead of after the event system's threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; set; }
    public float ClickTime { get; set; }

    /// <summary>The object under the pointer now.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The object under the pointer when it was pressed.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object that took the press (its down handler, or failing that its click handler).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object directly under the pointer when it was pressed, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    public GameObject? PointerDrag { get; set; }
    public GameObject? PointerEnter { get; set; }

    /// <summary>Objects the pointer is over, from the one entered up its parents.</summary>
    public List<GameObject> Hovered { get; } = new();

    /// <summary>Set by a handler to tell others the event is dealt with.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
