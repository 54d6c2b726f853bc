/*
 * Plays whole levels with the designed windows switched on and checks which windows are open at
 * each stage. Each test starts a GameSession, waits with RunUntil for a level or window up to a
 * frame limit, and wins by playing the stored solution. Tests that start from the menu first mark
 * the tutorial as skipped in a new data folder, and delete that folder once the session using it
 * has been disposed.
 */
using App.Tests.Support;
using Engine;
using Engine.Rendering;
using View.Windows;

namespace App.Tests.Flow;

/// <summary>The composition with the game's designed windows, as the desktop runs it.</summary>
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
            // Tutorial levels follow each other without input, so the loop waits for each number
            // in turn. The null check matters as well, since a number alone does not show that the
            // level has been built.
            Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevelNumber == level && game.LevelManager.CurrentLevel != null, 600));
            game.Host.Step(5);
            game.PlaySolution();
        }

        Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<WinWindow>().IsAlive(), 900), "the win window never opened");
        // The whole four-level tutorial adds up to a single payment of 20 coins.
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
            // The Easy sequence is started directly through the game manager, without a click in
            // the menu; the second argument is an optional callback, not needed here.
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

    [Fact]
    public void From_the_win_window_to_the_next_level_the_player_sees_one_coin_bar_at_a_time()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using (var game = new GameSession(folder, designedWindows: true))
        {
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<MainMenuWindow>().IsAlive(), 300));
            game.GameManager.TryPlayCurrentLevel(Core.Managers.Level.LevelSequenceType.Easy, null);
            Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
            game.Host.Step(5);
            game.PlaySolution();
            WinWindow? win = null;
            // The assignment inside the condition keeps the window that ended the wait, so it can
            // be used below without a second search.
            Assert.True(game.Host.RunUntil(() => (win = EngineObject.FindObjectOfType<WinWindow>()).IsAlive(), 900), "the win window never opened");
            game.Host.Step(40);
            win!.continueButton!.button!.Press();

            // Until the next level's header has settled, every drawn coin bar stands exactly where the others do.
            for (int frame = 0; frame < 240; frame++)
            {
                // Advances one frame at a time and inspects each of them, because a misplaced bar
                // that shows for a single frame would be missed by a check at the end.
                game.Host.Step();
                var plates = new List<Rect>();
                foreach (var item in RenderPipeline.Current.Items)
                {
                    // Bars no wider than 1 are left out, as they are too narrow to be seen as a
                    // second bar.
                    if (item.Label == "ui/currency_bar" && item.Bounds.Width > 1f)
                    {
                        plates.Add(item.Bounds);
                    }
                }

                // Several bars may be drawn together if they cover each other: X, Y and width must
                // lie within 1 of the first bar. A frame without bars passes, since there is
                // nothing to compare.
                Assert.All(plates, p => Assert.True(Math.Abs(p.X - plates[0].X) < 1f && Math.Abs(p.Width - plates[0].Width) < 1f && Math.Abs(p.Y - plates[0].Y) < 1f,
                    $"frame {frame}: coin bars at {plates[0]} and {p}"));
            }

            // Confirms that Continue really led to level 2; otherwise the loop could have passed
            // on a screen that never changed.
            Assert.Equal(2, game.LevelManager.CurrentLevelNumber);
        }

        Directory.Delete(folder, true);
    }
}
