/*
 * Checks what a level template does once it is built: replaying its stored solution, making boards
 * for play, reading hand-placed cells and finding where a slide ends. Most templates come from
 * short texts through LevelText, with rows written top first while y counts from the bottom. One
 * test assembles its cells by hand to reach states such as duplicates and holes. MovementByGrid
 * plays on the created boards to show that they really work.
 */
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using View.InGameGrid;
using View.InGameGrid.GridItemType;
using View.Level;

namespace View.Tests.Levels;

public class LevelBehaviourConfigTests
{
    // From the check's 10: the 10 first makes 20, enough for the 15; the 15 first beats the unit.
    [Theory]
    [InlineData("RUL", true, "Right paths")]
    [InlineData("RULR", true, "Right paths")]
    [InlineData("D", false, "Wrong paths. Cant reach win point")]
    [InlineData("U", false, "Wrong paths. Result level: 10")]
    [InlineData("", false, "Right paths is empty")]
    public void The_solution_check_replays_from_ten(string solution, bool expected, string expectedMessage)
    {
        // The start is (0, 1). "RUL" slides to the 10 at (2, 1), up to (2, 2) and left into the
        // 15, which wins with 20 in hand. "RULR" has a move left after the win and still passes.
        // "D" meets no enemy, and "U" runs into the 15 with 10.
        var template = LevelText.Template("R",
            "E15 .   .",
            "S   .   E10",
            ".   .   .");
        // Replaces the "R" the template was built with. The empty case has to be set this way
        // because the parser refuses a file whose solution is empty.
        template.SetCompleteMovesSequence(solution.Select(c => View.Level.Loading.LevelFileParser.DirectionOf(c)!.Value).ToList());

        Assert.Equal(expected, template.IsRightPathGood(out string message));
        Assert.Equal(expectedMessage, message);
    }

    [Fact]
    public void Each_launch_gets_a_fresh_board()
    {
        var template = LevelText.Template("R", "S +2 E3");
        var first = template.CreateCells();
        // One move slides over the booster and into the enemy, so both cells of the first board
        // are used.
        new MovementByGrid(new ItemsGrid(first), template.GetPlayerStartPosition(), 1).TryMoveTo(new Vector2Int(1, 0), out _);
        Assert.True(((IInteractableCell)first[2, 0]).WasInteracted);

        var second = template.CreateCells();

        Assert.False(((IInteractableCell)second[1, 0]).WasInteracted);
        Assert.False(((IInteractableCell)second[2, 0]).WasInteracted);
        // Winning again needs an unused booster: 1 + 2 = 3 beats the 3, while a bare 1 would not.
        Assert.Equal(MovementResult.Win, new MovementByGrid(new ItemsGrid(second), template.GetPlayerStartPosition(), 1).TryMoveTo(new Vector2Int(1, 0), out _));
    }

    [Fact]
    public void Hand_built_template_cells_follow_their_array_order()
    {
        var root = GameObject.CreateTemplate("hand_built");
        var template = root.AddComponent<LevelBehaviourConfig>();
        // Makes a cell whose position comes from its arguments, not from its place in the array,
        // which allows duplicates and gaps.
        GridCell Cell(int x, int y, IInGameGridItem item)
        {
            var cell = GameObject.CreateTemplate("c").AddComponent<GridCell>();
            cell.Setup(new Vector2Int(x, y), item);
            return cell;
        }

        // No start cell, (1, 0) given twice and (0, 1) not at all.
        template.SetGridSize(new Vector2Int(2, 2));
        template.SetLevelGridItemConfigs(new[]
        {
            Cell(0, 0, new EmptyGridItem()),
            Cell(1, 0, new EnemyGridItem(1)),
            Cell(1, 0, new WallGridItem()),
            Cell(1, 1, new EmptyGridItem()),
        });

        var cells = template.CreateCells();

        // The key is the name of the template object.
        Assert.Equal("hand_built", template.LevelKey);
        // Without a start cell the start position falls back to (0, 0).
        Assert.Equal(new Vector2Int(0, 0), template.GetPlayerStartPosition());
        // For a position given twice the first entry in the array wins, so the enemy stays and the
        // wall is ignored.
        Assert.IsType<EnemyGridCell>(cells[1, 0]);
        Assert.Null(cells[0, 1]);

        // A board with a hole cannot be played: the check says so instead of throwing.
        template.SetCompleteMovesSequence(new List<Vector2Int> { new(1, 0) });
        Assert.False(template.IsRightPathGood(out string message));
        Assert.StartsWith("Wrong paths. ", message);
        Assert.Contains("(0, 1)", message);
    }

    [Fact]
    public void Next_end_stops_before_walls_and_missing_cells()
    {
        var template = LevelText.Template("R", "S . . # E1");
        // Indexes the cells by position, as the method expects. ToDictionary would throw if two
        // cells shared one.
        var map = template.LevelGridItemConfigs.ToDictionary(c => c.GridIndex);

        // The wall stands at x = 3, so a slide from 0 ends at 2. One that would leave the board
        // stays where it is, and a zero direction returns its own start.
        Assert.Equal(new Vector2Int(2, 0), template.FindNextEndInDirection(new Vector2Int(0, 0), new Vector2Int(1, 0), map));
        Assert.Equal(new Vector2Int(0, 0), template.FindNextEndInDirection(new Vector2Int(0, 0), new Vector2Int(-1, 0), map));
        Assert.Equal(new Vector2Int(1, 0), template.FindNextEndInDirection(new Vector2Int(1, 0), new Vector2Int(0, 0), map));
    }
}
