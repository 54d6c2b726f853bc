/*
 * Checks how GameManager keeps its level sequences: their order, the progress stored for each, the
 * condition that opens the menu, and the way a level is entered. Two tests build a bare manager
 * over short made-up level lists; they need a HeadlessHost for the touch object and a newly opened
 * preferences file, because level numbers are read from and written to preferences. The last test
 * uses a full GameSession, since it needs a real level scene.
 */
using App.Tests.Support;
using Core.Level;
using Core.Managers.Level;
using Core.Updater;
using DovraCommon.Scenes;
using DovraCommon.Touch;
using Engine;
using Engine.Hosting;
using Game;
using Game.Generator;

namespace App.Tests.Flow;

public class GameManagerTests
{
    /// <summary>
    /// Builds a list with keys "l1" to "l" + count. These tests depend on its length alone, which
    /// decides when a sequence has been played through.
    /// </summary>
    private static GeneratorConfig Listed(int count)
    {
        var config = new GeneratorConfig();
        for (int i = 1; i <= count; i++)
        {
            config.levelSequence.Add(new LevelData("l" + i, DifficultyType.Easy, 0f));
        }

        return config;
    }

    /// <summary>
    /// Adds the configurations in argument order, which the order test compares against. Each
    /// sequence gets four levels, so number 5 is the first one past the list. A host must exist
    /// before the call because a GameObject is created here.
    /// </summary>
    private static GameManager Create(params LevelSequenceType[] sequences)
    {
        var touch = new GameObject("Touch").AddComponent<TouchManager>();
        var configs = new Dictionary<LevelSequenceType, GeneratorConfig>();
        foreach (var sequence in sequences)
        {
            configs[sequence] = Listed(4);
        }

        return new GameManager(new SceneLoader(touch, new SceneSettings()), new ManualUpdateManager(), configs);
    }

    [Theory]
    [InlineData(new[] { LevelSequenceType.Tutorial, LevelSequenceType.Easy, LevelSequenceType.Hard }, LevelSequenceType.Easy, 2)]
    [InlineData(new[] { LevelSequenceType.Tutorial, LevelSequenceType.General }, LevelSequenceType.General, 1)]
    [InlineData(new[] { LevelSequenceType.General }, LevelSequenceType.General, 1)]
    public void The_sequences_keep_their_configured_order(LevelSequenceType[] sequences, LevelSequenceType firstPlayable, int playableCount)
    {
        using var host = new HeadlessHost();
        // A new folder keeps progress saved by another test from leaking into this one.
        Preferences.Open(Path.Combine(GameSession.NewDataFolder(), "preferences.json"));
        var game = Create(sequences);
        Assert.Equal(sequences, game.LevelGenerators.Keys.ToArray());
        Assert.Equal(firstPlayable, game.GetNonTutorialSequence());
        Assert.Equal(playableCount, game.NonTutorialSequencesCount);
        // Having sequences configured does not select one; the current type stays None until a
        // level is launched.
        Assert.Equal(LevelSequenceType.None, game.CurrentLevelSequenceType);
    }

    [Fact]
    public void Completed_levels_leave_the_tutorial_out_and_the_menu_opens_only_past_the_tutorial_list()
    {
        using var host = new HeadlessHost();
        Preferences.Open(Path.Combine(GameSession.NewDataFolder(), "preferences.json"));
        var game = Create(LevelSequenceType.Tutorial, LevelSequenceType.Easy, LevelSequenceType.Hard);
        Assert.False(game.CanGoToMenuCondition.IsPassed());

        // The stored number is the level to play next, not the count of finished ones. Tutorial 4
        // therefore means three of four done and the menu still shut, while Easy 3 means two done;
        // Hard is untouched and adds nothing, so the sum is 2.
        game.SetLevelNumber(LevelSequenceType.Tutorial, 4);
        game.SetLevelNumber(LevelSequenceType.Easy, 3);
        Assert.Equal(2, game.GetSummaryCompleteLevelsWithoutTutorial());
        Assert.False(game.CanGoToMenuCondition.IsPassed());

        game.SetLevelNumber(LevelSequenceType.Tutorial, 5);
        Assert.True(game.CanGoToMenuCondition.IsPassed());
        Assert.Equal(2, game.GetSummaryCompleteLevelsWithoutTutorial());
        // A second manager built over the same preferences reads 3, which shows that the number
        // was saved and not just held in memory.
        Assert.Equal(3, Create(LevelSequenceType.Tutorial, LevelSequenceType.Easy, LevelSequenceType.Hard).GetLevelNumber(LevelSequenceType.Easy));
    }

    [Fact]
    public void Inside_the_level_scene_a_level_is_built_in_place_and_a_new_listener_hears_the_current_level_at_once()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using var session = new GameSession(folder);
        session.GameManager.TryPlayCurrentLevel(LevelSequenceType.Hard, null);
        Assert.True(session.Host.RunUntil(() => session.InLevel && session.LevelManager.CurrentLevel != null, 300));
        var scene = Engine.SceneManagement.SceneManager.GetActiveScene();

        var order = new List<string>();
        session.GameManager.TryPlayCurrentLevel(LevelSequenceType.Easy, () => order.Add("callback " + session.LevelManager.LevelSequenceType));
        // No frame has run since the call, so the callback must fire before the method returns, at
        // a point where the level manager already reports the new sequence.
        Assert.Equal(new[] { "callback Easy" }, order);
        Assert.Same(scene, Engine.SceneManagement.SceneManager.GetActiveScene());

        ILevelManager? heard = null;
        // Registering while a level is running calls the listener immediately; waiting for the
        // next level would leave heard null here.
        session.GameManager.AddLevelEnteredListener(l => heard = l);
        Assert.Same(session.LevelManager, heard);
        Directory.Delete(folder, true);
    }
}
