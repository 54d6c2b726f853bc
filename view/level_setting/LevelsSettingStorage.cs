using Engine;

namespace View.LevelSetting;

/// <summary>Maps a level's setting type to its look; None stands for the default setting.</summary>
public class LevelsSettingStorage : ConfigAsset
{
    public LevelSettingType defaultSettingType = LevelSettingType.Forest;
    public List<LevelSettingConfigByType> levelSettingConfigs = new();

    public ILevelSettingConfig? GetLevelSettingConfig(LevelSettingType type, out LevelSettingType foundType)
    {
        foundType = type == LevelSettingType.None ? defaultSettingType : type;
        for (var i = 0; i < levelSettingConfigs.Count; i++)
        {
            if (levelSettingConfigs[i].levelSettingType == foundType) return levelSettingConfigs[i].levelSettingConfig.Value;
        }

        return null;
    }

    /// <summary>
    /// The config for a level, never none: a type without an entry is logged and the default setting is
    /// drawn instead, so a level never loses its colours and environment.
    /// </summary>
    public ILevelSettingConfig GetLevelSettingConfigOrDefault(LevelSettingType type, out LevelSettingType foundType)
    {
        var config = GetLevelSettingConfig(type, out foundType);
        if (config is not null) return config;
        Log.Error($"{nameof(LevelsSettingStorage)} '{Name}' has no config for the setting {foundType}; the default setting {defaultSettingType} is used.", this);
        config = GetLevelSettingConfig(defaultSettingType, out foundType);
        return config ?? throw new InvalidOperationException($"{nameof(LevelsSettingStorage)} '{Name}' has no config for its default setting {defaultSettingType}.");
    }
}
