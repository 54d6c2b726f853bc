using System.Numerics;
using Core.Input;

namespace View.PlayerInput;

/// <summary>
/// Turns the pointer's travel between two drag events into a move input once that travel reaches the
/// threshold: what counts is how fast the finger moves, so a slow drag of any length moves nothing.
/// </summary>
public class DragPlayerMoveInputHandler : IPlayerInputHandler
{
    private readonly float dragDeltaForInput;
    private Vector2 dragPosition;

    public DragPlayerMoveInputHandler(float dragDeltaForInput)
    {
        this.dragDeltaForInput = dragDeltaForInput;
        DragController.OnDragBegin += DragController_OnDragBegin;
        DragController.OnProcessDrag += DragController_OnProcessDrag;
    }

    public virtual event Action<Vector2>? OnInput;

    public virtual void Dispose()
    {
        DragController.OnDragBegin -= DragController_OnDragBegin;
        DragController.OnProcessDrag -= DragController_OnProcessDrag;
    }

    private void DragController_OnDragBegin(Vector2 position) => dragPosition = position;

    private void DragController_OnProcessDrag(Vector2 position, Vector2 screenFraction)
    {
        var d = position - dragPosition;
        if (d.Length() >= dragDeltaForInput) OnInput?.Invoke(d);
        dragPosition = position;
    }
}
