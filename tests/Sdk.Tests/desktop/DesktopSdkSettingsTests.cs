using System.Globalization;
using Engine;
using Velmora.Desktop.Sdk;

namespace Sdk.Tests.Desktop;

[Collection("Engine")]
public class DesktopSdkSettingsTests
{
    [Fact]
    public void Command_line_beats_environment_which_beats_the_file_whatever_the_culture()
    {
        string folder = Path.Combine(Path.GetTempPath(), "velmora-sdk-settings", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            File.WriteAllText(Path.Combine(folder, DesktopSdkSettings.SETTINGS_FILE_NAME),
                "{\"ads\":\"banner=off,seconds=5\",\"startup_delay\":1.5,\"gdpr\":true}");
            var environment = new Dictionary<string, string?> { ["VELMORA_SDK_ADS"] = "outcome=skipped,seconds=2" };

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
        Log.AddSink(sink);
        try
        {
            var settings = DesktopSdkSettings.Load(new[] { "--sdk-ads=rewarded=sometimes" }, folder, _ => null);

            Assert.Equal(new AdPolicy(), settings.Ads);
            Assert.Equal(2, sink.Messages(LogLevel.Error).Count);
            Assert.Contains(sink.Messages(LogLevel.Error), m => m.Contains("command line") && m.Contains("rewarded"));
        }
        finally
        {
            Log.RemoveSink(sink);
            Directory.Delete(folder, true);
        }
    }
}
