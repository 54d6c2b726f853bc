/*
 * Holds one setting's values in public fields and passes them on through the getters of
 * ILevelSettingConfig, so code that works with the interface reads them without being able to
 * assign them.
 */
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace View.LevelSetting;

/// <summary>One setting's look: floor and background colours and the pieces above and below the board.</summary>
public class LevelSettingConfig : ConfigAsset, ILevelSettingConfig
{
    public Color emptyGridCellColor = Color.White;
    public Color backgroundColor = new(0.44f, 0.75f, 0.45f, 1f);
    public EnvironmentView? topEnvironment;
    public EnvironmentView? bottomEnvironment;
    /// <summary>
    /// Fractions of the view's height, min for the bottom piece and max for the top: 0.12 puts the
    /// lines at viewport heights 0.12 and 0.88.
    /// </summary>
    public MinMaxValue environmentYTopBottomOffsetsFromCameraBorder = new(0.12f, 0.12f);
    public MinMaxValue tabletEnvironmentYTopBottomOffsetsFromCameraBorder = new(0.1f, 0.1f);
    /// <summary>
    /// Least gaps to the board, scaled by GetScaledValue before use; the camera line may move a
    /// piece further out.
    /// </summary>
    public MinMaxValue environmentTopBottomOffsetsFromBoard = new(10f, 10f);

    public Color EmptyGridCellColor => emptyGridCellColor;

    public Color BackgroundColor => backgroundColor;

    public EnvironmentView? TopEnvironment => topEnvironment;

    public EnvironmentView? BottomEnvironment => bottomEnvironment;

    public MinMaxValue EnvironmentYTopBottomOffsetsFromCameraBorder => environmentYTopBottomOffsetsFromCameraBorder;

    public MinMaxValue TabletEnvironmentYTopBottomOffsetsFromCameraBorder => tabletEnvironmentYTopBottomOffsetsFromCameraBorder;

    public MinMaxValue EnvironmentTopBottomOffsetsFromBoard => environmentTopBottomOffsetsFromBoard;
}
