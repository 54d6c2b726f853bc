/*
 * The look of one level setting as read-only values, from which LevelEnvironmentController takes
 * the two optional pieces and the offsets that place them.
 */
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace View.LevelSetting;

public interface ILevelSettingConfig
{
    Color EmptyGridCellColor { get; }

    Color BackgroundColor { get; }

    EnvironmentView? TopEnvironment { get; }

    EnvironmentView? BottomEnvironment { get; }

    MinMaxValue EnvironmentYTopBottomOffsetsFromCameraBorder { get; }

    MinMaxValue TabletEnvironmentYTopBottomOffsetsFromCameraBorder { get; }

    MinMaxValue EnvironmentTopBottomOffsetsFromBoard { get; }
}
