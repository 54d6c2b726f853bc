namespace KorvexSdk;

/// <summary>The "ads_settings" part of the remote configuration.</summary>
[Serializable]
public class AdsSettings
{
    /// <summary>In-play promotion is on when this is not empty.</summary>
    public string? inplay_id;

    /// <summary>Seconds the interstitial countdown popup counts when a request gives none.</summary>
    public int kx_interstitial_popup_delay;
}
