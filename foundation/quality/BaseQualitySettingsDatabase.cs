using DovraCommon.Singletons;

namespace DovraCommon.QualitySettings.Core;

/// <summary>The per-level settings a game supplies by subclassing; this game has none.</summary>
public abstract class BaseQualitySettingsDatabase : DossierSingleton<BaseQualitySettingsDatabase>
{
    public abstract BaseQualitySettingsInfo? GetQualitySetting(QualityLevelType qualityLevelType);
}
