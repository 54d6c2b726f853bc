/*
 * Plays complete levels through swipes and timer ticks, with no view, and checks how they end.
 * Watch attaches handlers that record the last result, the number of moves and a timeout in an
 * Outcome, and stop the level as soon as it is decided. Outcome then turns that record and the
 * player's number into a fail reason. Watch must be called before the first swipe, or the moves
 * made until then go unrecorded.
 */
using Core.Level;
using Core.Managers.Level;
using Model.Tests.Support;

namespace Model.Tests.Level;

/// <summary>Whole levels played headless from swipe vectors, ending the way the level flow sees them.</summary>
public class WholeLevelTests
{
    // Start bottom-left with 2. Up crosses x2 (4) to the top; right beats E3 (7) and stops at the wall;
    // down beats E6 (13) at the bottom: every enemy beaten.
    private static readonly string[] Map =
    {
        ". E3 # .",
        "*2 . . .",
        "S E6 . .",
    };

    private sealed class Outcome
    {
        public MovementResult Result { get; set; }

        public int Moves { get; set; }

        public bool TimedOut { get; set; }

        /// <summary>
        /// The order of the cases matters. A timeout comes first because the last move may well
        /// have ended in None, which the second case would report as no failure. The number
        /// separates the two kinds of loss: 0 or less, or a positive number too small for the
        /// enemy. The enum is written in full because the plain name means this method inside the
        /// expression.
        /// </summary>
        public FailType FailType(int number) =>
            TimedOut ? Core.Managers.Level.FailType.OutOfTime
            : Result != MovementResult.Lose ? Core.Managers.Level.FailType.None
            : number <= 0 ? Core.Managers.Level.FailType.LessOrEqualZero
            : Core.Managers.Level.FailType.LessNumberOnEnemy;
    }

    private static Outcome Watch(TestLevel level)
    {
        var outcome = new Outcome();
        level.Player.OnMoved += (_, _, result, _) =>
        {
            outcome.Moves++;
            outcome.Result = result;
            // None means that the level goes on. Win and Lose both stop it here, as nothing else
            // in these tests does.
            if (result != MovementResult.None)
            {
                level.Level.StopLevel();
            }
        };
        level.Timer.OnTimeEnd += () =>
        {
            outcome.TimedOut = true;
            level.Level.StopLevel();
        };
        return outcome;
    }

    [Fact]
    public void Three_swipes_win_the_level()
    {
        // The 60 seconds far exceed the two ticks between the swipes, so the timer cannot decide
        // this level.
        var level = new TestLevel(new TestLevelConfig(Map, startLevel: 2, timer: 60f));
        var outcome = Watch(level);

        level.Input.Swipe(0.1f, 3f);
        level.Tick(1f);
        level.Input.Swipe(2f, -0.5f);
        level.Tick(1f);
        level.Input.Swipe(0f, -1f);

        Assert.Equal(MovementResult.Win, outcome.Result);
        Assert.Equal(3, outcome.Moves);
        Assert.Equal(13, level.Player.CurrentLevelNumber);
        Assert.True(level.Level.Grid.WasAllEnemyCellsInteracted());

        // A won level is stopped: its timer pauses and further swipes do nothing.
        float left = level.Timer.CurrentTime;
        level.Tick(1f, 10);
        // The cell to the left, (0,0), is free, so only the stopped level can keep this swipe from
        // counting as a fourth move.
        level.Input.Swipe(-1f, 0f);
        Assert.Equal(left, level.Timer.CurrentTime);
        Assert.Equal(3, outcome.Moves);
    }

    [Fact]
    public void Meeting_a_stronger_enemy_loses_with_the_number_above_zero()
    {
        var level = new TestLevel(new TestLevelConfig(Map, startLevel: 2));
        var outcome = Watch(level);

        // Right of the start stands E6, and 2 is less than 6. The player ends on the enemy's cell
        // and its number is not reduced to zero or below.
        level.Input.Swipe(1f, 0f);

        Assert.Equal(MovementResult.Lose, outcome.Result);
        Assert.Equal(FailType.LessNumberOnEnemy, outcome.FailType(level.Player.CurrentLevelNumber));
        Assert.Equal(new Engine.Vector2Int(1, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void Falling_to_zero_loses_on_the_cell_that_did_it()
    {
        var level = new TestLevel(new TestLevelConfig(new[] { "S . -3 . E1" }, startLevel: 3));
        var outcome = Watch(level);

        // 3 - 3 = 0 at x = 2 ends the move there, although the way on to E1 is open.
        level.Input.Swipe(1f, 0f);

        Assert.Equal(FailType.LessOrEqualZero, outcome.FailType(level.Player.CurrentLevelNumber));
        Assert.Equal(new Engine.Vector2Int(2, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void Running_out_of_time_loses_once_after_the_first_move()
    {
        var level = new TestLevel(new TestLevelConfig(Map, startLevel: 2, timer: 5f));
        var outcome = Watch(level);
        int ends = 0;
        level.Timer.OnTimeEnd += () => ends++;

        // Twenty seconds against a limit of five do nothing, because the timer does not run before
        // the first move.
        level.Tick(1f, 20);
        Assert.False(outcome.TimedOut);

        // Up to the top gives 4 and beats no enemy, so the result is None and the level keeps
        // running. The fifth second then ends it, and the remaining ticks must not raise the event
        // again.
        level.Input.Swipe(0f, 1f);
        level.Tick(1f, 20);

        Assert.Equal(FailType.OutOfTime, outcome.FailType(level.Player.CurrentLevelNumber));
        Assert.Equal(1, ends);
    }
}
