using System.Globalization;

namespace Velmora.Desktop.Sdk;

/// <summary>
/// Which simulated ads the desktop SDK offers and how they end. Written as a list such as
/// "rewarded=on,interstitial=off,banner=on,outcome=skipped,instant=on,seconds=3"; keys left
/// out keep their defaults (everything available, rewarded ads earned, a 3-second countdown).
/// </summary>
public sealed record AdPolicy
{
    public bool RewardedAvailable { get; init; } = true;

    public bool InterstitialAvailable { get; init; } = true;

    public bool BannerAvailable { get; init; } = true;

    /// <summary>What an instant rewarded ad reports: earned, or skipped (not earned).</summary>
    public bool RewardedEarned { get; init; } = true;

    /// <summary>Ads close at once, without an overlay (tests, automated runs).</summary>
    public bool Instant { get; init; }

    /// <summary>The countdown before an ad's Close button appears.</summary>
    public float Seconds { get; init; } = 3f;

    public static AdPolicy Parse(string? text, AdPolicy? basePolicy = null)
    {
        var policy = basePolicy ?? new AdPolicy();
        if (string.IsNullOrWhiteSpace(text))
        {
            return policy;
        }

        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = part.IndexOf('=');
            if (equals <= 0)
            {
                throw new FormatException("Ad policy entry '" + part + "' is not key=value.");
            }

            string key = part.Substring(0, equals).Trim().ToLowerInvariant();
            string value = part.Substring(equals + 1).Trim().ToLowerInvariant();
            policy = key switch
            {
                "rewarded" => policy with { RewardedAvailable = ParseSwitch(key, value) },
                "interstitial" => policy with { InterstitialAvailable = ParseSwitch(key, value) },
                "banner" => policy with { BannerAvailable = ParseSwitch(key, value) },
                "instant" => policy with { Instant = ParseSwitch(key, value) },
                "outcome" => policy with
                {
                    RewardedEarned = value switch
                    {
                        "earned" => true,
                        "skipped" => false,
                        _ => throw new FormatException("Ad policy outcome must be earned or skipped, not '" + value + "'."),
                    }
                },
                "seconds" => policy with
                {
                    Seconds = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0
                    ? s
                    : throw new FormatException("Ad policy seconds must be a number of 0 or more, not '" + value + "'.")
                },
                _ => throw new FormatException("Unknown ad policy key '" + key + "'."),
            };
        }

        return policy;
    }

    private static bool ParseSwitch(string key, string value)
    {
        return value switch
        {
            "on" or "true" or "1" or "yes" => true,
            "off" or "false" or "0" or "no" => false,
            _ => throw new FormatException("Ad policy " + key + " must be on or off, not '" + value + "'."),
        };
    }
}
