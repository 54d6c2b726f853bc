/*
 * Follows a lost level from the losing move to its outcome: the fail type reported, the lose
 * animation, the window that opens, and then a retry or a revive. Start prepares a data folder
 * past the tutorial, sets the level number and waits until the level is live; the tests act
 * through swipes and button presses and watch LevelManager's events and state. The tutorial case
 * builds its own session, because there a loss restarts the level with no window.
 */
using App.Tests.Support;
using Core.Managers.Level;
using Engine;
using Game;
using Game.Sdk;
using Velmora.Desktop.Sdk;

namespace App.Tests.LevelManager;

public class LoseAndReviveTests
{
    // Relax 1 and 2 lose on the first swipe right; Expert 1 is timed (75 s) and won by up, right, down.
    private static readonly Action<List<View.Level.LevelBehaviourConfig>> Boards = Fixtures.Replace(
        Fixtures.Level("easy_01", "R", "S E5 . ."),
        Fixtures.Level("easy_02", "R", "S -3 . E1"),
        Fixtures.Level("medium_07", "URD", ". . .", "S . E1"));

    private static GameSession Start(LevelSequenceType sequence, int levelNumber)
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        var game = new GameSession(folder, Boards);
        // The number must be set before the play call, which opens the sequence's current level.
        game.GameManager.SetLevelNumber(sequence, levelNumber);
        game.GameManager.TryPlayCurrentLevel(sequence, null);
        Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
        return game;
    }

    [Theory]
    [InlineData(1, FailType.LessNumberOnEnemy)]
    [InlineData(2, FailType.LessOrEqualZero)]
    public void A_losing_move_reports_its_fail_type_and_opens_that_lose_window_after_the_animation(int relaxLevel, FailType expected)
    {
        using var game = Start(LevelSequenceType.Easy, relaxLevel);
        var reported = new List<FailType>();
        game.LevelManager.OnFailWithRevive += reported.Add;

        // On Relax 1 the unit runs into the stronger E5; on Relax 2 it takes the -3 and drops to
        // zero or below.
        game.Swipe(new Vector2Int(1, 0));

        Assert.Equal(new[] { expected }, reported);
        Assert.Equal(LevelState.WaitingRevive, game.LevelManager.LevelState);
        // The player view config's kill effect plays where the unit vanished.
        var animation = Assert.IsAssignableFrom<LevelLoseAnimationBase>(game.LevelManager.LevelEndedAnimation);
        // The effect is checked only after IsPlayed turns true, as the animation waits for the
        // move to end.
        Assert.True(game.Host.RunUntil(() => animation.IsPlayed, 600));
        Assert.NotNull(animation.SpawnedEffect);
        game.WaitForWindow("LoseWindow" + expected);
    }

    [Fact]
    public void A_losing_move_plays_its_lose_animation_only_once_the_slide_has_ended()
    {
        using var game = Start(LevelSequenceType.Easy, 2);
        var move = game.LevelManager.LevelViewController!.PlayerViewMoveController;
        var from = new System.Numerics.Vector2(270f, 480f);

        game.Host.Drag(from, from + new System.Numerics.Vector2(120f, 0f), 4);

        var animation = Assert.IsAssignableFrom<LevelLoseAnimationBase>(game.LevelManager.LevelEndedAnimation);
        // Guards the test itself: if the slide had already ended, the check below would prove
        // nothing.
        Assert.True(move.IsBlocking, "the slide should still be running");
        Assert.False(animation.IsPlayed);
        bool playedDuringSlide = false;
        Assert.True(game.Host.RunUntil(() =>
        {
            // Polling stops as soon as IsPlayed is true, so this records whether the slide was
            // still blocking at the moment the animation was first seen to play.
            playedDuringSlide |= animation.IsPlayed && move.IsBlocking;
            return animation.IsPlayed;
        }, 600));
        Assert.False(playedDuringSlide, "the lose animation started in the middle of the slide");
    }

    [Fact]
    public void Try_again_fails_completely_restarts_and_asks_for_the_lose_interstitial()
    {
        using var game = Start(LevelSequenceType.Easy, 1);
        var events = new List<string>();
        game.LevelManager.OnFailed += f => events.Add("failed " + f);
        game.LevelManager.OnRestarted += p => events.Add("restarted " + p);
        game.LevelManager.LevelUiManager.OnLoseClosed += () => events.Add("lose closed");
        game.Swipe(new Vector2Int(1, 0));
        var lose = game.WaitForWindow("LoseWindow" + FailType.LessNumberOnEnemy);

        game.Press(lose, "Try again");

        // The order matters: the level fails and restarts before the lose window reports that it
        // has closed.
        Assert.Equal(new[] { "failed LessNumberOnEnemy", "restarted False", "lose closed" }, events);
        Assert.Equal(LevelState.Playing, game.LevelManager.LevelState);
        // A loss leaves the sequence on the same level.
        Assert.Equal(1, game.GameManager.GetLevelNumber(LevelSequenceType.Easy));
    }

    [Fact]
    public void Running_out_of_time_offers_a_revive_that_adds_the_configured_seconds_and_resumes_the_clock()
    {
        using var game = Start(LevelSequenceType.Hard, 1);
        var level = game.LevelManager;
        Assert.Equal(15, level.AddedSecondsByRevive);
        // First of the three winning moves. The other two are made after the revive, so the final
        // win also shows that the unit kept its place.
        game.Swipe(new Vector2Int(0, 1));
        var timer = level.CurrentLevel!.GetLevelController<Core.LevelControllers.LevelTimerController>()!;
        var hapticsBefore = game.Haptics.Played.Count;

        // One second more than the level's 75, so the clock is sure to run out.
        game.Host.StepSeconds(76f);
        Assert.Equal(LevelState.WaitingRevive, level.LevelState);
        Assert.True(game.Haptics.Played.Count > hapticsBefore, "the failure haptic did not play when the time ran out");
        var lose = game.WaitForWindow("LoseWindow" + FailType.OutOfTime);
        var ads = (InstantAdPresenter)game.Sdk.Presenter;
        // Counted before the button is pressed, so that the later comparison shows the revive
        // added a rewarded ad and no interstitial.
        int interstitials = ads.Shown.Count(a => a.Kind == AdKind.Interstitial);

        game.Press(lose, "Revive +15s");
        Assert.True(game.Host.RunUntil(() => level.LevelState == LevelState.Playing, 300));
        // The revive puts 15 seconds on an empty clock; the lower bound leaves room for time that
        // passes before the state is seen as Playing.
        Assert.InRange(timer.CurrentTime, 13f, 15.01f);
        Assert.Contains(ads.Shown, a => a.Place == AdsPlaces.AD_REWARDED_REVIVE_TIME);
        Assert.Equal(interstitials, ads.Shown.Count(a => a.Kind == AdKind.Interstitial));

        var before = timer.CurrentTime;
        game.Host.StepSeconds(2f);
        // Two seconds off a clock near 15 leave about 13, below the limit of 13.5, while a clock
        // still stopped near 15 would stay above it.
        Assert.True(timer.CurrentTime < 13.5f, $"{before} -> {timer.CurrentTime} locks {level.LevelUpdateManager!.ManualUpdateManager.LocksCount} stopped {level.CurrentLevel!.IsStopped}");
        Assert.True(timer.CurrentTime < 13.5f, "the clock did not run again after the revive");
        game.Swipe(new Vector2Int(1, 0));
        game.Swipe(new Vector2Int(0, -1));
        Assert.Equal(LevelState.Won, level.LevelState);
    }

    [Fact]
    public void A_lost_tutorial_level_restarts_by_itself_without_a_lose_window()
    {
        // No folder with the tutorial skipped is passed, so the session starts in tutorial_01 and
        // can be swiped at once. Down is the solution; right runs into the E5.
        var game = new GameSession(catalogue: Fixtures.Replace(Fixtures.Level("tutorial_01", "D", "S E5", ". E1")));
        using (game)
        {
            var restarts = new List<bool>();
            game.LevelManager.OnRestarted += restarts.Add;
            game.Swipe(new Vector2Int(1, 0));
            Assert.True(game.Host.RunUntil(() => restarts.Count == 1, 300));
            Assert.Equal(new[] { false }, restarts);
            // Gives a late lose window time to appear before its absence is checked.
            game.Host.StepSeconds(3f);
            Assert.Null(game.Window("LoseWindow" + FailType.LessNumberOnEnemy));
            Assert.Equal(LevelState.Playing, game.LevelManager.LevelState);
        }
    }
}
