using Core.GridSystem.Cells;
using Engine;

namespace Core.Level;

/// <summary>One cell that acted during a move, with the player's number just before and just after.</summary>
public readonly struct AfterCellResult
{
    public readonly ICell interactedCell;
    public readonly Vector2Int cellPosition;
    public readonly int levelBefore;
    public readonly int levelAfter;

    public AfterCellResult(ICell interactedCell, Vector2Int cellPosition, int levelBefore, int levelAfter)
    {
        this.interactedCell = interactedCell;
        this.cellPosition = cellPosition;
        this.levelBefore = levelBefore;
        this.levelAfter = levelAfter;
    }

    public bool IsLevelChanged => levelBefore != levelAfter;

    public bool IsLevelPositiveChanged => levelBefore < levelAfter;
}
