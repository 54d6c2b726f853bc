namespace View.LevelSetting;

/// <summary>The visual setting a level is drawn in: floor and background colours and the environment pieces.</summary>
public enum LevelSettingType
{
    None = 0,
    Forest = 1,
    City = 2,
}
