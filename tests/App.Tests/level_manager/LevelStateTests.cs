/*
 * Drives LevelManager through its states, Playing, WaitingRevive and Won, and checks which calls
 * each state accepts. StartRelax opens a one-row level that a single swipe to the right wins; the
 * tests then call the win, fail and revive methods directly and compare the state and the events
 * raised.
 */
using App.Tests.Support;
using Core.Managers.Level;
using Game;

namespace App.Tests.LevelManager;

public class LevelStateTests
{
    private static GameSession StartRelax()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        var game = new GameSession(folder, Fixtures.Replace(Fixtures.Level("easy_01", "R", "S E1 . .")));
        game.GameManager.TryPlayCurrentLevel(LevelSequenceType.Easy, null);
        Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
        return game;
    }

    [Fact]
    public void A_won_level_is_never_reported_as_lost_nor_paid_twice()
    {
        using var game = StartRelax();
        var level = game.LevelManager;
        var events = new List<string>();
        level.OnWin += () => events.Add("win");
        level.OnFailWithRevive += f => events.Add("fail " + f);
        level.OnFailed += f => events.Add("failed " + f);

        game.Swipe(new Engine.Vector2Int(1, 0));
        Assert.Equal(LevelState.Won, level.LevelState);
        // Read after the win, so a second payment from the calls below would show as a difference.
        float coins = game.Coins;

        // Once the level is won, these three calls must raise no event, leave the state alone and
        // pay nothing.
        level.FailWithRevive(FailType.OutOfTime);
        level.CompletelyFailLevel(FailType.OutOfTime);
        level.WinLevel();

        Assert.Equal(new[] { "win" }, events);
        Assert.Equal(LevelState.Won, level.LevelState);
        Assert.Equal(coins, game.Coins);
        // The number went from 1 to 2, so the repeated win did not advance the sequence again.
        Assert.Equal(2, game.GameManager.GetLevelNumber(LevelSequenceType.Easy));
    }

    [Fact]
    public void While_waiting_for_a_revive_a_second_loss_is_ignored_and_the_level_can_still_be_won_or_failed()
    {
        using var game = StartRelax();
        var level = game.LevelManager;
        var fails = new List<FailType>();
        level.OnFailWithRevive += fails.Add;

        level.FailWithRevive(FailType.OutOfTime);
        level.FailWithRevive(FailType.LessOrEqualZero);
        Assert.Equal(new[] { FailType.OutOfTime }, fails);
        Assert.Equal(LevelState.WaitingRevive, level.LevelState);

        level.ReviveLevel(FailType.LessOrEqualZero);
        Assert.Equal(LevelState.Playing, level.LevelState);
        Assert.False(level.CurrentLevel!.IsStopped);

        // Loses once more so that WinLevel is called straight from WaitingRevive, without a revive
        // in between.
        level.FailWithRevive(FailType.LessOrEqualZero);
        level.WinLevel();
        Assert.Equal(LevelState.Won, level.LevelState);
    }
}
