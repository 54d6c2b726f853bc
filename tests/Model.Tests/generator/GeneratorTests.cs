/*
 * Checks how the level generator picks a level for a level number and what it keeps between picks.
 * Numbers inside the configured sequence come straight from it; later numbers are flagged random
 * and chosen by a rotation of difficulties, or by repeating the sequence when no rotation is
 * given. The tests build a generator over TextSavings, ask for levels by number and call
 * ResetRandomSavings to stand for a win, which lets the following number get a new pick. State
 * travels through JSON text, so the assertions cover both the levels served and what was written.
 * Tests with a real choice seed GameRandom before the first pick.
 */
using Core.Level;
using Engine;
using Engine.Hosting;
using Engine.Json;
using Game.Generator;
using Model.Tests.Support;

namespace Model.Tests.Generator;

using Generator = Game.Generator.Generator;

public sealed class GeneratorTests : IDisposable
{
    // A game run of its own: the random sequence a test seeds is its own.
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test and disposes it afterwards, so the
    /// host, and the random state that goes with it, lasts for one test.
    /// </summary>
    public void Dispose() => host.Dispose();

    /// <summary>Keeps the state as stored text, as the sequence record does, so every load is a fresh copy.</summary>
    private sealed class TextSavings : IGeneratorSavings
    {
        public string? Text { get; set; }

        /// <summary>
        /// Counts each write, including the one a test makes itself to prepare a state, so
        /// assertions must allow for that.
        /// </summary>
        public int Saves { get; private set; }

        /// <summary>
        /// Before the first save this gives a default state. Afterwards it parses a new object on
        /// every call, so a change made to a loaded state is lost unless Save is called with it.
        /// </summary>
        public SaveData Load() => Text == null ? new SaveData() : JsonUtility.FromJson<SaveData>(Text);

        public void Save(SaveData saveData)
        {
            Saves++;
            Text = JsonUtility.ToJson(saveData);
        }
    }

    private static LevelData L(string key, DifficultyType difficulty) => new(key, difficulty, 30f);

    [Fact]
    public void Listed_levels_repeat_from_the_start_without_random_difficulties()
    {
        var levels = new[] { L("a", DifficultyType.Easy), L("b", DifficultyType.Easy), L("c", DifficultyType.Hard) };
        // A null rotation means that numbers past the end wrap around the list.
        var generator = new Generator(new TextSavings(), new GeneratorConfig { levelSequence = levels.ToList(), randomLevelsDifficulties = null });

        var served = new List<(LevelData?, bool)>();
        for (int n = 1; n <= 7; n++)
        {
            served.Add((generator.GetLevelDataByNumber(n, out bool isRandom), isRandom));
        }

        // With three levels, number 4 maps back to index 0 and number 7 does so again. The flag
        // turns true from 4 on, even though the level comes from the list in order and not by
        // chance.
        Assert.Equal(
            new (LevelData?, bool)[] { (levels[0], false), (levels[1], false), (levels[2], false), (levels[0], true), (levels[1], true), (levels[2], true), (levels[0], true) },
            served);
        Assert.Equal(3, generator.PregeneratedLevelsCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(42)]
    public void Random_levels_walk_the_rotation_and_avoid_repeats(int seed)
    {
        // Seeding comes before any pick, so a failing case can be replayed with the same seed.
        GameRandom.InitState(seed);
        var a = L("a", DifficultyType.Easy);
        var b = L("b", DifficultyType.Easy);
        var c = L("c", DifficultyType.Hard);
        var generator = new Generator(
            new TextSavings(),
            new GeneratorConfig
            {
                levelSequence = new List<LevelData> { a, b, c },
                randomLevelsDifficulties = new List<DifficultyType> { DifficultyType.Easy, DifficultyType.Hard },
            });

        // Serves number n and then reports it as won. Without the reset the saved pick would stay
        // current and the next number could not move the rotation on.
        LevelData? Win(int n)
        {
            var level = generator.GetLevelDataByNumber(n, out bool isRandom);
            Assert.True(isRandom);
            generator.ResetRandomSavings(n);
            return level;
        }

        // The list covers 1 to 3, so 4 is the first random number. The rotation then gives Easy
        // for 4, Hard for 5, Easy for 6, Hard for 7 and Easy for 8.
        var fourth = Win(4);
        Assert.Equal(DifficultyType.Easy, fourth!.difficulty);
        // c is the one Hard level, so it has to come back on every Hard turn; avoiding repeats
        // must not leave a turn without a level.
        Assert.Same(c, Win(5));
        var sixth = Win(6);
        Assert.Equal(DifficultyType.Easy, sixth!.difficulty);
        // Two Easy levels exist and one was used for number 4, so number 6 must get the other.
        Assert.NotSame(fourth, sixth);
        Assert.Same(c, Win(7));
        var eighth = Win(8);
        Assert.Equal(DifficultyType.Easy, eighth!.difficulty);
        // Both Easy levels have been served by now and the pool has refilled, so the used list
        // alone no longer rules out the sixth pick. The level served last must still be avoided,
        // which leaves the one from number 4.
        Assert.NotSame(sixth, eighth);
    }

    [Fact]
    public void A_lost_or_restarted_random_level_is_served_again_and_nothing_is_saved()
    {
        GameRandom.InitState(7);
        var savings = new TextSavings();
        var config = new GeneratorConfig
        {
            levelSequence = new List<LevelData> { L("a", DifficultyType.Easy), L("b", DifficultyType.Easy), L("c", DifficultyType.Easy) },
            randomLevelsDifficulties = new List<DifficultyType> { DifficultyType.Easy },
        };
        var generator = new Generator(savings, config);

        var first = generator.GetLevelDataByNumber(4, out _);
        // The text and the count are taken after the first pick, so any write made by that pick is
        // not held against the later calls.
        string? saved = savings.Text;
        int saves = savings.Saves;
        var again = generator.GetLevelDataByNumber(4, out _);

        // The pick also survives a restart of the game: a new generator over the same saved state.
        var resumed = new Generator(savings, config).GetLevelDataByNumber(4, out _);

        // Reference equality holds even for the resumed generator, because the saved state keeps
        // an index and both generators look it up in the same config list.
        Assert.Same(first, again);
        Assert.Same(first, resumed);
        Assert.Equal(saved, savings.Text);
        Assert.Equal(saves, savings.Saves);

        // Winning a listed level leaves the random pick alone.
        generator.ResetRandomSavings(2);
        // Number 2 lies within the three listed levels, so the reset must return without writing.
        Assert.Equal(saves, savings.Saves);
    }

    [Fact]
    public void A_used_up_difficulty_is_cleared_at_start_with_its_log_line_and_saved()
    {
        var saved = new SaveData();
        // Indexes 0 and 1 are the two Easy levels of the sequence below, so Easy is fully used.
        // Hard index 5 lies outside its range of 0 to 3.
        saved.AddUsedLevels(DifficultyType.Easy, 0);
        saved.AddUsedLevels(DifficultyType.Easy, 1);
        saved.AddUsedLevels(DifficultyType.Hard, 5);
        var savings = new TextSavings();
        savings.Save(saved);
        // The capture must exist before the generator does, since the clearing and its log line
        // happen in the constructor.
        using var log = new LogCapture();

        _ = new Generator(savings, new GeneratorConfig
        {
            levelSequence = new List<LevelData> { L("a", DifficultyType.Easy), L("b", DifficultyType.Easy), L("c", DifficultyType.Hard), L("d", DifficultyType.Hard) },
            randomLevelsDifficulties = new List<DifficultyType> { DifficultyType.Easy },
        });

        Assert.Contains("All levels are used for Easy difficulty. Clearing...", log.Messages(LogLevel.Info));
        // One save is the test's own preparation, so the constructor wrote exactly once.
        Assert.Equal(2, savings.Saves);
        var state = savings.Load();
        // Clearing removes the whole record for the difficulty; it does not leave an empty list
        // behind.
        Assert.Null(state.GetUsedLevels(DifficultyType.Easy));

        // The out-of-range Hard index (the sequence got shorter) is ignored and kept.
        Assert.Equal(new[] { 5 }, state.GetUsedLevels(DifficultyType.Hard)!.usedIndexes);
    }

    [Fact]
    public void Saved_used_levels_are_not_served_until_the_pool_refills()
    {
        GameRandom.InitState(3);
        var saved = new SaveData();
        // The indexes are positions in the level sequence. With 0 and 2 used, index 1 is the one
        // candidate left, so the expected level does not depend on the seed.
        saved.AddUsedLevels(DifficultyType.Easy, 0);
        saved.AddUsedLevels(DifficultyType.Easy, 2);
        var savings = new TextSavings();
        savings.Save(saved);
        var levels = new List<LevelData> { L("a", DifficultyType.Easy), L("b", DifficultyType.Easy), L("c", DifficultyType.Easy) };

        var generator = new Generator(savings, new GeneratorConfig { levelSequence = levels, randomLevelsDifficulties = new List<DifficultyType> { DifficultyType.Easy } });

        Assert.Same(levels[1], generator.GetLevelDataByNumber(4, out _));

        // Serving the last one refills the pool and forgets the used list.
        Assert.Null(savings.Load().GetUsedLevels(DifficultyType.Easy));
    }

    [Fact]
    public void A_rotation_difficulty_without_levels_is_skipped_with_a_warning()
    {
        GameRandom.InitState(5);
        var easy = L("a", DifficultyType.Easy);
        using var log = new LogCapture();
        var generator = new Generator(
            new TextSavings(),
            new GeneratorConfig
            {
                levelSequence = new List<LevelData> { easy },
                randomLevelsDifficulties = new List<DifficultyType> { DifficultyType.Hard, DifficultyType.Easy },
            },
            "Expert");

        // The sequence has one entry, so 2 to 4 are all random numbers. Hard comes first in the
        // rotation but has no level, and the Easy level is served again each time because there is
        // no other.
        for (int n = 2; n <= 4; n++)
        {
            Assert.Same(easy, generator.GetLevelDataByNumber(n, out _));
            generator.ResetRandomSavings(n);
        }

        // Three picks pass over the rotation, yet one warning is expected, so it must not be
        // logged per pick.
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("Expert", warning);
        Assert.Contains("Hard", warning);
    }

    [Fact]
    public void A_sequence_with_nothing_to_serve_answers_none_and_logs_once()
    {
        using var log = new LogCapture();
        var generator = new Generator(new TextSavings(), new GeneratorConfig(), "Relax");

        // An empty config lists no level, so even number 1 counts as random. The flag is set
        // although the result is null, so callers must check the level itself.
        Assert.Null(generator.GetLevelDataByNumber(1, out bool isRandom));
        Assert.True(isRandom);
        Assert.Null(generator.GetLevelDataByNumber(2, out _));
        // Two failed requests share a single warning, which carries the name given to the
        // constructor.
        Assert.Contains("Relax", Assert.Single(log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void Saved_state_uses_the_stored_field_names_and_difficulty_numbers()
    {
        var data = new SaveData { currentRandomLevelDifficulty = DifficultyType.Hard, currentRandomLevelIndex = 2, nextSequenceDifficultyIndex = 1 };
        data.SetPreviousLevelIndex(DifficultyType.Easy, 3);
        // The second call for the same difficulty overwrites the first, so the JSON below holds
        // one entry with 4 and not two entries.
        data.SetPreviousLevelIndex(DifficultyType.Easy, 4);

        string json = JsonUtility.ToJson(data);

        // Difficulties are stored as their enum numbers, 20 for Hard and 5 for Easy. Renumbering
        // the enum or renaming a field would make existing saves read back differently.
        Assert.Contains("\"currentRandomLevelDifficulty\":20", json);
        Assert.Contains("\"previousLevelIndexes\":[{\"levelDifficulty\":5,\"lastCompleteLevelIndex\":4}]", json);
        // A difficulty with no record answers -1, which cannot be mistaken for index 0.
        Assert.Equal(-1, data.GetPreviousLevelIndex(DifficultyType.Medium));
        var back = JsonUtility.FromJson<SaveData>(json);
        Assert.Equal(4, back.GetPreviousLevelIndex(DifficultyType.Easy));
    }
}
