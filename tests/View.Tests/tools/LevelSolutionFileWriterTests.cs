/*
 * Checks that recording a solution changes only that value in a level's JSON file, and that a
 * failed write leaves the existing file as it was. The constructor creates a unique temporary
 * folder for each case and Dispose deletes it, so the tests can count files to detect leftovers.
 */
using Engine;
using View.Level.Loading;

namespace View.Tests.Tools;

public sealed class LevelSolutionFileWriterTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "velmora-solution-writer", Guid.NewGuid().ToString("N"));

    public LevelSolutionFileWriterTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// The moves are unit steps with y pointing up, so this pair is written as "UR".
    /// </summary>
    private static readonly Vector2Int[] UpRight = { new(0, 1), new(1, 0) };

    [Fact]
    public void Outside_the_source_tree_a_copy_of_the_packaged_file_goes_to_its_own_folder()
    {
        var packaged = Path.Combine(root, "packaged");
        var recorded = Path.Combine(root, "recorded");
        Directory.CreateDirectory(packaged);
        // The uneven spaces inside the board row and the hand-made line breaks must survive, which
        // parsing and reserialising the JSON might not preserve.
        const string text = "{\n  \"setting\": \"Forest\",\n  \"board\": [\n    \"S   E1\"\n  ],\n  \"solution\": \"R\"\n}\n";
        File.WriteAllText(Path.Combine(packaged, "easy_01.json"), text);

        string? written = new LevelSolutionFileWriter(packaged, recorded).Write("easy_01", UpRight);

        Assert.Equal(Path.Combine(recorded, "easy_01.json"), written);
        Assert.Equal(text.Replace("\"R\"", "\"UR\""), File.ReadAllText(written!));
        Assert.Equal(text, File.ReadAllText(Path.Combine(packaged, "easy_01.json")));
        Assert.Single(Directory.GetFiles(recorded));
    }

    /// <summary>
    /// Covers a key that climbs out of the folder, a file with broken JSON and a file that does not
    /// exist; a null text means no file is created.
    /// </summary>
    [Theory]
    [InlineData("../easy_01", "{\"solution\": \"R\"}", "is not a level file name")]
    [InlineData("easy_01", "{\"solution\": ", "not written")]
    [InlineData("missing", null, "not written")]
    public void A_write_that_cannot_be_done_leaves_the_old_file_whole_and_says_why(string key, string? text, string logged)
    {
        if (text != null)
        {
            File.WriteAllText(Path.Combine(root, "easy_01.json"), text);
        }

        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            Assert.Null(new LevelSolutionFileWriter(root, root).Write(key, UpRight));
        }
        finally
        {
            // Removed in a finally block so a failed assertion does not leave the sink attached.
            Log.RemoveSink(sink);
        }

        Assert.True(sink.Contains(LogLevel.Error, logged), string.Join("\n", sink.Messages(LogLevel.Error)));
        if (text != null)
        {
            Assert.Equal(text, File.ReadAllText(Path.Combine(root, "easy_01.json")));
        }

        // Also proves that no temporary or partial file stays behind.
        Assert.Equal(text == null ? 0 : 1, Directory.GetFiles(root).Length);
    }

    [Fact]
    public void The_source_tree_is_found_from_a_build_folder_inside_it()
    {
        var levels = Path.Combine(root, "assets", "levels");
        var build = Path.Combine(root, "desktop", "bin", "Debug");
        Directory.CreateDirectory(levels);
        Directory.CreateDirectory(build);
        // The levels folder alone is not enough; the lookup succeeds only once the solution file
        // marks the root above the build folder.
        Assert.Null(LevelSolutionFileWriter.FindSourceTreeLevels(build));

        File.WriteAllText(Path.Combine(root, "Velmora.slnx"), "<Solution />");

        Assert.Equal(levels, LevelSolutionFileWriter.FindSourceTreeLevels(build));
    }
}
