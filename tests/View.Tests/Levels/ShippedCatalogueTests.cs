/*
 * Loads the packaged level files and holds them to the game's rules: they parse without problems,
 * their solutions win, the catalogue check passes and the difficulty pools are large enough. The
 * folder is loaded once and its result is shared by the tests, while the names of the theory cases
 * come straight from the directory. Adding a level file therefore adds a test case without a
 * change here.
 */
using Core.GridSystem;
using Core.Level;
using Engine;
using Newtonsoft.Json.Linq;
using QuarnConfigs;
using View.Level;
using View.Level.Loading;
using View.LevelSetting;

namespace View.Tests.Levels;

/// <summary>The levels the game ships, tested as data with the game's own rules.</summary>
public class ShippedCatalogueTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", LevelCatalogueLoader.LEVELS_FOLDER);
    /// <summary>
    /// Loading waits for the first use, and later tests reuse the templates. They can share them
    /// because CreateCells gives each replay a board of its own.
    /// </summary>
    private static readonly Lazy<LevelCatalogueLoadResult> Loaded = new(() => LevelCatalogueLoader.LoadDirectory(Folder));

    /// <summary>
    /// Reads file names alone, so a level that fails to load still has a case, which then fails at
    /// the Single lookup. The ordinal sort keeps the order the same on every machine.
    /// </summary>
    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Folder, LevelCatalogueLoader.LEVEL_FILE_PATTERN).OrderBy(f => f, StringComparer.Ordinal))
        {
            keys.Add(Path.GetFileNameWithoutExtension(file));
        }

        return keys;
    }

    [Fact]
    public void Every_shipped_file_loads_without_a_problem()
    {
        // The problems become strings so that a failure prints them.
        Assert.Empty(Loaded.Value.Problems.Select(p => p.ToString()));
        // Catches a file that was dropped without any problem being reported.
        Assert.Equal(Directory.GetFiles(Folder, LevelCatalogueLoader.LEVEL_FILE_PATTERN).Length, Loaded.Value.Templates.Count);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_stored_solution_wins_from_the_start_number(string key)
    {
        var template = Loaded.Value.Templates.Single(t => t.LevelKey == key);
        int startNumber = StartPlayerLevel();
        var movement = new MovementByGrid(new ItemsGrid(template.CreateCells()), template.GetPlayerStartPosition(), startNumber);

        var result = MovementResult.None;
        int played = 0;
        // Stops at the first move that ends the level. A solution that runs out first leaves None,
        // which fails the win check.
        foreach (var direction in template.RightDirections)
        {
            played++;
            result = movement.TryMoveTo(direction, out _);
            if (result != MovementResult.None)
            {
                break;
            }
        }

        Assert.True(result == MovementResult.Win,
            $"{key}: the solution ends {result} after {played} of {template.RightDirections.Count} moves with number {movement.CurrentLevel}");
        // Stricter than the template's own check: a three-move solution that wins on its second
        // move gives 2 against 3 and fails.
        Assert.Equal(template.RightDirections.Count, played);
    }

    [Fact]
    public void The_catalogue_check_finds_nothing()
    {
        var config = ConfigAsset.Create<AllLevelsConfig>();
        config.levels = new List<ILevelTemplate?>(Loaded.Value.Templates);

        // The error text doubles as the failure message.
        Assert.False(config.TryFindErrors(out string error), error);
    }

    // The level sequences pick by difficulty: every pool must be deep enough to serve them, in both settings.
    [Fact]
    public void Every_difficulty_has_its_pool_and_both_settings_appear()
    {
        var minimum = new Dictionary<string, int> { ["tutorial"] = 4, ["easy"] = 12, ["medium"] = 15, ["hard"] = 12, ["impossible"] = 8 };
        // The difficulty is the part of the key before the first underscore, so "tutorial_01"
        // counts as "tutorial".
        var counts = Loaded.Value.Templates.GroupBy(t => t.LevelKey.Split('_')[0]).ToDictionary(g => g.Key, g => g.Count());

        // A misspelt or new prefix fails here instead of going uncounted.
        Assert.All(counts.Keys, prefix => Assert.Contains(prefix, minimum.Keys));
        // A pool without any level counts as 0 and fails with its name.
        Assert.All(minimum, pair => Assert.True(counts.GetValueOrDefault(pair.Key) >= pair.Value,
            $"{pair.Key}: {counts.GetValueOrDefault(pair.Key)} levels, at least {pair.Value} needed"));
        Assert.Contains(Loaded.Value.Templates, t => t.LevelSettingType == LevelSettingType.Forest);
        Assert.Contains(Loaded.Value.Templates, t => t.LevelSettingType == LevelSettingType.City);
    }

    // The start number every level begins with comes from the general level settings (1 when they do not say).
    private static int StartPlayerLevel()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "assets", "config", "GeneralLevelConfig.json");
        // Without the file, or without the field in it, the start number is 1.
        if (!File.Exists(file))
        {
            return 1;
        }

        var token = JObject.Parse(File.ReadAllText(file))["startPlayerLevel"];
        return token == null ? 1 : (int)token;
    }
}
