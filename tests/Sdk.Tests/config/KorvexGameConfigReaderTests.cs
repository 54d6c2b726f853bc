/*
 * Checks how the remote JSON becomes the game config when parts of it are bad or absent. Each test
 * passes a JSON text to CompleteStartup and then reads the result from the static Korvex class. A
 * bad field is replaced alone by its packaged value, while a missing or unreadable record is
 * replaced whole. The first two tests walk the public fields of KorvexGameConfig by reflection, so
 * a field added there is compared as well.
 */
using Engine;
using Engine.Hosting;
using KorvexSdk;
using KorvexSdk.Config;
using Sdk.Tests.Support;

namespace Sdk.Tests.Config;

public class KorvexGameConfigReaderTests
{
    // Each row spoils one field of an otherwise good record; that field alone takes the packaged value.
    [Theory]
    [InlineData("added_coins_by_ads", "null")]
    [InlineData("added_coins_by_ads", "\"abc\"")]
    [InlineData("added_coins_by_ads", "1.5")]
    [InlineData("added_coins_by_ads", "NaN")]
    [InlineData("added_coins_by_ads", "-40")]
    [InlineData("added_coins_by_ads", "1e40")]
    [InlineData("added_seconds_by_revive", "0")]
    [InlineData("added_seconds_by_revive", "-15")]
    [InlineData("added_seconds_by_revive", "Infinity")]
    [InlineData("should_use_easy_hard_sequence", "\"1\"")]
    [InlineData("should_use_easy_hard_sequence", "7")]
    [InlineData("is_subtract_booster_multiple_interactions", "0.5")]
    [InlineData("levels_easy_sequence", "null")]
    [InlineData("levels_easy_sequence", "12")]
    [InlineData("boosters_remote_config", "{\"addNumberBooster\":{}}")]
    public void One_bad_field_takes_the_packaged_value_and_is_logged_by_name(string field, string badValue)
    {
        using var host = new HeadlessHost();
        using var scope = new SdkTestScope();
        var defaults = KorvexDefaultConfig.DefaultConfig;
        // The values are raw JSON, so quotes decide the type: "1" in quotes is text and is refused
        // for a number field. The table needs an entry for every field of KorvexGameConfig,
        // because the loop below looks them up by name.
        var good = new Dictionary<string, string>
        {
            ["levels_easy_sequence"] = "\"easy text\"",
            ["levels_hard_sequence"] = "\"hard text\"",
            ["should_use_easy_hard_sequence"] = "0",
            ["levels_general_sequence"] = "\"general text\"",
            ["levels_tutorial_sequence"] = "\"tutorial text\"",
            ["added_coins_by_ads"] = "99",
            ["added_seconds_by_revive"] = "44",
            ["boosters_remote_config"] = "\"boosters text\"",
            ["is_subtract_booster_multiple_interactions"] = "1",
        };
        // Spoils a single entry; for example, the 99 of added_coins_by_ads becomes 1e40, which is
        // too large for an integer field.
        good[field] = badValue;
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            scope.CompleteStartup("{\"game_settings\":{" + string.Join(",", good.Select(p => $"\"{p.Key}\":{p.Value}")) + "}}");
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        var config = Korvex.gameConfig;
        foreach (var info in typeof(KorvexGameConfig).GetFields())
        {
            // The spoiled field must equal the packaged value. The others are parsed from the
            // table and converted to the field's own type, so that the comparison does not fail on
            // a mere difference of number types.
            object? expected = info.Name == field
                ? info.GetValue(defaults)
                : Newtonsoft.Json.Linq.JToken.Parse(good[info.Name]).ToObject(info.FieldType);
            Assert.Equal(expected, info.GetValue(config));
        }

        // Exactly one error entry, so the eight good fields were read without complaint.
        var logged = Assert.Single(sink.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("\"" + field + "\"", logged.Message);
    }

    [Theory]
    [InlineData("{\"game_settings\":{}}")]
    [InlineData("{\"game_settings\":null}")]
    [InlineData("{\"game_settings\":[1]}")]
    [InlineData("{}")]
    [InlineData("not json at all")]
    public void An_empty_or_missing_record_is_the_packaged_record_whole(string remote)
    {
        using var host = new HeadlessHost();
        using var scope = new SdkTestScope();
        var defaults = KorvexDefaultConfig.DefaultConfig;

        scope.CompleteStartup(remote);

        Assert.True(Korvex.isInitialized);
        foreach (var info in typeof(KorvexGameConfig).GetFields())
        {
            Assert.Equal(info.GetValue(defaults), info.GetValue(Korvex.gameConfig));
        }

        // Pins two packaged values, so the comparison above cannot pass merely because both
        // records are blank.
        Assert.Equal(1, Korvex.gameConfig.should_use_easy_hard_sequence);
        Assert.True(Korvex.gameConfig.added_seconds_by_revive > 0);
    }

    [Fact]
    public void A_bad_ads_part_keeps_its_defaults_and_the_game_settings()
    {
        using var host = new HeadlessHost();
        using var scope = new SdkTestScope();

        scope.CompleteStartup("{\"ads_settings\":{\"kx_interstitial_popup_delay\":\"soon\"},\"game_settings\":{\"added_coins_by_ads\":7}}");

        // The unreadable delay "soon" leaves 0 here, while the game_settings part beside it is
        // still read.
        Assert.Equal(0, Korvex.remoteConfig.ads_settings.kx_interstitial_popup_delay);
        Assert.Equal(7, Korvex.gameConfig.added_coins_by_ads);
    }
}
