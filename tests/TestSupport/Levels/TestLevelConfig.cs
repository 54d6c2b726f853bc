/*
 * Derives the grid size and the player's start from the parsed board rows, and takes the remaining
 * level settings from the constructor's arguments.
 */
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Core.Level.Configs;
using Engine;

namespace TestSupport.Levels;

/// <summary>A level description built from board rows, standing in for the shell's description.</summary>
public sealed class TestLevelConfig : ILevelConfig
{
    public TestLevelConfig(string[] rowsTopFirst, int startLevel = 1, float timer = -1f, params Vector2Int[] rightDirections)
    {
        Cells = Board.Cells(rowsTopFirst);
        GridConfig = new GridConfig(Cells.GetLength(0), Cells.GetLength(1));
        // Rows without an "S" token throw here, so a config cannot exist without a start.
        StartPlayerPosition = Board.StartOf(Cells);
        StartPlayerLevel = startLevel;
        TimerToComplete = timer;
        // The queue has its own storage, so dequeuing leaves the caller's array alone; directions
        // come out in the order given.
        RightDirections = new Queue<Vector2Int>(rightDirections);
    }

    public GridConfig GridConfig { get; }

    public ICell[,] Cells { get; }

    public int StartPlayerLevel { get; }

    public Vector2Int StartPlayerPosition { get; }

    public float TimerToComplete { get; }

    public DifficultyType Difficulty { get; init; } = DifficultyType.Easy;

    public Queue<Vector2Int> RightDirections { get; }
}
