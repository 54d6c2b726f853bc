/*
 * Tests how remote JSON texts become level sequences, coin rewards, boosters and shop offers, and
 * how far each kind of bad input falls back to the packaged text. CreateGeneratorConfigs takes the
 * remote configuration first and the packaged one second, returns the sequences and fills the
 * static CoinsReward table. Boosters go through two steps: ReadBoosters merges the sent and
 * packaged texts, then ParseBoosters builds the boosters and their offers. Tests that expect log
 * lines attach a local sink and remove it in a finally block. The last tests cover the editing
 * form and the packaged data itself.
 */
using App.Tests.Support;
using Core.Boosters;
using Core.Level;
using Core.Managers.Level;
using Engine;
using Engine.Hosting;
using Game.Remote;
using KorvexSdk.Config;
using RemoteConfigs.Level;
using View.Level.Loading;

namespace App.Tests.RemoteConfig;

public class LevelRemoteUtilitiesTests
{
    /// <summary>
    /// Serves both as a good remote text and as the packaged fallback. Its codes read back as 20
    /// for Hard, 5 for Easy and 10 for Medium, which the checks below rely on.
    /// </summary>
    private const string Sequence = "{\"levels\":[{\"levelKey\":\"a\",\"difficultyType\":20,\"timer\":30.5}],\"randomSequences\":[5,10],\"coinsReward\":7}";

    /// <summary>
    /// All four sequences get the same text, so a test can spoil them together and then look at
    /// whichever one the switch selects.
    /// </summary>
    private static KorvexGameConfig Config(int easyHard, string? text = Sequence) => new()
    {
        should_use_easy_hard_sequence = easyHard,
        levels_tutorial_sequence = text,
        levels_easy_sequence = text,
        levels_hard_sequence = text,
        levels_general_sequence = text,
    };

    /// <summary>
    /// Only 1 selects Easy and Hard; 0 and the unexpected 2 both give General. Tutorial comes first
    /// in each case.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { LevelSequenceType.Tutorial, LevelSequenceType.Easy, LevelSequenceType.Hard })]
    [InlineData(0, new[] { LevelSequenceType.Tutorial, LevelSequenceType.General })]
    [InlineData(2, new[] { LevelSequenceType.Tutorial, LevelSequenceType.General })]
    public void The_easy_hard_switch_chooses_the_sequences_in_order_and_fills_their_rewards(int easyHard, LevelSequenceType[] expected)
    {
        // The reward table is static and may hold entries from other tests; without clearing it,
        // the exact key comparison below could fail.
        GlobalRemoteData.CoinsReward.Clear();
        var configs = LevelRemoteUtilities.CreateGeneratorConfigs(Config(easyHard), Config(easyHard));

        Assert.Equal(expected, configs.Keys.ToArray());
        Assert.Equal(expected, GlobalRemoteData.CoinsReward.Keys.ToArray());
        // Index 1 is the first sequence after the tutorial, so this looks at Easy or General
        // depending on the row.
        var level = Assert.Single(configs[expected[1]].levelSequence);
        Assert.Equal(("a", DifficultyType.Hard, 30.5f), (level.levelKey.key, level.difficulty, level.time));
        Assert.Equal(new[] { DifficultyType.Easy, DifficultyType.Medium }, configs[expected[1]].randomLevelsDifficulties);
        Assert.Equal(7, GlobalRemoteData.CoinsReward[expected[1]]);
    }

    /// <summary>
    /// The rows fail in different ways: no JSON at all, an object without levels, an empty text,
    /// and an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"coinsReward\":3}")]
    [InlineData("")]
    [InlineData("[1,2]")]
    public void An_unusable_sequence_text_is_logged_and_replaced_by_the_packaged_default(string bad)
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var configs = LevelRemoteUtilities.CreateGeneratorConfigs(Config(0, bad), Config(0));
            Assert.Single(configs[LevelSequenceType.General].levelSequence);
            // The whole text is replaced, not just its levels: the row that sends a reward of 3
            // still ends with the packaged 7.
            Assert.Equal(7, GlobalRemoteData.CoinsReward[LevelSequenceType.General]);
            // The message must name the configuration field, so that a reader of the log can tell
            // which text was bad.
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("levels_general_sequence"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    // Bad records inside a sequence are skipped one by one; what is left still plays.
    [Theory]
    [InlineData("{\"levels\":[null,{\"levelKey\":\"a\",\"difficultyType\":20,\"timer\":30.5}],\"coinsReward\":7}", 7)]
    [InlineData("{\"levels\":[{\"levelKey\":null},{\"levelKey\":\"\"},{\"levelKey\":\"a\",\"difficultyType\":20,\"timer\":30.5}],\"coinsReward\":7}", 7)]
    [InlineData("{\"levels\":[{\"levelKey\":\"b\",\"difficultyType\":3},{\"levelKey\":\"c\",\"timer\":-5},{\"levelKey\":\"d\",\"timer\":\"abc\"},{\"levelKey\":\"a\",\"difficultyType\":20,\"timer\":30.5}],\"coinsReward\":7}", 7)]
    [InlineData("{\"levels\":[{\"levelKey\":\"a\",\"difficultyType\":20,\"timer\":30.5},17,\"x\"],\"randomSequences\":[5,null,\"hard\",7,10],\"coinsReward\":-3}", 7)]
    [InlineData("{\"levels\":[{\"levelKey\":\"a\",\"difficultyType\":20,\"timer\":30.5}],\"coinsReward\":1.5}", 7)]
    public void Malformed_level_records_are_skipped_with_a_log_line(string text, int expectedReward)
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var configs = LevelRemoteUtilities.CreateGeneratorConfigs(Config(0, text), Config(0));

            // Level "a" is the only usable record in each row. In the third row, for example, "b"
            // goes for its difficulty 3, "c" for its timer of -5 and "d" for its timer of "abc".
            var level = Assert.Single(configs[LevelSequenceType.General].levelSequence);
            Assert.Equal(("a", DifficultyType.Hard, 30.5f), (level.levelKey.key, level.difficulty, level.time));
            // Rewards of -3 and 1.5 are refused and the packaged 7 is used, while the good level
            // from the same text is kept.
            Assert.Equal(expectedReward, GlobalRemoteData.CoinsReward[LevelSequenceType.General]);
            // In the row with random difficulties, null, "hard" and the undefined 7 must go,
            // leaving 5 and 10.
            Assert.All(configs[LevelSequenceType.General].randomLevelsDifficulties!, d => Assert.True(Enum.IsDefined(d)));
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("levels_general_sequence"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    // A text that leaves a sequence without a single usable level plays the packaged sequence.
    [Theory]
    [InlineData("{\"levels\":[null]}")]
    [InlineData("{\"levels\":[],\"coinsReward\":3}")]
    [InlineData("{\"levels\":null}")]
    [InlineData("{\"levels\":{\"levelKey\":\"a\"}}")]
    [InlineData("null")]
    public void A_sequence_left_empty_falls_back_to_the_packaged_one(string text)
    {
        using var host = new HeadlessHost();
        var configs = LevelRemoteUtilities.CreateGeneratorConfigs(Config(0, text), Config(0));

        Assert.Equal("a", Assert.Single(configs[LevelSequenceType.General].levelSequence).levelKey.key);
        // A reward sent with an empty sequence is dropped too: the second row's 3 gives way to the
        // packaged 7.
        Assert.Equal(7, GlobalRemoteData.CoinsReward[LevelSequenceType.General]);
        // Reading a single text has no fallback and throws; replacing it with the packaged text is
        // the work of CreateGeneratorConfigs.
        Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => LevelRemoteUtilities.CreateGeneratorConfig(text, out _));
    }

    /// <summary>
    /// Supplies the replacement values expected in the rows below: amount 1, price 40 and added
    /// number 5 for the add-number booster.
    /// </summary>
    private const string PackagedBoosters = "{\"addNumberBooster\":{\"isEnabled\":true,\"buyAmount\":1,\"coinsPrice\":40,\"addNumber\":5}," +
                                            "\"freezeTimerBooster\":{\"isEnabled\":true,\"buyAmount\":1,\"coinsPrice\":40,\"freezeSeconds\":10}," +
                                            "\"rightPathBooster\":{\"isEnabled\":true,\"buyAmount\":1,\"coinsPrice\":60}}";

    // Each row spoils the add-number record; the bad value takes the packaged one, the others stay as sent.
    [Theory]
    [InlineData("\"isEnabled\":true,\"buyAmount\":2,\"coinsPrice\":-40,\"addNumber\":4", 2, 40f, 4)]
    [InlineData("\"isEnabled\":true,\"buyAmount\":-3,\"coinsPrice\":30,\"addNumber\":4", 1, 30f, 4)]
    [InlineData("\"isEnabled\":true,\"buyAmount\":0,\"coinsPrice\":0,\"addNumber\":-2", 1, 40f, 5)]
    [InlineData("\"isEnabled\":\"yes\",\"buyAmount\":2,\"coinsPrice\":1.5,\"addNumber\":null", 2, 40f, 5)]
    [InlineData("\"isEnabled\":true,\"buyAmount\":1e40,\"coinsPrice\":\"free\"", 1, 40f, 5)]
    public void Bad_booster_values_take_the_packaged_ones(string addNumberFields, int amount, float price, int added)
    {
        using var host = new HeadlessHost();
        // The other two records are null and an array instead of objects. They are left out
        // entirely, although the packaged text has both, so exactly one booster remains.
        string text = "{\"addNumberBooster\":{" + addNumberFields + "},\"rightPathBooster\":null,\"freezeTimerBooster\":[1]}";

        // Zero counts as bad, as negatives do: the third row's 0, 0 and -2 become 1, 40 and 5. A
        // price of 1.5, an amount of 1e40, text in place of a number and a missing field are
        // replaced in the same way, and "yes" for isEnabled gives way to the packaged true.
        var (config, offers) = LevelRemoteUtilities.ParseBoosters(LevelRemoteUtilities.ReadBoosters(text, PackagedBoosters));

        var booster = Assert.Single(config.boosters);
        Assert.Equal(added, ((Game.Boosters.AddNumberBooster)booster).AddedNumber);
        var offer = Assert.Single(offers.buyBoostersInfos);
        Assert.Equal((BoosterType.AddNumber, amount, price), (offer.boosterType, offer.amount, offer.price.amount));
    }

    [Fact]
    public void A_bad_booster_value_without_a_packaged_one_leaves_that_booster_out()
    {
        using var host = new HeadlessHost();
        const string text = "{\"addNumberBooster\":{\"isEnabled\":true,\"buyAmount\":1,\"coinsPrice\":-40,\"addNumber\":4}," +
                            "\"rightPathBooster\":{\"isEnabled\":true,\"buyAmount\":1,\"coinsPrice\":60}}";

        // With null as the packaged text there is nothing to replace the price of -40, so the
        // add-number booster is dropped and the right-path one stays.
        var (config, offers) = LevelRemoteUtilities.ParseBoosters(LevelRemoteUtilities.ReadBoosters(text, null));

        Assert.Equal(BoosterType.RightPath, Assert.Single(config.boosters).BoosterType);
        Assert.All(offers.buyBoostersInfos, o => Assert.True(o.price.amount > 0 && o.amount > 0));
    }

    [Fact]
    public void Enabled_boosters_are_offered_in_order_with_their_prices_and_a_disabled_one_is_left_out()
    {
        const string text = "{\"addNumberBooster\":{\"isEnabled\":true,\"buyAmount\":2,\"coinsPrice\":30,\"addNumber\":4}," +
                            "\"freezeTimerBooster\":{\"isEnabled\":false,\"buyAmount\":1,\"coinsPrice\":10,\"freezeSeconds\":8}," +
                            "\"rightPathBooster\":{\"isEnabled\":true,\"buyAmount\":1,\"coinsPrice\":60}}";
        var (config, offers) = LevelRemoteUtilities.ParseBoosters(LevelRemoteUtilities.ReadBoosters(text, null));

        // The disabled freeze booster sits between the other two in the text, so this checks both
        // that it is skipped and that the order is kept.
        Assert.Equal(new[] { BoosterType.AddNumber, BoosterType.RightPath }, config.boosters.Select(b => b.BoosterType).ToArray());
        Assert.Equal(4, ((Game.Boosters.AddNumberBooster)config.boosters[0]).AddedNumber);
        // The offers follow the same order as the boosters, each with its own amount and price.
        Assert.Equal(new[] { (BoosterType.AddNumber, 2, 30f), (BoosterType.RightPath, 1, 60f) },
            offers.buyBoostersInfos.Select(o => (o.boosterType, o.amount, o.price.amount)).ToArray());
        Assert.Equal("coins", offers.buyBoostersInfos[0].price.key.key);
    }

    [Fact]
    public void An_unreadable_boosters_text_falls_back_to_the_packaged_one()
    {
        using var host = new HeadlessHost();
        var boosters = LevelRemoteUtilities.ReadBoosters("{oops", "{\"rightPathBooster\":{\"isEnabled\":true,\"buyAmount\":1,\"coinsPrice\":5}}");
        // The text cannot be parsed, so the packaged one is taken as a whole; it names only the
        // right-path booster, and the add-number one stays null.
        Assert.Null(boosters.addNumberBooster);
        Assert.Equal(5, boosters.rightPathBooster!.coinsPrice);
    }

    [Fact]
    public void The_editing_form_round_trips_a_text_and_is_empty_without_levels()
    {
        var form = new LevelsSequenceConfig();
        // A form without levels gives an empty object, not a sequence with an empty level list.
        Assert.Equal("{}", form.GetTextValue());

        form.CreateObject(Sequence);
        var again = new LevelsSequenceConfig();
        // The text goes through two forms, so a value lost in either reading or writing shows up
        // in the second one.
        again.CreateObject(form.GetTextValue());
        Assert.Equal(DifficultyType.Hard, again.levels![0].difficultyType);
        Assert.Equal(new[] { DifficultyType.Easy, DifficultyType.Medium }, again.randomLevelsSequence);
        Assert.Equal(7, again.coinsReward);

        again.ApplyFromSheet(new[] { new Utilities.Parsers.Level.LevelInfo("b", 12f, DifficultyType.Easy) });
        Assert.Equal("b", Assert.Single(again.levels!).levelKey);
        // Applying a sheet replaces the levels but leaves the reward that was read earlier.
        Assert.Equal(7, again.coinsReward);
    }

    [Fact]
    public void The_packaged_defaults_name_only_shipped_levels_and_offer_all_three_boosters()
    {
        using var host = new HeadlessHost();
        var defaults = Resources.Load<KorvexDefaultConfig>(nameof(KorvexDefaultConfig))!.gameConfig;
        // This value makes the packaged game play Easy and Hard; the general sequence is still
        // checked below, since a remote switch can select it.
        Assert.Equal(1, defaults.should_use_easy_hard_sequence);
        Assert.Equal(0, defaults.is_subtract_booster_multiple_interactions);
        Assert.True(defaults.added_coins_by_ads > 0 && defaults.added_seconds_by_revive > 0);

        var keys = LevelCatalogueLoader.LoadDirectory(LevelCatalogueLoader.DefaultDirectory).Templates.Select(t => t.LevelKey).ToHashSet();
        foreach (var text in new[] { defaults.levels_tutorial_sequence, defaults.levels_easy_sequence, defaults.levels_hard_sequence, defaults.levels_general_sequence })
        {
            // A packaged text without a usable level would throw here, so the loop also proves
            // that each sequence can be played.
            var config = LevelRemoteUtilities.CreateGeneratorConfig(text!, out var reward);
            Assert.True(reward > 0);
            Assert.All(config.levelSequence, l => Assert.Contains(l.levelKey.key, keys));
            // Each difficulty listed for random levels must have at least one level of that
            // difficulty in the same sequence.
            Assert.All(config.randomLevelsDifficulties!, d => Assert.Contains(config.levelSequence, l => l.difficulty == d));
        }

        // No fallback is passed, so a bad value in the packaged text would drop its booster and
        // break the count of three.
        var (boosters, offers) = LevelRemoteUtilities.ParseBoosters(LevelRemoteUtilities.ReadBoosters(defaults.boosters_remote_config, null));
        Assert.Equal(3, boosters.boosters.Count);
        Assert.All(offers.buyBoostersInfos, o => Assert.True(o.price.amount > 0 && o.amount > 0));
    }
}
