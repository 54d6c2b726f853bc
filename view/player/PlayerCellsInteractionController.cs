using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using View.InGameGrid;

namespace View.Player;

/// <summary>Makes the view of each crossed cell react: a beaten enemy vanishes, a used booster fades.</summary>
public class PlayerCellsInteractionController : IDisposable
{
    private readonly BoardGridWithItemsInGameView boardView;
    private readonly PlayerViewMoveController moveController;

    public PlayerCellsInteractionController(BoardGridWithItemsInGameView boardView, PlayerViewMoveController moveController)
    {
        this.boardView = boardView;
        this.moveController = moveController;
        moveController.OnInteractedWithCell += MoveController_OnInteractedWithCell;
    }

    public void Dispose() => moveController.OnInteractedWithCell -= MoveController_OnInteractedWithCell;

    private void MoveController_OnInteractedWithCell(ICell cell, Vector2Int previous, Vector2Int index, AfterCellResult? result)
    {
        // The enemy that stopped the unit stays on the board for the lose animation.
        if (cell is IEnemyCell && result.HasValue && !result.Value.IsLevelChanged) return;
        boardView.InteractWithGridItem(index, cell is IInteractableCell interactable && interactable.IsMultipleInteractions);
    }
}
