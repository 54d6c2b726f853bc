namespace Game.Sdk;

/// <summary>
/// The game's ad placement names. Screens pass the same text to the offer report and to the
/// show request, and coins granted by an ad are booked under it.
/// </summary>
public static class AdsPlaces
{
    public const string AD_REWARDED_REVIVE_TIME = "ad_rewarded_revive_time";
    public const string AD_REWARDED_WIN_MULTIPLIER = "ad_rewarded_win_multiplier";
    public const string AD_REWARDED_COINS_BOOSTER = "ad_rewarded_coins_booster";
    public const string AD_INTERSTITIAL_WIN = "ad_interstitial_win";
    public const string AD_INTERSTITIAL_LOSE = "ad_interstitial_lose";
    public const string AD_INTERSTITIAL_HOME = "ad_interstitial_home";
    public const string AD_INTERSTITIAL_RESTART = "ad_interstitial_restart";
}
