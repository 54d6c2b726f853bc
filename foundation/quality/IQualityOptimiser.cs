namespace DovraCommon.QualitySettings.Core;

public interface IQualityOptimiser
{
    void OnQualityLevelChanged(QualityLevelType qualityLevelType);
}
