/*
 * Checks the grid that pieces slide over, along with its rotation helpers, configs and cell
 * contracts. Most tests draw a board as text, where S marks the start, E an enemy, # a wall and
 * signed numbers are boosters, then walk or query it by coordinates. Text rows run from top to
 * bottom while y grows upwards, so the last string is row 0. TryMove and TryMoveOptimized are
 * compared with each other because they agree on a successful slide but not on a blocked one.
 */
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;
using Model.Tests.Support;

namespace Model.Tests.Grid;

public class ItemsGridTests
{
    [Fact]
    public void Slide_stops_before_a_wall_and_lists_the_passed_cells_in_step_order()
    {
        // Enemies and boosters do not stop the walk; only the wall does.
        var grid = Board.Grid("S E3 +2 . #");

        // The walk from x 0 ends at 3, in front of the wall at 4. The visited list leaves out both
        // the start and the end cell.
        Assert.True(grid.TryMove(new Vector2Int(0, 0), Dir.Right, out var end, out var visited));
        Assert.Equal(new Vector2Int(3, 0), end);
        Assert.Equal(new[] { new Vector2Int(1, 0), new Vector2Int(2, 0) }, visited);

        Assert.True(grid.TryMoveOptimized(new Vector2Int(0, 0), Dir.Right, out var optimizedEnd));
        Assert.Equal(end, optimizedEnd);
    }

    [Fact]
    public void Slide_that_cannot_step_differs_between_the_two_walks()
    {
        var grid = Board.Grid(
            ". .",
            ". S");
        // The start is deliberately not (0, 0), so the two failure results can be told apart.
        var start = new Vector2Int(1, 0);

        Assert.False(grid.TryMove(start, Dir.Right, out var end, out var visited));
        // On a blocked move TryMove leaves the end at (0, 0), which is a real cell here. Callers
        // must check the return value before using it.
        Assert.Equal(new Vector2Int(0, 0), end);
        Assert.Empty(visited);

        // The forced-path highlight relies on the optimized walk staying at the start.
        Assert.False(grid.TryMoveOptimized(start, Dir.Right, out var optimizedEnd));
        Assert.Equal(start, optimizedEnd);
    }

    [Fact]
    public void Zero_direction_moves_nowhere_in_both_walks()
    {
        var grid = Board.Grid(". S .");
        var start = new Vector2Int(1, 0);

        Assert.False(grid.TryMove(start, Dir.None, out var end, out var visited));
        // With no direction TryMove reports the start, unlike the blocked case, where it reports
        // (0, 0).
        Assert.Equal(start, end);
        Assert.Empty(visited);
        Assert.False(grid.TryMoveOptimized(start, Dir.None, out var optimizedEnd));
        Assert.Equal(start, optimizedEnd);
    }

    [Fact]
    public void Slide_up_runs_to_the_top_edge_because_row_zero_is_the_bottom()
    {
        var grid = Board.Grid(
            ".",
            ".",
            "S");

        Assert.True(grid.TryMove(new Vector2Int(0, 0), Dir.Up, out var end, out var visited));
        Assert.Equal(new Vector2Int(0, 2), end);
        Assert.Equal(new[] { new Vector2Int(0, 1) }, visited);
    }

    [Fact]
    public void Enemy_registry_is_fixed_at_construction()
    {
        var grid = Board.Grid("S E1 .");
        Assert.Single(grid.EnemyCells);
        Assert.False(grid.WasAllEnemyCellsInteracted());

        // The cell is replaced after construction, so this enemy is missing from EnemyCells and
        // does not count towards the all-beaten check.
        grid.SetCellInfo(new EnemyCell(4), 2, 0);
        Assert.Single(grid.EnemyCells);

        grid.EnemyCells[new Vector2Int(1, 0)].WasInteracted = true;
        // The one registered enemy is marked, so the answer is true although the late enemy at (2,
        // 0) is untouched.
        Assert.True(grid.WasAllEnemyCellsInteracted());
        // With no enemies the check is true at once, so on its own it does not prove that anything
        // was beaten.
        Assert.True(Board.Grid("S .").WasAllEnemyCellsInteracted());
    }

    [Fact]
    public void ForeachByLines_walks_rows_from_the_bottom_and_the_exit_form_stops()
    {
        var grid = Board.Grid(
            ". .",
            "S .");
        var order = new List<Vector2Int>();
        grid.ForeachByLines((_, x, y) => order.Add(new Vector2Int(x, y)));
        Assert.Equal(new[] { new Vector2Int(0, 0), new Vector2Int(1, 0), new Vector2Int(0, 1), new Vector2Int(1, 1) }, order);

        int visits = 0;
        // This callback returns a bool, and true ends the walk. It does so on the second of four
        // cells.
        grid.ForeachByLines((_, _, _) => ++visits == 2);
        Assert.Equal(2, visits);
    }

    [Fact]
    public void A_position_without_a_cell_is_rejected_with_its_position()
    {
        var cells = Board.Cells("S . .");
        cells[2, 0] = null!;

        // The constructor rejects the hole, so a missing cell is found when the grid is built and
        // not in the middle of a slide.
        var error = Assert.Throws<ArgumentException>(() => new ItemsGrid(cells));
        Assert.Contains("(2, 0)", error.Message);
    }

    [Theory]
    [InlineData(2, 1, 90f, -1, 2)]
    [InlineData(1, 0, 90f, 0, 1)]
    [InlineData(1, 0, 45f, 1, 1)]
    [InlineData(3, -2, 180f, -3, 2)]
    public void Rotate_rounds_each_axis_to_the_nearest_integer(int x, int y, float angle, int expectedX, int expectedY)
    {
        // Positive angles turn counter-clockwise: (2, 1) by 90 degrees gives (-1, 2). At 45
        // degrees (1, 0) becomes about (0.71, 0.71) and rounds to (1, 1), so odd angles can change
        // the length.
        Assert.Equal(new Vector2Int(expectedX, expectedY), Core.GridSystem.Utilities.Rotate(new Vector2Int(x, y), angle));
    }

    [Fact]
    public void Rotated_item_config_keeps_numbers_and_order()
    {
        var config = new GridItemConfig
        {
            cells = new[] { new GridItemCellConfig(new Vector2Int(1, 0), 7), new GridItemCellConfig(new Vector2Int(0, 1), 9) },
        };

        var rotated = config.Rotate(90f);

        Assert.Equal(new Vector2Int(0, 1), rotated.cells[0].Position);
        Assert.Equal(7, rotated.cells[0].Number);
        Assert.Equal(new Vector2Int(-1, 0), rotated.cells[1].Position);
        Assert.Equal(9, rotated.cells[1].Number);
        // Rotate builds a new config; the source keeps its position and can be rotated again from
        // the same base.
        Assert.Equal(new Vector2Int(1, 0), config.cells[0].Position);
    }

    [Fact]
    public void Grid_config_flags_and_clone_are_independent()
    {
        var config = new GridConfig(2, 2);
        config.notIncluded.Add(new Vector2Int(1, 0));
        var clone = config.Clone();
        clone.notIncluded.Add(new Vector2Int(0, 0));

        var flags = config.GetGridByColons();
        // The exclusion of (0, 0) was added to the clone, so it must not show here. A shared list
        // would turn this flag false and make the count below 2.
        Assert.True(flags[0, 0]);
        Assert.False(flags[1, 0]);
        Assert.Single(config.notIncluded);
    }

    [Fact]
    public void Available_cells_mark_the_chosen_character()
    {
        var chars = new[,] { { 'x', '.' }, { '.', 'x' } };
        var flags = ItemsGrid.CreateAvailableCells(chars, 'x');
        Assert.Equal(new[,] { { true, false }, { false, true } }, flags);
    }

    [Fact]
    public void Contract_defaults_decide_interaction_and_sign()
    {
        // Both boosters have amount 1, so the operation alone decides the sign.
        IBoosterCell subtract = new BoosterCell(BoosterOperationType.Subtract, 1);
        IBoosterCell multiply = new BoosterCell(BoosterOperationType.Multiply, 1);
        Assert.False(subtract.IsPositive);
        Assert.True(multiply.IsPositive);

        IInteractableCell enemy = new EnemyCell(1);
        Assert.True(enemy.CanInteract);
        enemy.WasInteracted = true;
        // Marking the enemy as interacted is what closes it to further interaction.
        Assert.False(enemy.CanInteract);
    }
}
