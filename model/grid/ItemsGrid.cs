using Core.GridSystem.Cells;
using Engine;

namespace Core.GridSystem;

/// <summary>
/// The board: a [column, row] array of cells with its enemy registry and the slide walk.
/// Row 0 is the bottom row; Up increases the row and Right the column.
/// </summary>
public class ItemsGrid
{
    private readonly int width;
    private readonly int height;
    private readonly ICell[,] currentCells;
    private readonly Dictionary<Vector2Int, IEnemyCell> enemyCells;

    /// <summary>Takes the array itself (no copy) and registers every enemy cell.</summary>
    /// <exception cref="ArgumentException">A position holds no cell: the walk needs a cell wherever it may test.</exception>
    public ItemsGrid(ICell[,] currentCells)
    {
        ArgumentNullException.ThrowIfNull(currentCells);
        this.currentCells = currentCells;
        width = currentCells.GetLength(0);
        height = currentCells.GetLength(1);
        enemyCells = new Dictionary<Vector2Int, IEnemyCell>();

        ForeachByLines((cell, x, y) =>
        {
            if (cell == null)
            {
                throw new ArgumentException(
                    $"Board position ({x}, {y}) has no cell; every position of a {width} x {height} board needs one.",
                    nameof(currentCells));
            }

            if (cell.GridItemType == CellType.Enemy)
            {
                if (cell is not IEnemyCell enemyCell)
                {
                    throw new ArgumentException(
                        $"Board position ({x}, {y}) holds an enemy cell ({cell.GetType().Name}) that does not implement {nameof(IEnemyCell)}.",
                        nameof(currentCells));
                }

                enemyCells[new Vector2Int(x, y)] = enemyCell;
            }
        });
    }

    public int Width => width;

    public int Height => height;

    public IReadOnlyDictionary<Vector2Int, IEnemyCell> EnemyCells => enemyCells;

    /// <summary>Visits every position row by row, bottom row first, left to right within a row.</summary>
    public void ForeachByLines(Action<ICell, int, int> onStep)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                onStep(currentCells[x, y], x, y);
            }
        }
    }

    /// <summary>The same order as <see cref="ForeachByLines(Action{ICell,int,int})"/>; stops when the function returns true.</summary>
    public void ForeachByLines(Func<ICell, int, int, bool> onStepWithExit)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (onStepWithExit(currentCells[x, y], x, y))
                {
                    return;
                }
            }
        }
    }

    /// <summary>The cell at a board position; callers pass positions on the board.</summary>
    public ICell GetCellInfo(Vector2Int coordinates) => currentCells[coordinates.X, coordinates.Y];

    public ICell GetCellInfo(int x, int y) => currentCells[x, y];

    /// <summary>Replaces a cell. The enemy registry keeps what it found at construction.</summary>
    public void SetCellInfo(ICell cellInfo, int x, int y) => currentCells[x, y] = cellInfo;

    public bool IsValidPosition(Vector2Int position) => IsValidPosition(position.X, position.Y);

    public bool IsValidPosition(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <summary>
    /// Slides from the start until the next cell is a wall or off the board. On success
    /// <paramref name="resultPoint"/> is the end cell and <paramref name="visited"/> holds the cells
    /// passed before it, in step order. A slide that cannot take a step answers false with (0, 0).
    /// </summary>
    public bool TryMove(Vector2Int position, Vector2Int direction, out Vector2Int resultPoint, out List<Vector2Int> visited)
    {
        if (direction.X == 0 && direction.Y == 0)
        {
            resultPoint = position;
            visited = new List<Vector2Int>();
            return false;
        }

        // A straight walk never comes back to a cell, so a list keeps the visiting order without duplicates.
        visited = new List<Vector2Int>();
        int x = position.X;
        int y = position.Y;
        while (CanStep(x + direction.X, y + direction.Y))
        {
            x += direction.X;
            y += direction.Y;
            visited.Add(new Vector2Int(x, y));
        }

        if (visited.Count == 0)
        {
            resultPoint = new Vector2Int(0, 0);
            return false;
        }

        resultPoint = visited[visited.Count - 1];
        visited.RemoveAt(visited.Count - 1);
        return true;
    }

    public bool TryMove(int x, int y, Vector2Int direction, out Vector2Int resultPoint, out List<Vector2Int> visited)
        => TryMove(new Vector2Int(x, y), direction, out resultPoint, out visited);

    /// <summary>
    /// The same walk without collecting the crossed cells. Unlike <see cref="TryMove(Vector2Int,Vector2Int,out Vector2Int,out List{Vector2Int})"/>,
    /// a slide that cannot step leaves <paramref name="resultPoint"/> at the start.
    /// </summary>
    public bool TryMoveOptimized(Vector2Int position, Vector2Int direction, out Vector2Int resultPoint)
    {
        if (direction.X == 0 && direction.Y == 0)
        {
            resultPoint = position;
            return false;
        }

        int x = position.X;
        int y = position.Y;
        while (CanStep(x + direction.X, y + direction.Y))
        {
            x += direction.X;
            y += direction.Y;
        }

        resultPoint = new Vector2Int(x, y);
        return x != position.X || y != position.Y;
    }

    public bool TryMoveOptimized(int x, int y, Vector2Int direction, out Vector2Int resultPoint)
        => TryMoveOptimized(new Vector2Int(x, y), direction, out resultPoint);

    /// <summary>True when every registered enemy was interacted with; true for a board without enemies.</summary>
    public bool WasAllEnemyCellsInteracted()
    {
        foreach (var enemy in enemyCells.Values)
        {
            if (!enemy.WasInteracted)
            {
                return false;
            }
        }

        return true;
    }

    public static bool[,] CreateAvailableCells(char[,] charGrids, char availableCellChar)
    {
        int columns = charGrids.GetLength(0);
        int rows = charGrids.GetLength(1);
        var result = new bool[columns, rows];
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows; j++)
            {
                result[i, j] = charGrids[i, j] == availableCellChar;
            }
        }

        return result;
    }

    private bool CanStep(int x, int y)
    {
        return x >= 0 && y >= 0 && x < width && y < height && currentCells[x, y].CanPlayerStep;
    }
}
