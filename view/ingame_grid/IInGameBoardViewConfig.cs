/*
 * Gathers the templates, wall pieces and measures that the builders in Utilities read when they
 * put a view on a cell. Templates may be null, in which case the builder logs an error and that
 * cell gets no view. Wall pieces are not picked by property there: GetWallConfig maps a wall's
 * neighbours to a piece and its turn.
 */
using System.Numerics;
using Core.Common;
using Core.GridSystem.Cells;
using View.InGameGrid.GridItemType.Wall;
using View.Unit;

namespace View.InGameGrid;

/// <summary>The board's settings as the board build and the rest of the level view read them, in world units.</summary>
public interface IInGameBoardViewConfig : IBoardViewConfig
{
    Vector2 GridOutlineAdditionalSize { get; }

    float GridOutlineYOffset { get; }

    WallCellView? WallCellView { get; }

    WallCorner? WallRightBottomCornerView { get; }

    WallConfig SingleWallConfig { get; }

    WallConfig LeftTopCornerWallConfig { get; }

    WallConfig RightTopBottomCornersWallConfig { get; }

    WallConfig CenterWallConfig { get; }

    WallConfig LeftSideWallConfig { get; }

    WallConfig LeftRightSideWallConfig { get; }

    WallShadow? WallShadowPrefab { get; }

    WallShadowInfo WallInBoardShadowInfo { get; }

    WallShadowInfo WallLeftOutBoardShadowInfo { get; }

    float AdditionalWallShadowXSizeIfWasWallOnDiagonal { get; }

    EnemySpecialCellView? EnemySpecialCell { get; }

    FinishCellView? FinishCell { get; }

    SpecialCellView? StartCellEditor { get; }

    /// <summary>
    /// Added to the floor cell's size, so a zero vector makes the finish view exactly as large as
    /// its floor.
    /// </summary>
    Vector2 FinishCellAdditionalSize { get; }

    Vector2 LevelBarAdditionalSizePerDigit { get; }

    UnitHeadIdleAnimationConfig? UnitHeadIdleAnimationConfig { get; }

    /// <summary>
    /// Null means the operation has no template.
    /// </summary>
    BoosterSpecialCellView? GetBoosterCell(BoosterOperationType operation);

    Vector2 GetScaledValue(Vector2 value);

    float GetScaledValue(float value);

    (WallConfig Config, AngleType Angle) GetWallConfig(Side wallSides, Side outSides);
}
