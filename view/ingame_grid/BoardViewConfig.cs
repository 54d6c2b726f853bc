/*
 * Holds the board's authored lengths, templates and wall shapes, and serves them through
 * properties that divide each length by one global scale. GetWall turns a set of sides into a wall
 * shape and a rotation, and GetWallConfig adds the overrides for walls on the board's border.
 * Consumers should read the properties, because the public fields hold unscaled design units.
 * Validate reports missing booster templates and a zero scale.
 */
using System.Numerics;
using Core.Common;
using Core.GridSystem.Cells;
using Engine;
using View.InGameGrid.GridItemType.Wall;
using View.Unit;

namespace View.InGameGrid;

/// <summary>
/// The board's settings. Lengths are authored in design units and divided by <see cref="globalScale"/>
/// whenever they are read, so one number rescales the whole board.
/// </summary>
public class BoardViewConfig : ConfigAsset, IInGameBoardViewConfig
{
    /// <summary>
    /// Divisor for every length below: at 50, a design length of 3 becomes 0.06. Raising it makes
    /// the board smaller.
    /// </summary>
    public float globalScale = 50f;
    public Vector2 gridCellSize = new(3f, 3f);
    public Vector2 gridCellsSpacing = new(3f, 3f);
    public Vector2 gridOutlineAdditionalSize = new(20f, 35f);
    public float gridOutlineYOffset = 7.5f;
    public WallShadow? wallShadow;
    public float additionalWallShadowXSizeIfWasWallOnDiagonal = 0.5f;
    public WallShadowInfo wallInBoardShadowInfo;
    public WallShadowInfo wallLeftOutBoardShadowInfo;
    public WallCorner? wallRightBottomCornerView;
    /// <summary>
    /// Looked up by the exact combination of outer sides, so a wall on two borders needs an entry
    /// for that pair; entries for the single sides are not merged.
    /// </summary>
    public Dictionary<Side, BorderWallInfo> borderWallInfo = new();
    public WallCellView? wallCellView;
    /// <summary>
    /// The seven wall shapes are authored for one orientation each; GetWall supplies the turn that
    /// covers the other orientations.
    /// </summary>
    public WallConfig singleWallConfig;
    public WallConfig singleLeftGridBorderWallConfig;
    public WallConfig leftTopCornerWallConfig;
    public WallConfig rightTopBottomCornersWallConfig;
    public WallConfig centerWallConfig;
    public WallConfig leftSideWallConfig;
    public WallConfig leftRightSideWallConfig;
    public Vector2 levelBarAdditionalSizePerDigit;
    public UnitHeadIdleAnimationConfig? unitHeadIdleAnimationConfig;
    /// <summary>
    /// One template per booster operation; Validate logs the operations that have none.
    /// </summary>
    public Dictionary<BoosterOperationType, BoosterSpecialCellView> boosterCells = new();
    public EnemySpecialCellView? enemySpecialCell;
    public FinishCellView? finishCell;
    /// <summary>
    /// The negative default reduces the size: -5 at scale 50 gives -0.1 on each axis.
    /// </summary>
    public Vector2 finishCellAdditionalSize = new(-5f, -5f);
    public SpecialCellView? startCellEditor;

    public Vector2 GridCellSize => gridCellSize / globalScale;

    public Vector2 GridCellSpacing => gridCellsSpacing / globalScale;

    public Vector2 GridOutlineAdditionalSize => gridOutlineAdditionalSize / globalScale;

    public float GridOutlineYOffset => gridOutlineYOffset / globalScale;

    public WallShadow? WallShadowPrefab => wallShadow;

    public float AdditionalWallShadowXSizeIfWasWallOnDiagonal => additionalWallShadowXSizeIfWasWallOnDiagonal / globalScale;

    public WallShadowInfo WallInBoardShadowInfo => Scale(wallInBoardShadowInfo);

    public WallShadowInfo WallLeftOutBoardShadowInfo => Scale(wallLeftOutBoardShadowInfo);

    public WallCorner? WallRightBottomCornerView => wallRightBottomCornerView;

    public WallCellView? WallCellView => wallCellView;

    /// <summary>
    /// Scaling happens on each read, so a change to the global scale takes effect at the next read.
    /// </summary>
    public WallConfig SingleWallConfig => singleWallConfig.Scaled(globalScale);

    public WallConfig SingleLeftGridBorderWallConfig => singleLeftGridBorderWallConfig.Scaled(globalScale);

    public WallConfig LeftTopCornerWallConfig => leftTopCornerWallConfig.Scaled(globalScale);

    public WallConfig RightTopBottomCornersWallConfig => rightTopBottomCornersWallConfig.Scaled(globalScale);

    public WallConfig CenterWallConfig => centerWallConfig.Scaled(globalScale);

    public WallConfig LeftSideWallConfig => leftSideWallConfig.Scaled(globalScale);

    public WallConfig LeftRightSideWallConfig => leftRightSideWallConfig.Scaled(globalScale);

    public Vector2 LevelBarAdditionalSizePerDigit => levelBarAdditionalSizePerDigit / globalScale;

    public UnitHeadIdleAnimationConfig? UnitHeadIdleAnimationConfig => unitHeadIdleAnimationConfig;

    public EnemySpecialCellView? EnemySpecialCell => enemySpecialCell;

    public FinishCellView? FinishCell => finishCell;

    public Vector2 FinishCellAdditionalSize => finishCellAdditionalSize / globalScale;

    public SpecialCellView? StartCellEditor => startCellEditor;

    /// <summary>
    /// Returns null for an operation without a template instead of throwing; Validate relies on
    /// this to find the gaps.
    /// </summary>
    public BoosterSpecialCellView? GetBoosterCell(BoosterOperationType operation) =>
        boosterCells.TryGetValue(operation, out var template) ? template : null;

    /// <summary>
    /// The three overloads let other code convert its own design lengths with the same divisor as
    /// the board.
    /// </summary>
    public Vector3 GetScaledValue(Vector3 value) => value / globalScale;

    public Vector2 GetScaledValue(Vector2 value) => value / globalScale;

    public float GetScaledValue(float value) => value / globalScale;

    /// <summary>
    /// Picks the shape from the wall sides, then lets the outer sides replace its additional offset
    /// and size.
    /// </summary>
    public (WallConfig Config, AngleType Angle) GetWallConfig(Side wallSides, Side outSides)
    {
        var (config, angle) = GetWall(wallSides);
        if (borderWallInfo.TryGetValue(outSides, out var border))
        {
            // The border values replace the shape's own and are not added to them. They are
            // divided here because GetWall has already returned a scaled config: an offset of 10
            // at scale 50 becomes 0.2.
            config.AdditionalOffset = border.offsetOnBorderWall / globalScale;
            config.AdditionalSize = border.additionalSizeOnBorderWall / globalScale;
        }

        return (config, angle);
    }

    /// <summary>
    /// Treats the sides as four bits, 1, 2, 4 and 8, giving 16 combinations served by seven shapes.
    /// Each 90 degree turn carries bit 1 to 8, 8 to 2, 2 to 4 and 4 back to 1, and every case
    /// follows that cycle. A changed shape or turn in one case must keep to it, or walls with the
    /// same layout will be drawn facing different ways.
    /// </summary>
    public (WallConfig Config, AngleType Angle) GetWall(Side wallSides)
    {
        switch ((int)wallSides)
        {
            case 0: return (SingleWallConfig, AngleType.None);
            case 1: return (RightTopBottomCornersWallConfig, AngleType.None);
            case 2: return (RightTopBottomCornersWallConfig, AngleType.Angle180);
            // Bits 1 and 2 are opposite sides, so this is the unturned case 12 (bits 4 and 8)
            // turned by 90.
            case 3: return (LeftRightSideWallConfig, AngleType.Angle90);
            case 4: return (RightTopBottomCornersWallConfig, AngleType.Angle270);
            case 5: return (LeftTopCornerWallConfig, AngleType.Angle180);
            // Two adjacent sides: case 10 (bits 2 and 8) is unturned, and a turn of 180 carries it
            // to bits 4 and 1, which make 5.
            case 6: return (LeftTopCornerWallConfig, AngleType.Angle90);
            // Three sides: case 14 (bits 2, 4 and 8) is unturned, and a turn of 90 carries it to
            // bits 4, 1 and 2, which make 7.
            case 7: return (LeftSideWallConfig, AngleType.Angle90);
            case 8: return (RightTopBottomCornersWallConfig, AngleType.Angle90);
            case 9: return (LeftTopCornerWallConfig, AngleType.Angle270);
            case 10: return (LeftTopCornerWallConfig, AngleType.None);
            case 11: return (LeftSideWallConfig, AngleType.Angle270);
            case 12: return (LeftRightSideWallConfig, AngleType.None);
            case 13: return (LeftSideWallConfig, AngleType.Angle180);
            case 14: return (LeftSideWallConfig, AngleType.None);
            case 15: return (CenterWallConfig, AngleType.None);
            default:
                // An unknown combination is logged, and the wall is still drawn with the single
                // shape.
                Log.Error("Unknown wall sides: " + wallSides, this);
                return (SingleWallConfig, AngleType.None);
        }
    }

    /// <summary>
    /// Names every booster operation that has no view template: a level holding such a booster could
    /// not draw it. Logged once when the board's settings are loaded.
    /// </summary>
    public bool Validate()
    {
        // Collects the result instead of returning early, so one call logs every problem.
        var ok = true;
        // Walks the enum itself, so a newly added operation is checked without a change here.
        foreach (var operation in Enum.GetValues<BoosterOperationType>())
        {
            if (GetBoosterCell(operation) is null)
            {
                Log.Error($"{nameof(BoardViewConfig)} '{Name}' has no booster view template for the operation {operation}.", this);
                ok = false;
            }
        }

        // Dividing a float by zero throws nothing, so the mistake has to be caught by an explicit
        // check.
        if (globalScale == 0f)
        {
            Log.Error($"{nameof(BoardViewConfig)} '{Name}' has a global scale of 0: every board length would be infinite.", this);
            ok = false;
        }

        return ok;
    }

    /// <summary>
    /// Divides only the height and the bottom offset.
    /// </summary>
    private WallShadowInfo Scale(WallShadowInfo info)
    {
        info.height /= globalScale;
        info.offsetFromBottom /= globalScale;
        return info;
    }
}
