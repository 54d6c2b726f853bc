/*
 * Turns a board cell into the view that stands on its floor cell. CreateSpecialCellView picks a
 * template by the cell's kind, creates it from the pool or by instantiation, then sizes, places
 * and sorts it relative to the floor cell. Walls take a longer path: their four neighbours are
 * classified first, and the config turns that result into a piece and an angle. The editor variant
 * handles enemies, starts and walls itself and passes other cells on to the game variant. The
 * class keeps no state, and a null result means that nothing was created.
 */
using System.Globalization;
using System.Numerics;
using Core.Common;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;
using Pelvo.Pool;
using View.InGameGrid.GridItemType.Wall;
using View.Unit;

namespace View.InGameGrid;

/// <summary>Builds the view that stands on one special board cell.</summary>
public static class Utilities
{
    /// <summary>
    /// The view for a board cell, or null for cells without one (empty, start). Cells are told apart by
    /// the board contracts, in the order wall, finish, enemy, booster.
    /// </summary>
    public static SpecialCellView? CreateSpecialCellView(
        IInGameBoardViewConfig config,
        IInGameWeaponsConfig weaponsConfig,
        Vector2Int position,
        ICell? cell,
        InGameCell floorCell,
        Transform parent,
        ItemsGrid grid,
        bool isFromPool)
    {
        switch (cell)
        {
            case null:
                return null;
            // Walls are recognised by their type value, while the cases below test interfaces.
            // Since this case comes first, a cell reporting Wall is built as a wall whatever
            // interfaces it implements.
            case { GridItemType: CellType.Wall }:
                {
                    var wall = CreateWallGridItem(config, floorCell, parent, floorCell.Transform.Position, position, grid, isFromPool);
                    // The wall is handed over with its view disabled, so the caller decides when
                    // it appears. The null-conditional call covers a missing wall template.
                    wall?.DisableView();
                    return wall;
                }

            case IFinishCell finish:
                {
                    var view = Create(config.FinishCell, parent, isFromPool);
                    if (view is null) return null;
                    view.SetSize(floorCell.GetSize() + config.FinishCellAdditionalSize);
                    view.Transform.Position = floorCell.Transform.Position;
                    view.SetLevel(finish.LevelToFinish);
                    // Sorting is relative to the floor: finish, enemy and booster views draw one
                    // step above it, walls three steps above.
                    view.SetSortingOrder(floorCell.GetSortingOrder() + 1);
                    return view;
                }

            case IEnemyCell enemy:
                {
                    var view = Create(config.EnemySpecialCell, parent, isFromPool);
                    if (view is null) return null;
                    view.Initialize(enemy.Level, config.LevelBarAdditionalSizePerDigit, weaponsConfig, config.UnitHeadIdleAnimationConfig);
                    view.Transform.Position = floorCell.Transform.Position;
                    view.SetSize(floorCell.GetSize());
                    view.SetSortingOrder(floorCell.GetSortingOrder() + 1);
                    return view;
                }

            case IBoosterCell booster:
                {
                    var template = config.GetBoosterCell(booster.BoosterOperationType);
                    // Checked here and not left to Create, so that the log can name the operation
                    // and the position.
                    if (template is null)
                    {
                        Log.Error($"No booster view template for the operation {booster.BoosterOperationType}: the booster at ({position.X}, {position.Y}) is not drawn.");
                        return null;
                    }

                    var view = Create(template, parent, isFromPool);
                    if (view is null) return null;
                    view.SetInfo(booster.BoosterOperationType, booster.Value);
                    view.SetSize(floorCell.GetSize());
                    view.SetSortingOrder(floorCell.GetSortingOrder() + 1);
                    view.Transform.Position = floorCell.Transform.Position;
                    return view;
                }

            default:
                return null;
        }
    }

    /// <summary>
    /// The authoring variant: instantiates rather than pools, shows the start cell and draws every wall
    /// with the centre piece. Nothing in the game calls it.
    /// </summary>
    public static SpecialCellView? CreateSpecialCellViewEditor(
        IInGameBoardViewConfig config,
        IInGameWeaponsConfig weaponsConfig,
        Vector2Int position,
        ICell? cell,
        InGameCell floorCell,
        Transform parent,
        ItemsGrid grid)
    {
        switch (cell)
        {
            case IEnemyCell enemy:
                {
                    var view = Create(config.EnemySpecialCell, parent, false);
                    if (view is null) return null;
                    view.Transform.Position = floorCell.Transform.Position;
                    view.SetSize(floorCell.GetSize());
                    view.Initialize(enemy.Level, config.LevelBarAdditionalSizePerDigit, weaponsConfig, config.UnitHeadIdleAnimationConfig);
                    view.SetSortingOrder(floorCell.GetSortingOrder() + 1);
                    return view;
                }

            case { GridItemType: CellType.Start }:
                {
                    var view = Create(config.StartCellEditor, parent, false);
                    if (view is null) return null;
                    view.SetSize(floorCell.GetSize());
                    view.Transform.Position = floorCell.Transform.Position;
                    return view;
                }

            case { GridItemType: CellType.Wall }:
                {
                    var view = Create(config.WallCellView, parent, false);
                    if (view is null) return null;
                    // All four sides are passed as walls and none as off the board, so real
                    // neighbours are ignored. The returned angle is dropped, which leaves the
                    // piece unturned.
                    var (piece, _) = config.GetWallConfig(Side.Left | Side.Right | Side.Top | Side.Bottom, Side.None);
                    view.SetSprite(piece.wallSprite);
                    view.SetOutlineSprite(piece.outlineSprite);
                    view.Transform.Position = floorCell.Transform.Position;
                    view.SetSize(floorCell.GetSize());
                    return view;
                }

            default:
                // Null, finish, booster and empty cells get the same treatment as in the game,
                // except that false makes their views instantiated and not pooled.
                return CreateSpecialCellView(config, weaponsConfig, position, cell, floorCell, parent, grid, false);
        }
    }

    /// <summary>Which neighbours are walls and which lie off the board, looked at Top, Bottom, Left, Right.</summary>
    public static (Side WallSides, Side OutSides) GetWallOnOutsOnSides(Vector2Int position, ItemsGrid? grid)
    {
        // A side ends up in at most one of the two sets, and in neither when the neighbour is on
        // the board but is no wall. For example, a wall at (0, 0) with a wall at (1, 0) and floor
        // at (0, 1) gives Right as walls and Bottom | Left as outs.
        var walls = Side.None;
        var outs = Side.None;
        // Without a grid both sets stay None, as if the cell stood alone among floor cells.
        if (grid is null) return (walls, outs);
        Check(grid, position.X, position.Y + 1, Side.Top, ref walls, ref outs);
        Check(grid, position.X, position.Y - 1, Side.Bottom, ref walls, ref outs);
        Check(grid, position.X - 1, position.Y, Side.Left, ref walls, ref outs);
        Check(grid, position.X + 1, position.Y, Side.Right, ref walls, ref outs);
        return (walls, outs);
    }

    public static WallCellView? CreateWallGridItem(
        IInGameBoardViewConfig config,
        InGameCell floorCell,
        Transform parent,
        Vector3 worldPosition,
        Vector2Int position,
        ItemsGrid grid,
        bool isFromPool)
    {
        var (walls, outs) = GetWallOnOutsOnSides(position, grid);
        var (piece, angle) = config.GetWallConfig(walls, outs);
        var view = Create(config.WallCellView, parent, isFromPool);
        if (view is null) return null;
        view.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "Wall ({0}, {1}) {2})", position.X, position.Y, angle);
        view.SetSprite(piece.wallSprite);
        view.SetOutlineSprite(piece.outlineSprite);
        view.HideOutlineSides(outs, angle);
        // Get prefers the scaled transforms when there are any and falls back to the unturned
        // entry. It throws if a filled table has neither that entry nor one for this angle.
        var turned = piece.Get(angle);
        var offset = turned.offset + piece.AdditionalOffset;
        // The offset is added to the world position, so it is not rotated with the piece and must
        // already be meant for this angle.
        view.Transform.Position = worldPosition + new Vector3(offset, 0f);
        // The enum's numeric value is used directly as degrees around Z.
        view.Transform.LocalEulerAngles = new Vector3(0f, 0f, (float)angle);
        var floorSize = floorCell.GetSize();
        var sx = floorSize.X + piece.AdditionalSize.X + turned.additionSize.X;
        var sy = floorSize.Y + turned.additionSize.Y + piece.AdditionalSize.Y;
        // SetSize works along the view's own axes, which swap on the board after an odd number of
        // quarter turns. An angle of 90 gives 1 and 270 gives 3 % 2 = 1, so both swap, while 180
        // gives 0. With sx = 1.2 and sy = 1.0 at 90 degrees, the view is sized (1.0, 1.2) and
        // still covers 1.2 across and 1.0 up.
        var quarterTurns = (int)angle / 90 % 2;
        view.SetSize(quarterTurns == 1 ? new Vector2(sy, sx) : new Vector2(sx, sy));
        view.SetSortingOrder(floorCell.GetSortingOrder() + 3);
        return view;
    }

    private static void Check(ItemsGrid grid, int x, int y, Side side, ref Side walls, ref Side outs)
    {
        // Bounds are tested before the cell is read, so GetCellInfo is only asked for positions
        // inside the grid.
        if (!grid.IsValidPosition(x, y))
        {
            outs |= side;
            return;
        }

        if (grid.GetCellInfo(x, y).GridItemType == CellType.Wall) walls |= side;
    }

    private static T? Create<T>(T? template, Transform parent, bool isFromPool)
        where T : Component
    {
        // A missing template costs one view and not the whole board: the error is logged and
        // callers pass the null on.
        if (template is null)
        {
            Log.Error($"The board has no {typeof(T).Name} template to build from.");
            return null;
        }

        return isFromPool ? PelvoPool.Spawn(template, parent) : EngineObject.Instantiate(template, parent, false);
    }
}
