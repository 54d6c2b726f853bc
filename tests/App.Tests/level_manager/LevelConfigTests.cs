/*
 * Builds LevelConfig objects from small text boards and checks what a play receives: the cells,
 * start position, solution directions, timer and difficulty, plain or mirrored. Two configs made
 * from the same template are compared, so a difference comes from the mirror flag or from the
 * cells being built anew.
 */
using App.Tests.Support;
using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using Engine.Hosting;
using Game;

namespace App.Tests.LevelManager;

public class LevelConfigTests
{
    private static readonly GeneralLevelConfig General = new() { startPlayerLevel = 3 };

    [Fact]
    public void Mirroring_flips_columns_only_and_moves_the_start_with_them()
    {
        using var host = new HeadlessHost();
        // The last row is y 0, so S lies at (0, 0). Mirroring five columns maps x to 4 - x: S goes
        // from 0 to 4, the wall from 3 to 1, and the +2 in column 2 stays.
        var template = Fixtures.Level("t", "RUL", "E1 . +2 . E4", "S . E2 # .");

        var plain = new LevelConfig(template, false, DifficultyType.Easy, 30f, General);
        var mirrored = new LevelConfig(template, true, DifficultyType.Easy, 30f, General);

        Assert.Equal((5, 2), (mirrored.GridConfig.width, mirrored.GridConfig.height));
        Assert.Equal(new Vector2Int(0, 0), plain.StartPlayerPosition);
        Assert.Equal(new Vector2Int(4, 0), mirrored.StartPlayerPosition);
        Assert.Equal(1, ((IEnemyCell)mirrored.Cells[4, 1]).Level);
        Assert.Equal(4, ((IEnemyCell)mirrored.Cells[0, 1]).Level);
        Assert.Equal(plain.Cells[2, 1].GridItemType, mirrored.Cells[2, 1].GridItemType);
        Assert.Equal(CellType.Wall, mirrored.Cells[1, 0].GridItemType);
        Assert.Equal(new[] { new Vector2Int(1, 0), new Vector2Int(0, 1), new Vector2Int(-1, 0) }, plain.RightDirections.ToArray());
        // Only the x signs change: right, up, left becomes left, up, right.
        Assert.Equal(new[] { new Vector2Int(-1, 0), new Vector2Int(0, 1), new Vector2Int(1, 0) }, mirrored.RightDirections.ToArray());
        Assert.Equal((3, 30f, DifficultyType.Easy), (mirrored.StartPlayerLevel, mirrored.TimerToComplete, mirrored.Difficulty));
    }

    [Fact]
    public void Every_play_gets_fresh_cells()
    {
        using var host = new HeadlessHost();
        var template = Fixtures.Level("t", "R", "S E1");
        var first = new LevelConfig(template, false, DifficultyType.Easy, 0f, General);
        var second = new LevelConfig(template, false, DifficultyType.Easy, 0f, General);
        // Shared cells would carry what one play did to them into the next.
        Assert.NotSame(first.Cells[1, 0], second.Cells[1, 0]);
    }
}
