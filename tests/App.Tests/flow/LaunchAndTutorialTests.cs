/*
 * Follows a new player from the first launch through the tutorial to the menu, including the swipe
 * hint and the message after a loss. The sessions run without the designed windows, so windows are
 * found by name and read through their label and button dictionaries. Passing no data folder gives
 * a fresh game, which starts directly in tutorial level 1.
 */
using App.Tests.Support;
using Core.Managers.Level;
using Game;

namespace App.Tests.Flow;

public class LaunchAndTutorialTests
{
    [Fact]
    public void Fresh_launch_opens_the_first_tutorial_level_with_its_tutorial_window()
    {
        using var game = new GameSession();

        Assert.True(game.InLevel);
        Assert.Equal(LevelSequenceType.Tutorial, game.LevelManager.LevelSequenceType);
        Assert.Equal(1, game.LevelManager.CurrentLevelNumber);
        Assert.Equal("tutorial_01", game.LevelManager.LevelBehaviourConfig!.LevelKey);
        var tutorial = game.Window("TutorialWindow");
        Assert.NotNull(tutorial);
        Assert.Equal("1/4 STEP", tutorial!.Labels["step"].Content);
        Assert.Null(game.Window("GameWindow"));
    }

    [Fact]
    public void The_tutorial_chains_without_windows_pays_only_on_its_last_level_and_leads_to_the_menu()
    {
        using var game = new GameSession();

        // Covers the first three levels, each of which must start the next one by itself, with no
        // win window and no coins. The fourth is played after the loop because it behaves
        // differently.
        for (int level = 1; level <= 3; level++)
        {
            Assert.Equal(level, game.LevelManager.CurrentLevelNumber);
            game.PlaySolution();
            Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevelNumber == level + 1, 600), $"tutorial level {level + 1} never started");
            Assert.Equal(0f, game.Coins);
            Assert.Null(game.Window("WinWindow"));
        }

        game.PlaySolution();
        var win = game.WaitForWindow("WinWindow");
        Assert.Null(game.Window("TutorialWindow"));
        Assert.Equal(20f, game.Coins);
        // Winning the fourth level moves the tutorial number past its list, and that is what opens
        // the way to the menu.
        Assert.True(game.GameManager.CanGoToMenuCondition.IsPassed());

        game.Press(win, "Continue");
        Assert.True(game.Host.RunUntil(() => game.InMenu && game.Window("MainMenuWindow") != null, 300), "the menu never opened");
        var menu = game.Window("MainMenuWindow")!;
        Assert.Contains("Relax - Level 1", menu.Buttons.Keys);
        Assert.Contains("Expert - Level 1", menu.Buttons.Keys);
        Assert.Equal("Coins: 20", menu.Labels["coins"].Content);
    }

    [Fact]
    public void The_swipe_hint_follows_the_solution_move_by_move_and_leaves_when_the_player_does()
    {
        using var game = new GameSession();
        game.PlaySolution();
        Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevelNumber == 2 && game.Window("TutorialWindow") != null, 600));
        // Holds the label object itself, so each later read of Content shows the hint as it is
        // after the latest swipe.
        var hint = game.Window("TutorialWindow")!.Labels["swipe"];

        Assert.Equal("Swipe right", hint.Content);
        // A swipe to the right is (1, 0) and matches the hint, so the hint moves on to the next
        // move of the solution.
        game.Swipe(new Engine.Vector2Int(1, 0));
        Assert.Equal("Swipe down", hint.Content);

        // Up is off the solution: the hint no longer knows the way and goes.
        game.Swipe(new Engine.Vector2Int(0, 1));
        Assert.Equal(string.Empty, hint.Content);
    }

    [Fact]
    public void A_lost_tutorial_try_says_why_and_the_retry_says_it_until_its_first_move()
    {
        using var game = new GameSession();
        var note = game.Window("TutorialWindow")!.Labels["description"];
        // The text is copied before the loss, because the same label is about to be overwritten
        // with the reason.
        var instruction = note.Content;

        // The first tutorial level has no enemy stronger than the player: the loss is reported as a drop to zero would be.
        game.LevelManager.FailWithRevive(FailType.LessOrEqualZero);
        Assert.Equal("Oops! Your number fell to zero. Try again!", note.Content);

        Assert.True(game.Host.RunUntil(() => game.LevelManager.LevelState == LevelState.Playing && game.Window("TutorialWindow") != null, 600), "the retry never started");
        // The label is fetched again from the window now open, as the retry may not show the one
        // held in note.
        var retry = game.Window("TutorialWindow")!.Labels["description"];
        Assert.Equal("Oops! Your number fell to zero. Try again!", retry.Content);

        // One move is enough to replace the reason with the ordinary instruction.
        game.Swipe(new Engine.Vector2Int(0, 1));
        Assert.Equal(instruction, retry.Content);
    }
}
