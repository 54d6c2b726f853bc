using App.Tests.Support;
using Engine;
using TestSupport.Game;
using View.Windows;

namespace App.Tests.Flow;

/// <summary>The composition with the game's designed windows, as the desktop runs it.</summary>
[Collection("Engine")]
public class DesignedWindowsTests
{
    [Fact]
    public void The_tutorial_opens_its_window_and_its_last_level_opens_the_win_window_over_the_real_screens()
    {
        using var game = new GameSession(designedWindows: true);
        Assert.True(game.InLevel);
        Assert.True(EngineObject.FindObjectOfType<TutorialWindow>().IsAlive());
        Assert.False(EngineObject.FindObjectOfType<GameWindow>().IsAlive());

        for (int level = 1; level <= 4; level++)
        {
            Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevelNumber == level && game.LevelManager.CurrentLevel != null, 600));
            game.Host.Step(5);
            game.PlaySolution();
        }

        Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<WinWindow>().IsAlive(), 900), "the win window never opened");
        Assert.Equal(20f, game.Coins);
    }

    [Fact]
    public void A_relax_level_opens_the_hud_and_boosters_and_a_win_opens_the_win_window()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using (var game = new GameSession(folder, designedWindows: true))
        {
            Assert.True(game.InMenu);
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<MainMenuWindow>().IsAlive(), 300));
            game.GameManager.TryPlayCurrentLevel(Core.Managers.Level.LevelSequenceType.Easy, null);
            Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
            Assert.True(EngineObject.FindObjectOfType<GameWindow>().IsAlive());
            Assert.True(EngineObject.FindObjectOfType<BoostersWindow>().IsAlive());
            game.Host.Step(5);
            game.PlaySolution();
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<WinWindow>().IsAlive(), 900), "the win window never opened");
            Assert.Equal(10f, game.Coins);
        }

        Directory.Delete(folder, true);
    }
}
