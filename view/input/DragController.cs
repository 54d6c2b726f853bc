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
    public static event Action<Vector2>? OnDragBegin;

    public static event Action<Vector2, Vector2>? OnProcessDrag;

    public static event Action? OnDragEnd;

    public void OnBeginDrag(PointerEventData eventData)
    {
        OnDragBegin?.Invoke(eventData.Position);
        OnProcessDrag?.Invoke(eventData.Position, ToScreenFraction(eventData.Delta));
    }

    public void OnDrag(PointerEventData eventData) => OnProcessDrag?.Invoke(eventData.Position, ToScreenFraction(eventData.Delta));

    public void OnEndDrag(PointerEventData eventData) => OnDragEnd?.Invoke();

    /// <summary>Raises the three events as a surface would; for surfaces other than the engine's event system.</summary>
    public static void RaiseDragBegin(Vector2 position, Vector2 delta)
    {
        OnDragBegin?.Invoke(position);
        OnProcessDrag?.Invoke(position, ToScreenFraction(delta));
    }

    public static void RaiseDrag(Vector2 position, Vector2 delta) => OnProcessDrag?.Invoke(position, ToScreenFraction(delta));

    public static void RaiseDragEnd() => OnDragEnd?.Invoke();

    private static Vector2 ToScreenFraction(Vector2 delta) => new(delta.X / Math.Max(1, Screen.Width), delta.Y / Math.Max(1, Screen.Height));
}
