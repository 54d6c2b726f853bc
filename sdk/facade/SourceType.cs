namespace KorvexSdk;

/// <summary>The SDK's item source kinds; the same values as the game's own source enum.</summary>
public enum SourceType
{
    Free = 1,
    Ads = 2,
    SoftCurrency = 3,
    HardCurrency = 4,
    IAP = 5,
}
