/*
 * Carries one level's settings to LevelViewController, which hands them on to the controllers it
 * builds. The constructor stores the references as given, with no null check and no copy. The
 * fields are readonly, so a config can't be pointed at other settings later, though the objects
 * behind it can still change.
 */
using View.InGameGrid;
using View.LevelSetting;
using View.Player;
using View.Unit;

namespace View.Level;

/// <summary>What one level's view is built from; the shell makes one per level.</summary>
public class LevelViewConfig
{
    public readonly PathAnimation.Config forcePathAnimationConfig;
    public readonly IInGameBoardViewConfig gridBoardViewConfig;
    public readonly IInGameWeaponsConfig weaponsConfig;
    public readonly PlayerViewConfig playerViewConfig;
    public readonly ILevelSettingConfig levelSettingConfig;
    public readonly LevelSettingType levelSettingType;

    /// <summary>
    /// The weapons config comes last here but third among the fields, so match arguments by name.
    /// </summary>
    public LevelViewConfig(
        PathAnimation.Config forcePathAnimationConfig,
        IInGameBoardViewConfig gridBoardViewConfig,
        PlayerViewConfig playerViewConfig,
        ILevelSettingConfig levelSettingConfig,
        LevelSettingType levelSettingType,
        IInGameWeaponsConfig weaponsConfig)
    {
        this.forcePathAnimationConfig = forcePathAnimationConfig;
        this.gridBoardViewConfig = gridBoardViewConfig;
        this.playerViewConfig = playerViewConfig;
        this.levelSettingConfig = levelSettingConfig;
        this.levelSettingType = levelSettingType;
        this.weaponsConfig = weaponsConfig;
    }
}
