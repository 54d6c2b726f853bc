using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using Engine.Hosting;
using Game.Remote;
using Model.Tests.Support;

namespace Model.Tests.Level;

public class MovementByGridTests : IDisposable
{
    // A game run of its own: the remote switches it sets are nobody else's.
    private readonly HeadlessHost host = new();

    public MovementByGridTests()
    {
        GlobalRemoteData.Clear();
    }

    public void Dispose()
    {
        GlobalRemoteData.Clear();
        host.Dispose();
    }

    public static TheoryData<string, int, MovementResult, int, int, (int Before, int After)[]> Slides => new()
    {
        // Equal numbers win: 5 against 5 makes 10.
        { "S E5 .", 5, MovementResult.Win, 2, 10, new[] { (5, 10) } },

        // 4 against 5 loses on the enemy's cell, with one record that leaves the number alone.
        { "S E5 .", 4, MovementResult.Lose, 1, 4, new[] { (4, 4) } },

        // The last enemy beaten mid-slide: the walk goes on and later cells still act.
        { "S E2 +3 .", 2, MovementResult.Win, 3, 7, new[] { (2, 4), (4, 7) } },

        // ...but a later subtract to 0 turns the win into a loss at that cell.
        { "S E2 -4 .", 2, MovementResult.Lose, 2, 0, new[] { (2, 4), (4, 0) } },

        // Beating one enemy does not win while another stands; the stronger one stops the slide.
        { "S E1 . E9 .", 1, MovementResult.Lose, 3, 2, new[] { (1, 2), (2, 2) } },

        // Halves round to the even neighbour.
        { "S /2", 5, MovementResult.None, 1, 2, new[] { (5, 2) } },
        { "S /2", 7, MovementResult.None, 1, 4, new[] { (7, 4) } },
        { "S /2", 9, MovementResult.None, 1, 4, new[] { (9, 4) } },
        { "S /2", 11, MovementResult.None, 1, 6, new[] { (11, 6) } },

        // Divide by 0: the infinite quotient becomes the smallest integer and the move is lost there.
        { "S /0 . .", 5, MovementResult.Lose, 1, int.MinValue, new[] { (5, int.MinValue) } },

        // The number wraps like a 32-bit integer.
        { "S +1 .", int.MaxValue, MovementResult.Lose, 1, int.MinValue, new[] { (int.MaxValue, int.MinValue) } },
        { "S *3 .", 4, MovementResult.None, 2, 12, new[] { (4, 12) } },

        // A finish cell is inert, and a board without enemies is never won.
        { "S F .", 3, MovementResult.None, 2, 3, Array.Empty<(int, int)>() },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Slide_right_applies_cells_in_order(string row, int start, MovementResult expected, int endX, int endLevel, (int Before, int After)[] records)
    {
        var movement = new MovementByGrid(Board.Grid(row), new Vector2Int(0, 0), start);
        int wins = 0;
        int losses = 0;
        movement.OnWin += () => wins++;
        movement.OnLose += () => losses++;

        var result = movement.TryMoveTo(Dir.Right, out var cells);

        Assert.Equal(expected, result);
        Assert.Equal(new Vector2Int(endX, 0), movement.CurrentCoordinates);
        Assert.Equal(endLevel, movement.CurrentLevel);
        Assert.Equal(records, cells.Select(c => (c.levelBefore, c.levelAfter)).ToArray());
        Assert.Equal(expected == MovementResult.Win ? 1 : 0, wins);
        Assert.Equal(expected == MovementResult.Lose ? 1 : 0, losses);

        // The caller's own list: cleared of what it held, then filled with the same records.
        var again = new MovementByGrid(Board.Grid(row), new Vector2Int(0, 0), start);
        var buffer = new List<AfterCellResult> { new(null!, new Vector2Int(9, 9), 1, 2) };
        Assert.Equal(expected, again.TryMoveTo(Dir.Right, buffer));
        Assert.Equal(records, buffer.Select(c => (c.levelBefore, c.levelAfter)).ToArray());
        Assert.Equal(new Vector2Int(endX, 0), again.CurrentCoordinates);
    }

    [Fact]
    public void An_enemy_that_won_stays_unbeaten_and_its_record_names_the_cell()
    {
        var grid = Board.Grid("S E5 .");
        var movement = new MovementByGrid(grid, new Vector2Int(0, 0), 4);

        movement.TryMoveTo(Dir.Right, out var cells);

        var enemy = grid.EnemyCells[new Vector2Int(1, 0)];
        Assert.False(enemy.WasInteracted);
        Assert.Same(enemy, cells[0].interactedCell);
        Assert.Equal(new Vector2Int(1, 0), cells[0].cellPosition);
        Assert.False(cells[0].IsLevelChanged);
    }

    [Fact]
    public void A_blocked_move_changes_nothing_and_raises_nothing()
    {
        var movement = new MovementByGrid(Board.Grid("S # E1"), new Vector2Int(0, 0), 3);
        bool raised = false;
        movement.OnWin += () => raised = true;
        movement.OnLose += () => raised = true;

        var result = movement.TryMoveTo(Dir.Right, out var cells);

        Assert.Equal(MovementResult.None, result);
        Assert.Empty(cells);
        Assert.False(raised);
        Assert.Equal(new Vector2Int(0, 0), movement.CurrentCoordinates);
        Assert.Equal(3, movement.CurrentLevel);
    }

    [Theory]
    [InlineData(false, BoosterOperationType.Subtract, 4)]
    [InlineData(true, BoosterOperationType.Subtract, 3)]
    [InlineData(false, BoosterOperationType.Add, 6)]
    [InlineData(true, BoosterOperationType.Add, 6)]
    public void A_booster_crossed_twice_acts_again_only_for_subtract_with_the_switch_on(bool multiple, BoosterOperationType operation, int expected)
    {
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions = multiple;
        var cells = Board.Cells("S . .");
        cells[1, 0] = new BoosterCell(operation, 1);
        var movement = new MovementByGrid(new Core.GridSystem.ItemsGrid(cells), new Vector2Int(0, 0), 5);

        movement.TryMoveTo(Dir.Right, out _);
        movement.TryMoveTo(Dir.Left, out var second);

        Assert.Equal(expected, movement.CurrentLevel);
        Assert.Equal(new Vector2Int(0, 0), movement.CurrentCoordinates);
        Assert.Equal(multiple && operation == BoosterOperationType.Subtract ? 1 : 0, second.Count);
    }

    [Fact]
    public void A_beaten_enemy_is_inert_on_the_way_back_and_each_move_gets_a_new_list()
    {
        var movement = new MovementByGrid(Board.Grid("S E1 . E50"), new Vector2Int(0, 0), 1);
        movement.TryMoveTo(Dir.Right, out var first);
        movement.CurrentLevel = 3;
        movement.TryMoveTo(Dir.Left, out var second);

        Assert.NotSame(first, second);
        Assert.Empty(second);
        Assert.Equal(3, movement.CurrentLevel);
        Assert.True(movement.IsWinPossible());
    }
}
