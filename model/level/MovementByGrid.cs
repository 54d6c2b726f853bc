using Core.GridSystem;
using Core.GridSystem.Cells;
using DovraCommon.Extensions;
using Engine;

namespace Core.Level;

/// <summary>
/// The rules of a move: slides the unit over the board and lets every crossed booster and enemy act on
/// the player's number in the order the unit reaches them. The number is a 32-bit integer that wraps.
/// </summary>
public class MovementByGrid
{
    private readonly ItemsGrid itemsGrid;
    private int currentLevel;
    private Vector2Int currentCoordinates;

    public MovementByGrid(ItemsGrid itemsGrid, Vector2Int startCoordinates, int startLevel)
    {
        this.itemsGrid = itemsGrid ?? throw new ArgumentNullException(nameof(itemsGrid));
        currentCoordinates = startCoordinates;
        currentLevel = startLevel;
    }

    public event Action? OnLose;

    public event Action? OnWin;

    /// <summary>The player's number; boosters applied between moves set it from outside.</summary>
    public int CurrentLevel
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    public Vector2Int CurrentCoordinates => currentCoordinates;

    /// <summary>Always true: the game never decides that a board can no longer be won.</summary>
    public bool IsWinPossible() => true;

    /// <summary>Slides the unit one way. <paramref name="interactedCells"/> is always a new list.</summary>
    public MovementResult TryMoveTo(Vector2Int direction, out List<AfterCellResult> interactedCells)
    {
        interactedCells = new List<AfterCellResult>();
        return TryMoveTo(direction, interactedCells);
    }

    /// <summary>
    /// The same move, reporting into the caller's list, which is cleared first: a caller that moves every frame
    /// keeps one list instead of making a new one per move.
    /// </summary>
    public MovementResult TryMoveTo(Vector2Int direction, List<AfterCellResult> interactedCells)
    {
        ArgumentNullException.ThrowIfNull(interactedCells);
        interactedCells.Clear();

        // The crossed cells are the straight line from the start to the end cell, so the walk only needs its end.
        if (!itemsGrid.TryMoveOptimized(currentCoordinates, direction, out var endPoint))
        {
            return MovementResult.None;
        }

        var start = currentCoordinates;
        currentCoordinates = endPoint;
        bool isWin = false;
        bool isLose = false;

        var position = start;
        do
        {
            position = new Vector2Int(position.X + direction.X, position.Y + direction.Y);
            int before = currentLevel;
            var cell = itemsGrid.GetCellInfo(position);
            if (cell is not IInteractableCell interactable || !interactable.CanInteract)
            {
                continue;
            }

            bool isBeatenByEnemy = false;
            if (cell is IBoosterCell booster)
            {
                currentLevel = Apply(booster.BoosterOperationType, currentLevel, booster.Value);
                interactedCells.Add(new AfterCellResult(cell, position, before, currentLevel));
                booster.WasInteracted = true;
            }
            else if (cell is IEnemyCell enemy)
            {
                int enemyLevel = enemy.Level;
                isLose = currentLevel < enemyLevel;
                if (!isLose)
                {
                    currentLevel = unchecked(currentLevel + enemyLevel);
                }

                enemy.WasInteracted = !isLose;
                bool isAllInteracted = itemsGrid.WasAllEnemyCellsInteracted();
                if (!isLose || isAllInteracted)
                {
                    if (isAllInteracted)
                    {
                        isWin = true;
                    }
                }
                else
                {
                    currentCoordinates = position;
                    isBeatenByEnemy = true;
                }

                interactedCells.Add(new AfterCellResult(cell, position, before, currentLevel));
            }

            if (currentLevel <= 0)
            {
                currentCoordinates = position;
                break;
            }

            if (isBeatenByEnemy)
            {
                break;
            }
        }
        while (position.X != endPoint.X || position.Y != endPoint.Y);

        if (isLose || currentLevel < 1)
        {
            OnLose?.Invoke();
            return MovementResult.Lose;
        }

        if (isWin)
        {
            OnWin?.Invoke();
            return MovementResult.Win;
        }

        return MovementResult.None;
    }

    private static int Apply(BoosterOperationType operation, int number, int value)
    {
        return operation switch
        {
            BoosterOperationType.Add => unchecked(number + value),
            BoosterOperationType.Subtract => unchecked(number - value),
            BoosterOperationType.Multiply => unchecked(number * value),
            BoosterOperationType.Divide => FloatExtensions.ToInt((float)number / value),
            _ => number,
        };
    }
}
