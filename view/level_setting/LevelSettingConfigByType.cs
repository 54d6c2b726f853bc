/*
 * Pairs a setting type with its config; LevelsSettingStorage returns the first match.
 */
using DovraCommon.CustomTypes;

namespace View.LevelSetting;

[Serializable]
public class LevelSettingConfigByType
{
    public LevelSettingType levelSettingType;
    public InterfaceLink<ILevelSettingConfig> levelSettingConfig = new();
}
