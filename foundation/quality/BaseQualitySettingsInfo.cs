namespace DovraCommon.QualitySettings.Core;

/// <summary>The settings of one quality level.</summary>
[Serializable]
public class BaseQualitySettingsInfo
{
    public QualityLevelType qualityLevelType;
    public float particleAmountMultiply = 1f;
}
