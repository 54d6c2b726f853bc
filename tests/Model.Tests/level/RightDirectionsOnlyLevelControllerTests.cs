/*
 * Checks the mode that leads the player along a level's solution by forcing one direction at a
 * time. The solution is the list of directions at the end of TestLevelConfig; the mode puts the
 * current one in the player's ForceDirection, moves on after a successful move and clears it after
 * the last. Swipes go through the ordinary player input, so a wrong one is simply ignored.
 */
using Engine;
using Model.Tests.Support;

namespace Model.Tests.Level;

public class RightDirectionsOnlyLevelControllerTests
{
    // A 3 x 3 room: from the bottom-left corner the solution goes up, right, down.
    private static readonly string[] Room =
    {
        ". . .",
        ". . .",
        "S . .",
    };

    /// <summary>
    /// Each step first tries a wrong swipe, which must leave the player in place, and then the
    /// forced one. The path is (0,0), up to (0,2), right to (2,2), down to (2,0).
    /// </summary>
    [Fact]
    public void A_three_direction_solution_forces_three_swipes_then_frees_the_player()
    {
        var level = new TestLevel(new TestLevelConfig(Room, 1, -1f, Dir.Up, Dir.Right, Dir.Down), rightDirectionsOnly: true);

        level.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(0, 0), level.Player.CurrentPosition);
        level.Input.Swipe(0f, 1f);
        Assert.Equal(new Vector2Int(0, 2), level.Player.CurrentPosition);

        level.Input.Swipe(0f, -1f);
        Assert.Equal(new Vector2Int(0, 2), level.Player.CurrentPosition);
        level.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(2, 2), level.Player.CurrentPosition);

        level.Input.Swipe(-1f, 0f);
        Assert.Equal(new Vector2Int(2, 2), level.Player.CurrentPosition);
        level.Input.Swipe(0f, -1f);
        Assert.Equal(new Vector2Int(2, 0), level.Player.CurrentPosition);

        // Null means free choice. The swipe to the left, which is no part of the solution, now
        // carries the player back to (0,0).
        Assert.Null(level.Player.ForceDirection);
        level.Input.Swipe(-1f, 0f);
        Assert.Equal(new Vector2Int(0, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void A_forced_move_into_a_wall_keeps_the_forced_direction()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "# S ." }, 1, -1f, Dir.Left, Dir.Right), rightDirectionsOnly: true);

        // The wall is next to the start, so no move takes place and the solution does not advance
        // to Right. A step is used up by a move, not by a swipe.
        level.Input.Swipe(-1f, 0f);

        Assert.Equal(Dir.Left, level.Player.ForceDirection);
        Assert.Equal(new Vector2Int(1, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void With_the_switch_off_or_an_empty_solution_the_player_moves_freely()
    {
        // Up is in the solution here, yet the swipe to the right works because the switch is off.
        // The second level has the switch on but no directions, so there is nothing to force.
        var off = new TestLevel(new TestLevelConfig(Room, 1, -1f, Dir.Up), rightDirectionsOnly: false);
        off.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(2, 0), off.Player.CurrentPosition);

        var empty = new TestLevel(new TestLevelConfig(Room), rightDirectionsOnly: true);
        empty.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(2, 0), empty.Player.CurrentPosition);
        Assert.Null(empty.Player.ForceDirection);
    }

    [Fact]
    public void Enable_waits_for_the_next_play_and_disable_frees_the_current_one()
    {
        var level = new TestLevel(new TestLevelConfig(Room, 1, -1f, Dir.Up, Dir.Right));
        // Only the saved flag changes here. The play already under way stays free until
        // StartRightDirectionsOnly is called, which then forces the first direction.
        level.RightDirections.EnableLogic();
        Assert.True(level.Savings.ShouldStartRightDirectionsOnly);
        Assert.Null(level.Player.ForceDirection);

        level.RightDirections.StartRightDirectionsOnly();
        Assert.Equal(Dir.Up, level.Player.ForceDirection);

        // Disabling clears both the saved flag and the direction in force, so it acts on the
        // running play at once, unlike enabling.
        level.RightDirections.DisableLogic();
        Assert.False(level.Savings.ShouldStartRightDirectionsOnly);
        Assert.Null(level.Player.ForceDirection);
        level.Input.Swipe(1f, 0f);
        Assert.Equal(new Vector2Int(2, 0), level.Player.CurrentPosition);
        // Still null after a real move, which shows that the mode no longer follows the player:
        // otherwise this move could have brought in the next direction.
        Assert.Null(level.Player.ForceDirection);
    }
}
