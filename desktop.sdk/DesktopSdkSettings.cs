using System.Globalization;
using Engine;
using Newtonsoft.Json.Linq;

namespace Velmora.Desktop.Sdk;

/// <summary>
/// The desktop SDK's settings. Each value comes from, in order of precedence, a command-line
/// option ("--sdk-ads=...", "--sdk-startup-delay=...", "--sdk-gdpr=on"), an environment
/// variable (VELMORA_SDK_ADS, VELMORA_SDK_STARTUP_DELAY, VELMORA_SDK_GDPR) or the optional
/// file "sdk_settings.json" in the data folder ({"ads": "...", "startup_delay": 1.5, "gdpr": false}).
/// </summary>
public sealed class DesktopSdkSettings
{
    public const string SETTINGS_FILE_NAME = "sdk_settings.json";

    /// <summary>The longest simulated start-up a setting may ask for.</summary>
    public const float MAX_STARTUP_DELAY_SECONDS = 60f;

    /// <summary>Seconds the simulated start-up takes from stage 1 to 7; 0 runs it at once.</summary>
    public float StartupDelaySeconds { get; set; } = 1f;

    public AdPolicy Ads { get; set; } = new();

    /// <summary>Whether consent must be asked; off by default on the desktop.</summary>
    public bool IsGdprApplicable { get; set; }

    /// <summary>The remote configuration file; versioned files sit beside it.</summary>
    public string RemoteConfigPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "sdk", "remote_config.json");

    /// <summary>The localisation table (tab-separated, one column per language).</summary>
    public string LocalizationPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "text", "localization.tsv");

    /// <summary>Where analytics lines are appended; null keeps them in memory only.</summary>
    public string? AnalyticsFilePath { get; set; }

    /// <summary>Instant start-up and ads, nothing written to disk: for a run nobody sees, such as the slide rehearsal.</summary>
    public static DesktopSdkSettings Instant(AdPolicy? ads = null) => new()
    {
        StartupDelaySeconds = 0f,
        Ads = (ads ?? new AdPolicy()) with { Instant = true },
    };

    /// <summary>Settings for tests: <see cref="Instant"/>.</summary>
    public static DesktopSdkSettings ForTests(AdPolicy? ads = null) => Instant(ads);

    public static DesktopSdkSettings Load(string[] args)
    {
        return Load(args, Application.PersistentDataPath, Environment.GetEnvironmentVariable);
    }

    public static DesktopSdkSettings Load(string[] args, string dataFolder, Func<string, string?> environment)
    {
        var settings = new DesktopSdkSettings { AnalyticsFilePath = Path.Combine(dataFolder, "analytics.jsonl") };
        settings.ApplyFile(Path.Combine(dataFolder, SETTINGS_FILE_NAME));
        settings.Apply(environment("VELMORA_SDK_ADS"), environment("VELMORA_SDK_STARTUP_DELAY"), environment("VELMORA_SDK_GDPR"), "environment");
        settings.Apply(GetOption(args, "--sdk-ads"), GetOption(args, "--sdk-startup-delay"), GetOption(args, "--sdk-gdpr"), "command line");
        return settings;
    }

    private void ApplyFile(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var json = JObject.Parse(File.ReadAllText(path));
            Apply(AsText(json["ads"]), AsText(json["startup_delay"]), AsText(json["gdpr"]), path);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error("Desktop SDK settings '" + path + "' could not be read and are ignored: " + exception.Message);
        }
    }

    // Each value is checked on its own: a bad one is logged with its name and leaves the value it had (the default
    // or a lower-precedence source's), and the others still apply. No setting can stop the game.
    private void Apply(string? ads, string? startupDelay, string? gdpr, string source)
    {
        Ads = AdPolicy.Parse(ads, Ads, problem => Log.Error("Desktop SDK setting \"ads\" from the " + source + ": " + problem));
        if (!string.IsNullOrWhiteSpace(startupDelay))
        {
            if (float.TryParse(startupDelay, NumberStyles.Float, CultureInfo.InvariantCulture, out float delay)
                && delay >= 0f && delay <= MAX_STARTUP_DELAY_SECONDS)
            {
                StartupDelaySeconds = delay;
            }
            else
            {
                Log.Error($"Desktop SDK setting \"startup_delay\" from the {source} must be a number of seconds from 0 to " +
                    $"{MAX_STARTUP_DELAY_SECONDS.ToString(CultureInfo.InvariantCulture)}, not '{startupDelay}'; " +
                    $"{StartupDelaySeconds.ToString(CultureInfo.InvariantCulture)} s is used.");
            }
        }

        if (!string.IsNullOrWhiteSpace(gdpr))
        {
            IsGdprApplicable = gdpr.Trim().ToLowerInvariant() is "on" or "true" or "1" or "yes";
        }
    }

    // Numbers and switches are read in their JSON spelling, whatever the machine's culture.
    private static string? AsText(JToken? token)
    {
        return token switch
        {
            null => null,
            { Type: JTokenType.Null } => null,
            { Type: JTokenType.String } => token.Value<string>(),
            _ => token.ToString(Newtonsoft.Json.Formatting.None),
        };
    }

    private static string? GetOption(string[] args, string name)
    {
        foreach (string arg in args)
        {
            if (arg.StartsWith(name + "=", StringComparison.Ordinal))
            {
                return arg.Substring(name.Length + 1);
            }
        }

        return null;
    }
}
