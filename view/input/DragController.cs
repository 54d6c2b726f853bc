using System.Numerics;
using Engine;
using Engine.UI;

namespace View.PlayerInput;

/// <summary>
/// A drag surface of the level screen. Its events are static so every handler hears every surface.
/// Movement is reported as a fraction of the screen; handlers that need pixels use the positions.
/// </summary>
public class DragController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly RuntimeStatic<Action<Vector2>?> onDragBeginHandlers = new();

    public static event Action<Vector2>? OnDragBegin { add => onDragBeginHandlers.Value += value; remove => onDragBeginHandlers.Value -= value; }

    private static readonly RuntimeStatic<Action<Vector2, Vector2>?> onProcessDragHandlers = new();

    public static event Action<Vector2, Vector2>? OnProcessDrag { add => onProcessDragHandlers.Value += value; remove => onProcessDragHandlers.Value -= value; }

    private static readonly RuntimeStatic<Action?> onDragEndHandlers = new();

    public static event Action? OnDragEnd { add => onDragEndHandlers.Value += value; remove => onDragEndHandlers.Value -= value; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        onDragBeginHandlers.Value?.Invoke(eventData.Position);
        onProcessDragHandlers.Value?.Invoke(eventData.Position, ToScreenFraction(eventData.Delta));
    }

    public void OnDrag(PointerEventData eventData) => onProcessDragHandlers.Value?.Invoke(eventData.Position, ToScreenFraction(eventData.Delta));

    public void OnEndDrag(PointerEventData eventData) => onDragEndHandlers.Value?.Invoke();

    /// <summary>Raises the three events as a surface would; for surfaces other than the engine's event system.</summary>
    public static void RaiseDragBegin(Vector2 position, Vector2 delta)
    {
        onDragBeginHandlers.Value?.Invoke(position);
        onProcessDragHandlers.Value?.Invoke(position, ToScreenFraction(delta));
    }

    public static void RaiseDrag(Vector2 position, Vector2 delta) => onProcessDragHandlers.Value?.Invoke(position, ToScreenFraction(delta));

    public static void RaiseDragEnd() => onDragEndHandlers.Value?.Invoke();

    private static Vector2 ToScreenFraction(Vector2 delta) => new(delta.X / Math.Max(1, Screen.Width), delta.Y / Math.Max(1, Screen.Height));
}
