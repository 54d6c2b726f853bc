using KorvexSdk.Config;

namespace KorvexSdk;

/// <summary>
/// The SDK's remote configuration as far as the game reads it; field names are the remote keys.
/// Keys beyond these are ignored when parsing.
/// </summary>
[Serializable]
public class RemoteConfig
{
    public RuntimeSettings runtime = new();

    public AdsSettings ads_settings = new();

    /// <summary>The game's own record; null when the configuration carries none.</summary>
    public KorvexGameConfig? game_settings;
}
