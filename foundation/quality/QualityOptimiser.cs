using Engine;

namespace DovraCommon.QualitySettings.Core;

/// <summary>A scene component that adjusts itself to the current quality level and to later changes.</summary>
public abstract class QualityOptimiser : Behaviour, IQualityOptimiser
{
    public virtual void OnQualityLevelChanged(QualityLevelType qualityLevelType)
    {
        AdjustSettings(qualityLevelType);
    }

    public abstract void AdjustSettings(QualityLevelType qualityLevelType);

    protected override void Awake()
    {
        QualitySettingsManager.SubscribeToQualityChange(this);
        AdjustSettings(QualitySettingsManager.GetCurrentQualityLevelType());
    }

    protected override void OnDestroy()
    {
        QualitySettingsManager.UnsubscribeToQualityChange(this);
    }
}
