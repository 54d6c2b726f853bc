/*
 * Checks that LevelMovesRecorder turns the moves of a won play into the level's solution, both in
 * the loaded config and in the level's JSON file. The constructor writes a sample easy_01.json
 * into a temporary folder, and Start passes a LevelSolutionFileWriter for that folder to the
 * installer, which is what brings the recorder into the level. The tests swipe to a win or a loss,
 * step a few frames and then compare the file with the sample.
 */
using App.Tests.Support;
using Core.Managers.Level;
using Engine;
using Newtonsoft.Json.Linq;
using View.Level;
using View.Level.Loading;

namespace App.Tests.LevelManager;

public class MovesRecorderTests : IDisposable
{
    // Relax 1 is won by one swipe right, or by up, right, down; Relax 2 is lost on the first swipe right.
    private static readonly Action<List<LevelBehaviourConfig>> Boards = Fixtures.Replace(
        Fixtures.Level("easy_01", "R", ". . .", "S . E1"),
        Fixtures.Level("easy_02", "R", "S E5 . ."));

    /// <summary>
    /// The blank line before the closing quotes makes the text end in a newline. That, the wide
    /// gaps in the board and the note field let a test see whether a write disturbs anything but
    /// the solution.
    /// </summary>
    private const string LevelFile = """
        {
          "setting": "City",
          "note": "An author's note.",
          "board": [
            ".   .   .",
            "S   .   E1"
          ],
          "solution": "R",
          "mirror": false
        }

        """;

    private readonly string levels = Path.Combine(Path.GetTempPath(), "velmora-recorder-tests", Guid.NewGuid().ToString("N"));

    public MovesRecorderTests()
    {
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "easy_01.json"), LevelFile);
    }

    public void Dispose() => Directory.Delete(levels, true);

    private GameSession Start(int relaxLevel, bool record = true)
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        var writer = new LevelSolutionFileWriter(levels, levels);
        // Without recording, tune is null and the installer keeps its own handler.
        var game = new GameSession(folder, Boards, tune: record ? installer => installer.levelTemplateChangeHandler = writer : null);
        game.GameManager.SetLevelNumber(LevelSequenceType.Easy, relaxLevel);
        game.GameManager.TryPlayCurrentLevel(LevelSequenceType.Easy, null);
        Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
        return game;
    }

    /// <summary>
    /// Parses the file anew on each call, so it shows what is on disk at that moment.
    /// </summary>
    private JObject Saved() => JObject.Parse(File.ReadAllText(Path.Combine(levels, "easy_01.json")));

    [Fact]
    public void A_win_in_three_moves_stores_exactly_those_moves_and_keeps_every_other_field_of_the_file()
    {
        using var game = Start(1);
        Assert.NotNull(EngineObject.FindObjectOfType<LevelMovesRecorder>());

        // Takes the longer way round, so the recorded "URD" cannot be mistaken for the "R" already
        // in the file.
        game.Swipe(new Vector2Int(0, 1));
        game.Swipe(new Vector2Int(1, 0));
        game.Swipe(new Vector2Int(0, -1));
        game.Host.Step(3);

        Assert.Equal(
            new[] { new Vector2Int(0, 1), new Vector2Int(1, 0), new Vector2Int(0, -1) },
            game.LevelManager.LevelBehaviourConfig!.RightDirections);
        var expected = JObject.Parse(LevelFile);
        expected["solution"] = "URD";
        Assert.True(JToken.DeepEquals(expected, Saved()), Saved().ToString());
        // Stricter than the field comparison above: the whole text must match, spacing and line
        // ends included, with only the solution replaced.
        Assert.Equal(LevelFile.Replace("\"R\"", "\"URD\""), File.ReadAllText(Path.Combine(levels, "easy_01.json")));
    }

    [Fact]
    public void A_restart_forgets_the_moves_so_far()
    {
        using var game = Start(1);
        game.Swipe(new Vector2Int(0, 1));
        game.LevelManager.RestartLevel(true);
        game.Host.Step(3);

        game.Swipe(new Vector2Int(1, 0));
        game.Host.Step(3);

        // Had the move before the restart been kept, the solution would read "UR".
        Assert.Equal("R", (string?)Saved()["solution"]);
        Assert.Equal(new[] { new Vector2Int(1, 0) }, game.LevelManager.LevelBehaviourConfig!.RightDirections);
    }

    [Fact]
    public void A_move_that_loses_on_an_enemy_is_recorded_and_nothing_is_written()
    {
        using var game = Start(2);
        var recorder = EngineObject.FindObjectOfType<LevelMovesRecorder>()!;

        game.Swipe(new Vector2Int(1, 0));

        // The recorder holds the losing move, yet the file stays as it was, since this level was
        // not won.
        Assert.Equal(new[] { new Vector2Int(1, 0) }, recorder.movesSequence);
        Assert.Equal(LevelFile, File.ReadAllText(Path.Combine(levels, "easy_01.json")));
    }

    [Fact]
    public void Without_the_switch_no_recorder_joins_the_level_and_no_file_is_touched()
    {
        using var game = Start(1, record: false);
        Assert.Null(EngineObject.FindObjectOfType<LevelMovesRecorder>());

        // The same three swipes that win and rewrite the file when recording is on, so an
        // untouched file here is not due to an unfinished level.
        game.Swipe(new Vector2Int(0, 1));
        game.Swipe(new Vector2Int(1, 0));
        game.Swipe(new Vector2Int(0, -1));
        game.Host.Step(3);

        Assert.Equal(LevelFile, File.ReadAllText(Path.Combine(levels, "easy_01.json")));
    }
}
