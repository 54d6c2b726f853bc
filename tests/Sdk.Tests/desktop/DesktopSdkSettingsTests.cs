/*
 * Checks how DesktopSdkSettings.Load merges a settings file, environment variables and command
 * line arguments, and what it does with values it can't accept. Each test makes its own temporary
 * folder, fills one or more of the three sources, calls Load once and deletes the folder in a
 * finally block. The environment is passed as a lookup function, so no real process variable is
 * touched. The tests on bad input also add a log sink before Load and count the errors it caught.
 */
using System.Globalization;
using Engine;
using Velmora.Desktop.Sdk;

namespace Sdk.Tests.Desktop;

public class DesktopSdkSettingsTests
{
    [Fact]
    public void Command_line_beats_environment_which_beats_the_file_whatever_the_culture()
    {
        // The GUID gives each run its own folder, so a settings file left by another run can't be
        // picked up.
        string folder = Path.Combine(Path.GetTempPath(), "velmora-sdk-settings", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // In German the dot is a group separator, so a culture-bound parse would read "0.5" as
            // 5 and the last assertion on seconds would fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            File.WriteAllText(Path.Combine(folder, DesktopSdkSettings.SETTINGS_FILE_NAME),
                "{\"ads\":\"banner=off,seconds=5\",\"startup_delay\":1.5,\"gdpr\":true}");
            var environment = new Dictionary<string, string?> { ["VELMORA_SDK_ADS"] = "outcome=skipped,seconds=2" };

            // Sources merge key by key rather than replacing the whole ads string: seconds goes
            // from 5 (file) to 2 (environment) to 0.5 (command line), while banner=off from the
            // file and outcome=skipped from the environment both survive.
            var settings = DesktopSdkSettings.Load(new[] { "--sdk-ads=seconds=0.5", "--other" }, folder, name => environment.GetValueOrDefault(name));

            Assert.Equal(1.5f, settings.StartupDelaySeconds);
            Assert.True(settings.IsGdprApplicable);
            Assert.False(settings.Ads.BannerAvailable);
            Assert.False(settings.Ads.RewardedEarned);
            Assert.Equal(0.5f, settings.Ads.Seconds);
            Assert.Equal(Path.Combine(folder, "analytics.jsonl"), settings.AnalyticsFilePath);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Bad_settings_are_reported_and_the_defaults_stay()
    {
        string folder = Path.Combine(Path.GetTempPath(), "velmora-sdk-settings", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, DesktopSdkSettings.SETTINGS_FILE_NAME), "{not json");
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var settings = DesktopSdkSettings.Load(new[] { "--sdk-ads=rewarded=sometimes" }, folder, _ => null);

            // A freshly built AdPolicy is compared, so this relies on AdPolicy having value
            // equality.
            Assert.Equal(new AdPolicy(), settings.Ads);
            // One error is for the file that doesn't parse, the other for the rewarded value on
            // the command line.
            Assert.Equal(2, sink.Messages(LogLevel.Error).Count);
            Assert.Contains(sink.Messages(LogLevel.Error), m => m.Contains("command line") && m.Contains("rewarded"));
        }
        finally
        {
            Log.RemoveSink(sink);
            Directory.Delete(folder, true);
        }
    }
    // Each row sets one number out of range through one source, beside a good value: the bad one is logged by name
    // and the earlier value stays, the good one applies.
    [Theory]
    [InlineData("file", "startup_delay", "NaN")]
    [InlineData("file", "startup_delay", "1e40")]
    [InlineData("file", "startup_delay", "-2")]
    [InlineData("file", "startup_delay", "\"Infinity\"")]
    [InlineData("environment", "startup_delay", "Infinity")]
    [InlineData("environment", "startup_delay", "1e10")]
    [InlineData("command line", "startup_delay", "61")]
    [InlineData("command line", "startup_delay", "soon")]
    [InlineData("file", "ads", "\"seconds=1e40,banner=off\"")]
    [InlineData("environment", "ads", "seconds=NaN,banner=off")]
    [InlineData("command line", "ads", "seconds=121,banner=off")]
    [InlineData("command line", "ads", "seconds=-1,banner=off")]
    public void An_out_of_range_number_is_logged_by_name_and_the_earlier_value_stays(string source, string setting, string value)
    {
        string folder = Path.Combine(Path.GetTempPath(), "velmora-sdk-settings", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var environment = new Dictionary<string, string?>();
        var args = new List<string>();
        string envName = setting == "ads" ? "VELMORA_SDK_ADS" : "VELMORA_SDK_STARTUP_DELAY";
        string option = setting == "ads" ? "--sdk-ads=" : "--sdk-startup-delay=";
        switch (source)
        {
            case "file":
                // The value is pasted in raw, so string rows bring their own quotes and NaN
                // arrives as a bare token. The gdpr flag beside it must still be read, so a bad
                // number may not discard the whole file.
                File.WriteAllText(Path.Combine(folder, DesktopSdkSettings.SETTINGS_FILE_NAME), "{\"" + setting + "\":" + value + ",\"gdpr\":true}");
                break;
            case "environment":
                environment[envName] = value;
                environment["VELMORA_SDK_GDPR"] = "on";
                break;
            default:
                args.Add(option + value);
                args.Add("--sdk-gdpr=on");
                break;
        }

        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var settings = DesktopSdkSettings.Load(args.ToArray(), folder, name => environment.GetValueOrDefault(name));

            // 1 and 3 are the defaults, the earlier values here. The rows reach them in different
            // ways: 1e40 is beyond the range of a float, 1e10 fits but is too large, 61 and 121
            // are over the limits, and "soon" is no number.
            Assert.Equal(1f, settings.StartupDelaySeconds);
            Assert.Equal(3f, settings.Ads.Seconds);
            Assert.True(settings.IsGdprApplicable);
            // Only the ads rows carry banner=off, so the banner must be off there and on in the
            // startup_delay rows.
            Assert.Equal(setting != "ads", settings.Ads.BannerAvailable);
            var error = Assert.Single(sink.Messages(LogLevel.Error));
            Assert.Contains("\"" + setting + "\"", error);
        }
        finally
        {
            Log.RemoveSink(sink);
            Directory.Delete(folder, true);
        }
    }
}
