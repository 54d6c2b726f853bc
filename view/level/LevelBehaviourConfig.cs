using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using View.InGameGrid;
using View.InGameGrid.GridItemType;
using View.LevelSetting;

namespace View.Level;

/// <summary>
/// A level template: the object named after the level's key, with one template cell per board position
/// and the level's solution. Every launch gets a fresh board from <see cref="CreateCells"/>, so nothing a
/// play changes ever reaches the template.
/// </summary>
public class LevelBehaviourConfig : Behaviour, ILevelTemplate
{
    /// <summary>The number the designer check replays the solution with (not the level's own start number).</summary>
    public const int RIGHT_PATH_CHECK_START_LEVEL = 10;

    [SerializeField] private Vector2Int gridSize;
    [SerializeField] private LevelSettingType levelSettingType;
    [SerializeField] private GridCell[] levelGridItemConfigs = Array.Empty<GridCell>();
    [SerializeField] private bool canBeMirroredByX = true;
#pragma warning disable CS0649 // an editor drawing switch: nothing in the game sets it
    [SerializeField] private bool shouldDrawRightPath;
#pragma warning restore CS0649
    [SerializeField] private string rightPathsAlert = string.Empty;
    [SerializeField] private List<Vector2Int> rightDirections = new();

    public Vector2Int GridSize => gridSize;

    public LevelSettingType LevelSettingType
    {
        get => levelSettingType;
        set => levelSettingType = value;
    }

    public GridCell[] LevelGridItemConfigs => levelGridItemConfigs;

    public List<Vector2Int> RightDirections => rightDirections;

    /// <summary>Kept for the editor; whether a level is mirrored is the level flow's decision alone.</summary>
    public bool CanBeMirroredByX
    {
        get => canBeMirroredByX;
        set => canBeMirroredByX = value;
    }

    public bool ShouldDrawRightPath => shouldDrawRightPath;

    /// <summary>Empty when the stored solution wins, else "!" followed by the check's message.</summary>
    public string RightPathsAlert => rightPathsAlert;

    /// <summary>The level's key: the name of the template object.</summary>
    public string LevelKey => Name;

    /// <summary>A fresh [column, row] board; a position without a template cell stays empty.</summary>
    public ICell[,] CreateCells()
    {
        int width = Math.Max(0, gridSize.X);
        int height = Math.Max(0, gridSize.Y);
        var cells = new ICell[width, height];
        if (levelGridItemConfigs == null)
        {
            return cells;
        }

        // Template cells are placed by their own index; when two name one position, the first in template order wins.
        var placed = new bool[width, height];
        foreach (var templateCell in levelGridItemConfigs)
        {
            if (templateCell == null)
            {
                continue;
            }

            var index = templateCell.GridIndex;
            if (index.X < 0 || index.X >= width || index.Y < 0 || index.Y >= height || placed[index.X, index.Y])
            {
                continue;
            }

            placed[index.X, index.Y] = true;
            var cell = templateCell.Cell;
            if (cell != null)
            {
                cells[index.X, index.Y] = cell.Clone();
            }
        }

        return cells;
    }

    /// <summary>The position of the first start cell in template order; (0, 0) when there is none.</summary>
    public Vector2Int GetPlayerStartPosition()
    {
        if (levelGridItemConfigs != null)
        {
            foreach (var templateCell in levelGridItemConfigs)
            {
                if (templateCell != null && templateCell.InGameGridItem != null && templateCell.Cell is StartGridItem)
                {
                    return templateCell.GridIndex;
                }
            }
        }

        return new Vector2Int(0, 0);
    }

    /// <summary>Replays the stored solution from the start cell; true when it wins at some point without losing.</summary>
    public bool IsRightPathGood(out string message)
    {
        if (rightDirections == null || rightDirections.Count == 0)
        {
            message = "Right paths is empty";
            return false;
        }

        MovementByGrid movement;
        try
        {
            movement = new MovementByGrid(new ItemsGrid(CreateCells()), GetPlayerStartPosition(), RIGHT_PATH_CHECK_START_LEVEL);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // A board with a hole (or a cell without an item) cannot be played; say so instead of failing the whole check.
            message = "Wrong paths. " + exception.Message;
            return false;
        }

        bool wasWon = false;
        foreach (var direction in rightDirections)
        {
            var result = movement.TryMoveTo(direction, out _);
            if (result == MovementResult.Win)
            {
                wasWon = true;
            }
            else if (result == MovementResult.Lose)
            {
                message = string.Format("Wrong paths. Result level: {0}", movement.CurrentLevel);
                return false;
            }
        }

        if (wasWon)
        {
            message = "Right paths";
            return true;
        }

        message = "Wrong paths. Cant reach win point";
        return false;
    }

    /// <summary>Where a slide over the template cells would end; walls and missing cells stop it.</summary>
    public Vector2Int FindNextEndInDirection(Vector2Int current, Vector2Int direction, IReadOnlyDictionary<Vector2Int, GridCell> cells)
    {
        if (direction.X == 0 && direction.Y == 0)
        {
            return current;
        }

        var position = current;
        while (true)
        {
            var next = new Vector2Int(position.X + direction.X, position.Y + direction.Y);
            if (!cells.TryGetValue(next, out var cell) || cell == null || cell.InGameGridItem is WallGridItem)
            {
                return position;
            }

            position = next;
        }
    }

    public void SetGridSize(Vector2Int size)
    {
        gridSize = size;
    }

    public void SetLevelGridItemConfigs(GridCell[] configs)
    {
        levelGridItemConfigs = configs ?? Array.Empty<GridCell>();
    }

    /// <summary>Takes every template cell below the template object, in hierarchy order.</summary>
    public void FillGridItemsConfigs()
    {
        levelGridItemConfigs = GetComponentsInChildren<GridCell>(true);
        SetDirty();
    }

    /// <summary>Stores a won sequence of moves as the level's solution.</summary>
    public void SetCompleteMovesSequence(List<Vector2Int> directions)
    {
        rightDirections = directions ?? new List<Vector2Int>();
        SetDirty();
    }

    /// <summary>Runs the solution check when the template is edited and keeps its verdict for the designer.</summary>
    public void OnValidate()
    {
        rightPathsAlert = IsRightPathGood(out string message) ? string.Empty : "!" + message;
    }

    // Marking the template changed only matters to the level editor.
    private static void SetDirty()
    {
    }
}
