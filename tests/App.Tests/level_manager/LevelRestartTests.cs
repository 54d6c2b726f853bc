using System.Globalization;
using System.Text;
using App.Tests.Support;
using Core.Managers.Level;
using Engine;
using Engine.Rendering;
using Game;

namespace App.Tests.LevelManager;

/// <summary>
/// A restart reuses the board's pooled pieces (floor cells, boosters, enemies, scenery, effects): whatever the last
/// play did to them, the restarted level must look and play exactly like a level nobody has touched yet.
/// </summary>
public class LevelRestartTests
{
    // The unit starts on 1: a swipe right takes the +1 booster and beats the enemy on 1, leaving the two enemies on 9;
    // a swipe down after it runs into one of those and loses.
    private static readonly Action<List<View.Level.LevelBehaviourConfig>> Board = Fixtures.Replace(
        Fixtures.Level("easy_01", "R", ". . . . E9", "S +1 E1 . .", ". . . . E9"));

    private const int SETTLE_FRAMES = 150;

    public enum Ending
    {
        RestartPressed,
        GivenUpAfterLoss,
    }

    [Theory]
    [InlineData(Ending.RestartPressed)]
    [InlineData(Ending.GivenUpAfterLoss)]
    public void A_restarted_level_looks_and_plays_like_an_untouched_one(Ending ending)
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using var game = new GameSession(folder, Board);
        game.GameManager.TryPlayCurrentLevel(LevelSequenceType.Easy, null);
        Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
        var level = game.LevelManager;

        // The reference is a restart of the untouched level: built by the same call between frames as the later
        // restart, from the same random draws (the units blink at random), so both line up frame for frame.
        GameRandom.InitState(17);
        level.RestartLevel(true);
        string untouched = Settled(game);
        game.Swipe(new Vector2Int(1, 0));
        game.Host.Step(SETTLE_FRAMES);
        string afterFirstSwipe = Snapshot(game);
        Assert.NotEqual(untouched, afterFirstSwipe);

        if (ending == Ending.GivenUpAfterLoss)
        {
            game.Swipe(new Vector2Int(0, -1));
            Assert.Equal(LevelState.WaitingRevive, level.LevelState);
            game.Host.Step(SETTLE_FRAMES);
            GameRandom.InitState(17);
            level.CompletelyFailLevel(FailType.LessNumberOnEnemy);
        }
        else
        {
            GameRandom.InitState(17);
            level.RestartLevel(true);
        }

        Assert.Equal(untouched, Settled(game));

        // And it plays the same: the booster and the enemy are there to be taken again.
        game.Swipe(new Vector2Int(1, 0));
        game.Host.Step(SETTLE_FRAMES);
        Assert.Equal(LevelState.Playing, level.LevelState);
        Assert.Equal(afterFirstSwipe, Snapshot(game));
    }

    private static string Settled(GameSession game)
    {
        game.Host.Step(SETTLE_FRAMES);
        return Snapshot(game);
    }

    // What the level camera draws (the board, the unit, the scenery, the effects) and what the model holds.
    private static string Snapshot(GameSession game)
    {
        var text = new StringBuilder();
        foreach (var item in RenderPipeline.Current.Items)
        {
            if (item.Camera is null) continue;
            text.Append(CultureInfo.InvariantCulture, $"{item.Kind} {item.Label} {item.Bounds.X:F2},{item.Bounds.Y:F2} {item.Bounds.Width:F2}x{item.Bounds.Height:F2} {item.Color} {item.SortingOrder}\n");
        }

        var level = game.LevelManager.CurrentLevel!;
        var player = level.GetLevelController<Core.LevelControllers.PlayerController>()!;
        text.Append(CultureInfo.InvariantCulture, $"unit {player.CurrentPosition} on {player.CurrentLevelNumber}\n");
        var grid = level.Grid;
        for (int y = 0; y < grid.Height; y++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                var cell = grid.GetCellInfo(x, y);
                bool used = cell is Core.GridSystem.Cells.IInteractableCell { WasInteracted: true };
                text.Append(CultureInfo.InvariantCulture, $"{cell?.GetType().Name}{(used ? "*" : string.Empty)} ");
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
