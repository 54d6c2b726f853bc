/*
 * Drives a player controller with swipe vectors on small boards written as text and checks where
 * the player lands, which number it carries and which events it raises. TestLevel builds the level
 * with its fake input, so Swipe runs the move and its reports before it returns, and the asserts
 * can follow at once. Positions count x from the left and start at 0. Handlers must be attached
 * before the swipe or assignment they observe.
 */
using System.Numerics;
using Core.Level;
using Core.LevelControllers;
using Engine;
using Model.Tests.Support;

namespace Model.Tests.Level;

public class PlayerControllerTests
{
    /// <summary>
    /// Equal distances are settled in the order up, right, down, left. So (0.3, -0.3), halfway
    /// between right and down, gives right, while (-0.3, -0.3) gives down. A zero drag ties all
    /// four and gives up, so there is no "no direction" answer.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0, 1)]
    [InlineData(0.3f, -0.3f, 1, 0)]
    [InlineData(-0.3f, -0.3f, 0, -1)]
    [InlineData(-0.3f, 0.3f, 0, 1)]
    [InlineData(0.000005f, 0f, 0, 1)]
    [InlineData(0f, 0f, 0, 1)]
    [InlineData(-5f, 0.1f, -1, 0)]
    [InlineData(0.2f, -3f, 0, -1)]
    [InlineData(40f, 39f, 1, 0)]
    public void Drags_snap_to_the_nearest_direction_with_ties_to_the_earlier(float x, float y, int expectedX, int expectedY)
    {
        // Snapping needs neither a board nor input, so the controller gets an empty handler array.
        var player = new PlayerController(Array.Empty<Core.Input.IPlayerInputHandler>());
        Assert.Equal(new Vector2Int(expectedX, expectedY), player.GetAlignedDragDirection(new Vector2(x, y)));
    }

    [Fact]
    public void A_move_is_reported_with_from_to_result_and_cells()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "S +2 E3 #" }, startLevel: 1));
        var moves = new List<(Vector2Int From, Vector2Int To, MovementResult Result, int Cells)>();
        level.Player.OnMoved += (from, to, result, cells) => moves.Add((from, to, result, cells.Count));

        level.Input.Swipe(10f, 1f);

        // Starting at 1, +2 gives 3, which is enough to beat E3 because an equal number wins, and
        // the enemy's 3 is then added to make 6. The start cell is not counted, hence 2 cells, and
        // the wall stops the player at x = 2.
        Assert.Equal(new[] { (new Vector2Int(0, 0), new Vector2Int(2, 0), MovementResult.Win, 2) }, moves);
        Assert.Equal(6, level.Player.CurrentLevelNumber);
        Assert.Equal(new Vector2Int(2, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void A_move_started_inside_a_report_leaves_that_reports_cells_to_the_later_subscribers()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "S +2 . +3" }, startLevel: 1));
        var seen = new List<string>();
        bool first = true;
        level.Player.OnMoved += (_, _, _, cells) =>
        {
            if (!first) return;
            // Cleared before the inner swipe, so the nested report that reaches this same handler
            // returns at once.
            first = false;
            level.Input.Swipe(-10f, 0f);
        };
        // Runs after the handler above, so it sees the inner report before the outer one. If both
        // moves shared one cell list, the outer line would have lost its 3 and 6 by then.
        level.Player.OnMoved += (from, to, _, cells) => seen.Add($"{from.X}->{to.X}: " + string.Join(" ", cells.Select(c => c.levelAfter)));

        level.Input.Swipe(10f, 0f);

        // The inner move (back to the start, nothing left to act) is reported first; the outer report still holds its own cells.
        Assert.Equal(new[] { "3->0: ", "0->3: 3 6" }, seen);
    }

    [Fact]
    public void A_swipe_into_an_adjacent_wall_is_not_reported()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "# S ." }));
        int moves = 0;
        level.Player.OnMoved += (_, _, _, _) => moves++;

        level.Input.Swipe(-1f, 0f);

        Assert.Equal(0, moves);
        Assert.Equal(new Vector2Int(1, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void A_forced_direction_ignores_other_swipes_and_every_assignment_is_announced()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { ". S ." }));
        int changes = 0;
        level.Player.OnForceDirectionChanged += () => changes++;

        // Assigning the same value twice is deliberate: the event fires per assignment, not per
        // change of value, so the count ends at 2. The allowed swipe to the left adds nothing to
        // it.
        level.Player.ForceDirection = Dir.Left;
        level.Player.ForceDirection = Dir.Left;
        level.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(1, 0), level.Player.CurrentPosition);

        level.Input.Swipe(-1f, 0f);
        Assert.Equal(new Vector2Int(0, 0), level.Player.CurrentPosition);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Swipes_are_ignored_while_the_level_is_stopped_or_moving_is_off()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "S . ." }));

        // Stopping the level and clearing CanMove are separate switches. Each is tested with the
        // other one open, and the last swipe proves that the same drag works once both allow it.
        level.Level.StopLevel();
        level.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(0, 0), level.Player.CurrentPosition);

        level.Level.ResumeLevel();
        level.Player.CanMove = false;
        level.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(0, 0), level.Player.CurrentPosition);

        level.Player.CanMove = true;
        level.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(2, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void SetLevel_changes_the_number_without_a_move()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "S ." }, startLevel: 2));
        int changes = 0;
        int moves = 0;
        level.Player.OnForceLevelChanged += () => changes++;
        level.Player.OnMoved += (_, _, _, _) => moves++;

        // Sets the number directly, so only OnForceLevelChanged fires and code that listens to
        // OnMoved hears nothing.
        level.Player.SetLevel(7);

        Assert.Equal(7, level.Player.CurrentLevelNumber);
        Assert.Equal(1, changes);
        Assert.Equal(0, moves);
        Assert.True(level.Player.IsPossibleToMove());
    }

    [Fact]
    public void Dispose_disposes_and_releases_every_input()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "S ." }));
        // Confirms a live subscription first, since the zero after Dispose would otherwise prove
        // nothing.
        Assert.Equal(1, level.Input.SubscriberCount);

        level.Level.Dispose();

        Assert.True(level.Input.IsDisposed);
        Assert.Equal(0, level.Input.SubscriberCount);
    }
}
