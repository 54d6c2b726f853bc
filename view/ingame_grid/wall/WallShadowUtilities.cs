/*
 * Lays one stretched shadow under each unbroken horizontal run of walls that has open cells below
 * it. CreateShadows starts from any wall, widens to the whole run, picks a style by whether the
 * run's ends touch the sides of the grid, then spawns and sizes the shadow. Widths come from the
 * wall views' world edges, so the walls must be placed and sized first. New shadows are appended
 * to the caller's list.
 */
using System.Numerics;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;
using Pelvo.Pool;
using View.BoardView;
using View.InGameGrid.GridItemType.Wall;

namespace View.InGameGrid;

/// <summary>Drop shadows under rows of walls that stand on floor. The board does not build them.</summary>
public static class WallShadowUtilities
{
    public static void CreateShadows(IReadOnlyDictionary<Vector2Int, WallCellView> walls, ItemsGrid grid, IInGameBoardViewConfig config, BoardInGameView floor, Transform parent, List<WallShadow> shadows)
    {
        // A run may be entered from any of its cells; marking them all keeps it from getting a
        // second shadow.
        var handled = new HashSet<Vector2Int>();
        bool IsWall(int x, int y) => grid.IsValidPosition(x, y) && grid.GetCellInfo(x, y).GridItemType == CellType.Wall;
        // The cell below has the smaller Y and must exist, so walls in the bottom row cast no
        // shadow.
        bool StandsOnFloor(int x, int y) => walls.ContainsKey(new Vector2Int(x, y)) && grid.IsValidPosition(x, y - 1) && !IsWall(x, y - 1);

        foreach (var pair in walls)
        {
            var start = pair.Key;
            if (!handled.Add(start) || !StandsOnFloor(start.X, start.Y)) continue;
            // Entering a run of columns 2 to 4 at column 3 gives minX 2 and maxX 4.
            var minX = start.X;
            while (StandsOnFloor(minX - 1, start.Y)) minX--;
            var maxX = start.X;
            while (StandsOnFloor(maxX + 1, start.Y)) maxX++;
            for (var x = minX; x <= maxX; x++) handled.Add(new Vector2Int(x, start.Y));

            var leftWall = walls[new Vector2Int(minX, start.Y)];
            var rightWall = walls[new Vector2Int(maxX, start.Y)];
            var leftX = leftWall.LeftXPosition;
            var rightX = rightWall.RightXPosition;
            // Inside means that a grid cell exists beyond this end, whatever it holds.
            var leftInside = grid.IsValidPosition(minX - 1, start.Y);
            var rightInside = grid.IsValidPosition(maxX + 1, start.Y);
            WallShadowInfo info;
            var mirrored = false;
            if (leftInside && rightInside)
            {
                info = config.WallInBoardShadowInfo;
            }
            else if (leftInside)
            {
                // The right edge reuses the left edge's style, flipped, and the shadow reaches to
                // the floor's outline instead of the wall's edge.
                info = config.WallLeftOutBoardShadowInfo;
                mirrored = true;
                rightX = floor.RightOutlineX;
            }
            else
            {
                info = config.WallLeftOutBoardShadowInfo;
                leftX = floor.LeftOutlineX;
            }

            // An end grows when both the next cell in the row and the one diagonally below are
            // walls. IsWall is false outside the grid, so an end at the grid's side gets nothing
            // extra.
            var leftExtra = (!leftInside || IsWall(minX - 1, start.Y)) && IsWall(minX - 1, start.Y - 1) ? config.AdditionalWallShadowXSizeIfWasWallOnDiagonal : 0f;
            var rightExtra = (!rightInside || IsWall(maxX + 1, start.Y)) && IsWall(maxX + 1, start.Y - 1) ? config.AdditionalWallShadowXSizeIfWasWallOnDiagonal : 0f;
            var shadow = PelvoPool.Spawn(config.WallShadowPrefab, parent);
            if (shadow is null) continue;
            shadow.SetSprite(info.wallShadowSprite);
            // Two below the order of the wall through which the run was entered.
            shadow.SetSortingOrder(pair.Value.GetSortingOrder() - 2);
            shadow.SetIsFlipX(mirrored);
            // The centre shifts by half of each extra so that growth stays on its own side. Edges
            // 0 and 3 with a left extra of 0.2 give centre 1.4 and width 3.2, covering -0.2 to 3,
            // before the style's offset is added.
            shadow.Transform.Position = new Vector3(
                info.offsetFromBottom.X + (leftX + rightX) / 2f - leftExtra / 2f + rightExtra / 2f,
                info.offsetFromBottom.Y + leftWall.BottomYPosition,
                0f);
            shadow.SetSize(new Vector2(Math.Abs(rightX - leftX) + leftExtra + rightExtra, info.height));
            shadows.Add(shadow);
        }
    }
}
