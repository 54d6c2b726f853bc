/*
 * Checks that progress in a level sequence outlives the session that made it. Each test plays in
 * one GameSession, disposes it, and starts a second one on the same data folder to see what was
 * stored; the folder is deleted after both are gone. Saved state is also checked directly in the
 * preferences, where each sequence keeps its own JSON entry.
 */
using App.Tests.Support;
using Core.Managers.Level;
using Engine;
using Game;

namespace App.Tests.Flow;

public class SequenceProgressTests
{
    [Fact]
    public void A_won_level_pays_its_sequence_reward_advances_the_sequence_and_a_relaunch_keeps_it()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using (var game = new GameSession(folder))
        {
            var menu = game.WaitForWindow("MainMenuWindow");
            // The menu calls this sequence "Relax", while in code and in level keys it is Easy.
            game.Press(menu, "Relax - Level 1");
            Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
            Assert.Equal("easy_01", game.LevelManager.LevelBehaviourConfig!.LevelKey);
            Assert.NotNull(game.Window("GameWindow"));

            game.PlaySolution();
            var win = game.WaitForWindow("WinWindow");
            Assert.Equal(10f, game.Coins);
            Assert.Equal(2, game.GameManager.GetLevelNumber(LevelSequenceType.Easy));
            // The next level number is already saved while the win window is open, so quitting
            // before Continue loses no progress.
            Assert.Contains("\"currentLevelNumber\":2", Preferences.GetString("sequence_saving_easy", ""));

            game.Press(win, "Continue");
            Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevelNumber == 2 && game.LevelManager.CurrentLevel != null, 300));
            Assert.Equal("easy_02", game.LevelManager.LevelBehaviourConfig!.LevelKey);
        }

        using (var relaunched = new GameSession(folder))
        {
            var menu = relaunched.WaitForWindow("MainMenuWindow");
            Assert.Contains("Relax - Level 2", menu.Buttons.Keys);
            // Hard, shown as "Expert", was never played and must still offer level 1: winning in
            // one sequence leaves the others alone.
            Assert.Contains("Expert - Level 1", menu.Buttons.Keys);
            Assert.Equal(10f, relaunched.Coins);
        }

        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_random_levels_mirroring_is_decided_once_and_survives_restarts_and_relaunches()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        // Declared outside the using blocks so that the second session can be compared with the
        // values from the first.
        bool mirrored;
        int firstStartX;
        using (var game = new GameSession(folder))
        {
            // Past the fixed list every level of the sequence is a random one.
            int pastList = game.GameManager.LevelGenerators[LevelSequenceType.Easy].PregeneratedLevelsCount + 1;
            // The number is set one past the fixed list: with a list of N levels, N + 1 is the
            // first random one.
            game.GameManager.SetLevelNumber(LevelSequenceType.Easy, pastList);
            game.GameManager.TryPlayCurrentLevel(LevelSequenceType.Easy, null);
            Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
            Assert.True(game.LevelManager.IsRandomLevel);
            mirrored = game.LevelManager.LevelSaver!.IsMirrored!.Value;
            // The flag is stored as 1 or 0 rather than true or false, so the expected text is
            // built from the value that was drawn.
            Assert.Contains("\"isMirrored\":" + (mirrored ? "1" : "0"), Preferences.GetString("sequence_saving_easy", ""));
            // The start column depends on mirroring, so it shows that the board itself agrees with
            // the saved flag.
            firstStartX = game.LevelManager.CurrentLevel!.LevelConfig.StartPlayerPosition.X;

            game.LevelManager.RestartLevel(true);
            game.Host.Step(2);
            // Mirroring is decided at random, so a single run could match by luck even if it were
            // drawn again; the saved flag and the start column are checked after the restart and
            // again after the relaunch.
            Assert.Equal(mirrored, game.LevelManager.LevelSaver!.IsMirrored);
            Assert.Equal(firstStartX, game.LevelManager.CurrentLevel!.LevelConfig.StartPlayerPosition.X);
        }

        using (var relaunched = new GameSession(folder))
        {
            relaunched.GameManager.TryPlayCurrentLevel(LevelSequenceType.Easy, null);
            Assert.True(relaunched.Host.RunUntil(() => relaunched.InLevel && relaunched.LevelManager.CurrentLevel != null, 300));
            Assert.Equal(mirrored, relaunched.LevelManager.LevelSaver!.IsMirrored);
            Assert.Equal(firstStartX, relaunched.LevelManager.CurrentLevel!.LevelConfig.StartPlayerPosition.X);

            // The stored solution, mirrored with the board, still wins.
            relaunched.PlaySolution();
            relaunched.WaitForWindow("WinWindow");
        }

        Directory.Delete(folder, true);
    }
}
