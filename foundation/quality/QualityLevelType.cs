namespace DovraCommon.QualitySettings.Core;

public enum QualityLevelType
{
    None = 0,
    Low = 5,
    Medium = 10,
    High = 15,
}
