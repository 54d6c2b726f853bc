namespace DOVRACommon.Api;

/// <summary>Where a tracked item came from; the values equal the SDK's own source types.</summary>
public enum UsualSourceType
{
    Free = 1,
    Ads = 2,
    SoftCurrency = 3,
    HardCurrency = 4,
    IAP = 5,
}
