/*
 * Checks how SequenceSavings stores a level sequence's progress in Preferences under one key: the
 * current level number, the generator's data and the choices made for the last level. The
 * constructor opens the static Preferences on a JSON file in a fresh folder, and Dispose closes
 * the host and removes that folder, so a test starts with no record. Persistence is proved by
 * building a second SequenceSavings over the same key and reading back what the first one wrote.
 */
using Core.Managers.Level;
using Engine;
using Engine.Hosting;
using Game;
using Game.Generator;

namespace App.Tests.Flow;

public class SequenceSavingsTests : IDisposable
{
    private const string Key = "sequence_saving_easy";
    private readonly HeadlessHost host = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder
    /// and no record leaks from one to the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "velmora-app-tests", Guid.NewGuid().ToString("N"));

    public SequenceSavingsTests()
    {
        Directory.CreateDirectory(folder);
        Preferences.Open(Path.Combine(folder, "preferences.json"));
        Preferences.DeleteAll();
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_fresh_record_starts_at_one_writes_nothing_and_the_key_is_the_sequence_in_snake_case()
    {
        Assert.Equal(Key, SequenceSavings.GetKey(LevelSequenceType.Easy));
        Assert.Equal("sequence_saving_general", SequenceSavings.GetKey(LevelSequenceType.General));
        var savings = new SequenceSavings(Key, LevelSequenceType.Easy);
        Assert.Equal(1, savings.CurrentLevelNumber);
        Assert.NotNull(savings.Load());
        // Setting the number it already has, or asking for a saver without choosing anything, must
        // not create the record.
        savings.CurrentLevelNumber = 1;
        savings.GetCurrentLevelSaver("a");
        Assert.False(Preferences.HasKey(Key));
    }

    [Fact]
    public void The_record_round_trips_its_number_generator_data_and_the_last_levels_choices()
    {
        var savings = new SequenceSavings(Key, LevelSequenceType.Easy);
        savings.CurrentLevelNumber = 6;
        savings.Save(new SaveData { currentRandomLevelIndex = 4, currentRandomLevelDifficulty = Core.Level.DifficultyType.Hard });
        var saver = savings.GetCurrentLevelSaver("easy_06");
        saver.IsMirrored = true;
        saver.RightDirectionControllerSavings.ShouldStartRightDirectionsOnly = true;

        // A new object has nothing in memory, so the values below can only come from the stored
        // record.
        var loaded = new SequenceSavings(Key, LevelSequenceType.Easy);
        Assert.Equal(6, loaded.CurrentLevelNumber);
        Assert.Equal(4, loaded.Load().currentRandomLevelIndex);
        var again = loaded.GetCurrentLevelSaver("easy_06");
        Assert.True(again.IsMirrored);
        Assert.True(again.RightDirectionControllerSavings.ShouldStartRightDirectionsOnly);

        // A loaded saver still writes its record when its choices change.
        again.IsMirrored = false;
        Assert.False(new SequenceSavings(Key, LevelSequenceType.Easy).GetCurrentLevelSaver("easy_06").IsMirrored);
    }

    [Fact]
    public void A_saver_is_kept_for_its_level_and_replaced_by_an_undecided_one_for_another()
    {
        var savings = new SequenceSavings(Key, LevelSequenceType.Easy);
        var a = savings.GetCurrentLevelSaver("a");
        a.IsMirrored = true;
        Assert.Same(a, savings.GetCurrentLevelSaver("a"));
        var b = savings.GetCurrentLevelSaver("b");
        Assert.Null(b.IsMirrored);
        // One saver is held at a time: asking for "b" dropped "a", so "a" comes back as a new
        // object with its mirror choice undecided again.
        var aAgain = savings.GetCurrentLevelSaver("a");
        Assert.NotSame(a, aAgain);
        Assert.Null(aAgain.IsMirrored);

        // The replaced saver no longer writes the record.
        var before = Preferences.GetString(Key, "");
        a.IsMirrored = false;
        Assert.Equal(before, Preferences.GetString(Key, ""));
    }

    [Fact]
    public void An_unchanged_mirror_flag_is_still_written_but_an_unchanged_right_path_flag_is_not()
    {
        var savings = new SequenceSavings(Key, LevelSequenceType.Easy);
        var saver = (LevelSaver)savings.GetCurrentLevelSaver("a");
        int writes = 0;
        saver.OnShouldSave += () => writes++;
        saver.IsMirrored = null;
        saver.IsMirrored = null;
        saver.ShouldStartRightDirectionsOnly = false;
        // The two null assignments to an already null IsMirrored count, while setting the other
        // flag to the false it already holds adds nothing.
        Assert.Equal(2, writes);
        Assert.True(Preferences.HasKey(Key));
    }

    // Records that do not read, and records that read but make no sense, end the same way.
    [Theory]
    [InlineData("{\"currentLevelNumber\":\"many\"")]
    [InlineData("{\"currentLevelNumber\":0}")]
    [InlineData("{\"currentLevelNumber\":-5}")]
    [InlineData("{\"currentLevelNumber\":2000000}")]
    [InlineData("{\"currentLevelNumber\":3,\"generatorSaveData\":{\"currentRandomLevelIndex\":-7}}")]
    [InlineData("{\"currentLevelNumber\":3,\"generatorSaveData\":{\"nextSequenceDifficultyIndex\":-1}}")]
    public void An_unreadable_or_senseless_record_is_logged_kept_aside_and_replaced_by_a_fresh_one(string text)
    {
        // The first text is cut off and has a word for the number; the next three hold the numbers
        // 0, -5 and 2000000; the last two pair a valid 3 with a negative index. Each case ends on
        // level 1, so even the valid 3 is dropped along with its bad generator data.
        Preferences.SetString(Key, text);
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var savings = new SequenceSavings(Key, LevelSequenceType.Easy);
            Assert.Equal(1, savings.CurrentLevelNumber);
            Assert.Equal(text, Preferences.GetString(Key + SequenceSavings.UNREADABLE_SUFFIX, ""));
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(Key));
        }
        finally
        {
            // Log is static, so a sink left in place would go on collecting entries from later
            // tests.
            Log.RemoveSink(sink);
        }
    }
}
