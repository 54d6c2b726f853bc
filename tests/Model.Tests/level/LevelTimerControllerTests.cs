/*
 * Checks the level countdown: when it starts, what pauses it, and how it reports running out. Each
 * test builds a level with a given limit, swipes to start the clock, advances it with Tick and
 * reads CurrentTime or counts OnTimeEnd. A swipe that moves the piece has to come first, since
 * ticks before it take no time off.
 */
using Model.Tests.Support;

namespace Model.Tests.Level;

public class LevelTimerControllerTests
{
    /// <summary>
    /// The start stands at the left edge with free cells to its right, so a swipe right is a real
    /// move and a swipe left is not.
    /// </summary>
    private static TestLevel TimedLevel(float seconds) =>
        new(new TestLevelConfig(new[] { "S . . E9" }, startLevel: 1, timer: seconds));

    [Fact]
    public void The_countdown_waits_for_the_first_move()
    {
        var level = TimedLevel(30f);
        level.Tick(1f, 100);
        Assert.Equal(30f, level.Timer.CurrentTime);

        // A swipe that takes no step is no move.
        level.Input.Swipe(-1f, 0f);
        level.Tick(1f);
        Assert.Equal(30f, level.Timer.CurrentTime);

        level.Input.Swipe(0f, 0f);
        level.Input.Swipe(1f, 0f);
        level.Tick(2f);
        // Just the 2 seconds after the real move are taken off; the 101 seconds ticked before it
        // do not count.
        Assert.Equal(28f, level.Timer.CurrentTime);
    }

    [Fact]
    public void Every_blocker_and_the_level_lock_pause_it_until_all_are_gone()
    {
        var level = TimedLevel(30f);
        level.Input.Swipe(1f, 0f);
        // A blocker is any object, recognised by its identity, so the same one must be passed to
        // Unblock.
        var freeze = new object();

        level.Timer.Block(freeze);
        level.Level.StopLevel();
        level.Tick(5f);
        level.Timer.Unblock(freeze);
        level.Tick(5f);
        // The first 5 seconds had two causes to pause, the next 5 just the stopped level. Neither
        // may reduce the clock.
        Assert.Equal(30f, level.Timer.CurrentTime);

        level.Level.ResumeLevel();
        level.Timer.Block(freeze);
        level.Timer.Block(freeze);
        // Blocking twice with the same object counts once, so a single Unblock frees the timer and
        // the next 5 seconds bring it to 25.
        level.Timer.Unblock(freeze);
        level.Tick(5f);
        Assert.Equal(25f, level.Timer.CurrentTime);
    }

    [Fact]
    public void Running_out_is_reported_once_and_added_time_lets_it_end_again()
    {
        var level = TimedLevel(3f);
        int ends = 0;
        level.Timer.OnTimeEnd += () => ends++;
        level.Input.Swipe(1f, 0f);

        level.Tick(1f, 10);
        // The limit is reached on the third of ten ticks, and the other seven must not raise the
        // event again.
        Assert.Equal(1, ends);

        level.Timer.AddTime(15);
        // The clock stood at 0, so 14 of the 15 added seconds leave 1 and no new end. The next
        // ticks cross zero and report the second one.
        level.Tick(1f, 14);
        Assert.Equal(1, ends);
        level.Tick(1f, 5);
        Assert.Equal(2, ends);
    }

    // A revive that leaves the clock at or below zero must not freeze it there: it runs out again at once.
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_revive_that_gives_no_time_back_runs_out_again(int addedSeconds)
    {
        var level = TimedLevel(3f);
        int ends = 0;
        level.Timer.OnTimeEnd += () => ends++;
        level.Input.Swipe(1f, 0f);
        level.Tick(1f, 4);

        level.Timer.AddTime(addedSeconds);
        // One short tick is enough for the second end, since no time is left to count down.
        level.Tick(0.1f);

        Assert.Equal(2, ends);
        level.Tick(1f, 5);
        // That end is again reported once, however long the ticking goes on.
        Assert.Equal(2, ends);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_level_without_a_limit_never_runs_out(float limit)
    {
        var level = TimedLevel(limit);
        int ends = 0;
        level.Timer.OnTimeEnd += () => ends++;
        level.Input.Swipe(1f, 0f);

        level.Tick(1f, 50);

        Assert.Equal(0, ends);
        // A limit of 0 or less turns the countdown off and the value stays as given. This differs
        // from a clock that has run down to 0, which does report its end.
        Assert.Equal(limit, level.Timer.CurrentTime);
    }

    [Fact]
    public void Dispose_unregisters_the_timer()
    {
        var level = TimedLevel(10f);
        // The move starts the clock first, so the unchanged time below is due to Dispose and not
        // to the wait for a first move.
        level.Input.Swipe(1f, 0f);
        level.Level.Dispose();

        level.Tick(1f, 3);

        Assert.Equal(10f, level.Timer.CurrentTime);
    }
}
