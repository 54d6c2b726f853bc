/*
 * Copies a level template into the grid, start position and solution path that one run uses. The
 * constructor does all the work, and no property has a setter, though the cells and the queue can
 * still change. Cells and directions are flipped by the same flag and must stay in step, or the
 * path would not fit the board.
 */
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Core.Level.Configs;
using Engine;
using View.Level;

namespace Game;

/// <summary>
/// The configuration one level run is built from: the template's cells and right path, flipped left to
/// right when the run is mirrored. Made afresh for every play.
/// </summary>
public class LevelConfig : ILevelConfig
{
    public LevelConfig(LevelBehaviourConfig levelBehaviourConfig, bool shouldMirrorByX, DifficultyType difficulty, float timer, GeneralLevelConfig generalLevelConfig)
    {
        int width = levelBehaviourConfig.GridSize.X;
        int height = levelBehaviourConfig.GridSize.Y;
        GridConfig = new GridConfig(width, height);
        IsMirroredByX = shouldMirrorByX;
        TimerToComplete = timer;
        Difficulty = difficulty;

        var templateCells = levelBehaviourConfig.CreateCells();
        Cells = new ICell[width, height];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                // Columns swap and rows stay: with a width of 5, column 0 takes template column 4,
                // and column 2 keeps its own.
                var cell = shouldMirrorByX ? templateCells[width - 1 - x, y] : templateCells[x, y];
                Cells[x, y] = cell;
                if (cell != null && cell.GridItemType == CellType.Start)
                {
                    // Taken after the flip, so the position is already in run coordinates; if
                    // there are several start cells, the last one visited wins.
                    StartPlayerPosition = new Vector2Int(x, y);
                }
            }
        }

        RightDirections = new Queue<Vector2Int>();
        foreach (var direction in levelBehaviourConfig.RightDirections)
        {
            // A step (1, 0) becomes (-1, 0), while (0, 1) stays.
            RightDirections.Enqueue(shouldMirrorByX ? new Vector2Int(-direction.X, direction.Y) : direction);
        }

        StartPlayerLevel = generalLevelConfig.startPlayerLevel;
    }

    public GridConfig GridConfig { get; }

    public ICell[,] Cells { get; }

    public int StartPlayerLevel { get; }

    public Vector2Int StartPlayerPosition { get; }

    public float TimerToComplete { get; }

    public DifficultyType Difficulty { get; }

    public Queue<Vector2Int> RightDirections { get; }

    public bool IsMirroredByX { get; }
}
