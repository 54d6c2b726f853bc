/*
 * Runs the catalogue loader on real files: a mixed folder written for the test, the packaged
 * levels and a folder that does not exist. Files that cannot be loaded must become logged problems
 * without stopping the others, while a level that loads but cannot be won is found later by the
 * catalogue's own check. The log sink and the resource registration outlive a test, so both are
 * undone in finally blocks.
 */
using Core.Level;
using Engine;
using QuarnConfigs;
using View.Level.Loading;

namespace View.Tests.Levels;

public class LevelCatalogueLoaderTests : IDisposable
{
    /// <summary>
    /// The GUID gives every test instance its own folder, so Dispose can delete it with all its
    /// contents.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "velmora-levels-" + Guid.NewGuid().ToString("N"));

    public LevelCatalogueLoaderTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Bad_files_are_left_out_and_logged_by_name_while_the_rest_loads_in_key_order()
    {
        // Written before a_level, so the order of the keys below cannot come from the order of
        // creation.
        File.WriteAllText(Path.Combine(folder, "b_level.json"), LevelText.Json("R", "S . E1"));
        File.WriteAllText(Path.Combine(folder, "a_level.json"), LevelText.Json("L", "E1 . S"));
        // Refused by the parser, since an enemy's level is at least 1.
        File.WriteAllText(Path.Combine(folder, "broken.json"), LevelText.Json("R", "S . E0"));
        // Valid as a file, so it loads. Its solution meets the 20 with 10 and loses, which the
        // later check reports.
        File.WriteAllText(Path.Combine(folder, "loses.json"), LevelText.Json("R", "S E20 E1"));
        // Has no level extension, so it must appear neither among the keys nor among the problems.
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a level");
        // Trailing spaces keep the JSON valid, so size is the one reason left to refuse this file.
        File.WriteAllText(Path.Combine(folder, "huge.json"), LevelText.Json("R", "S . E1") + new string(' ', (int)LevelCatalogueLoader.MAX_FILE_BYTES));
        var config = ConfigAsset.Create<AllLevelsConfig>();
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var result = LevelCatalogueLoader.Fill(config, folder);

            Assert.Equal(new[] { "a_level", "b_level", "loses" }, config.GetLevelKeys());
            // One problem each for broken.json and huge.json; loses.json is not a loading problem.
            Assert.Equal(2, result.Problems.Count);
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken.json line 4 cell (2, 0): error: "));
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("huge.json: error: is ") && e.Message.Contains("at most 262144 bytes"));

            // The catalogue's own check runs after loading and names the level whose solution loses.
            Assert.StartsWith("!", config.errorMessage);
            Assert.Contains("loses has an invalid right path: Wrong paths. Result level: 10", config.errorMessage);
            Assert.DoesNotContain("a_level", config.errorMessage);
            Assert.Equal("b_level", config.GetLevelByKey(new LevelKey("b_level"))!.LevelKey);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Start_up_fills_the_asset_from_the_packaged_levels_and_registers_it()
    {
        try
        {
            var config = LevelCatalogueLoader.LoadAllLevelsConfig();

            Assert.Same(config, Resources.Load<AllLevelsConfig>(LevelCatalogueLoader.ALL_LEVELS_CONFIG_NAME));
            Assert.Contains("tutorial_01", config.GetLevelKeys());
            Assert.Equal(string.Empty, config.errorMessage);
        }
        finally
        {
            // Removes the registration, which would otherwise stay for later tests.
            Resources.Unregister(LevelCatalogueLoader.ALL_LEVELS_CONFIG_NAME);
        }
    }

    [Fact]
    public void A_missing_folder_is_an_error_not_a_crash()
    {
        // The path is never created. The loader must return a result that holds an error and no
        // templates.
        var result = LevelCatalogueLoader.LoadDirectory(Path.Combine(folder, "absent"));

        Assert.Empty(result.Templates);
        Assert.True(result.HasErrors);
    }
}
