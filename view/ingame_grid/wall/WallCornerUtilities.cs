/*
 * Adds corner pieces for one wall on the edge of the board. TryCreateWallCorners learns which
 * neighbours are walls and which sides are outside, then picks the ends where a piece belongs. Its
 * local Make spawns each piece from the pool, has Place turn and position it, and appends it to
 * the caller's list, which is not cleared here. The wall and floor must already have their final
 * positions, because their outlines are read at once.
 */
using System.Numerics;
using Core.Common;
using Core.GridSystem;
using Engine;
using Pelvo.Pool;
using View.BoardView;
using View.InGameGrid.GridItemType.Wall;

namespace View.InGameGrid;

/// <summary>Corner pieces where outlined walls on the board's edge meet the board outline. The board does not build them.</summary>
public static class WallCornerUtilities
{
    public static void TryCreateWallCorners(WallCellView wall, Vector2Int position, ItemsGrid grid, WallCorner? template, BoardInGameView floor, Transform parent, List<WallCorner> corners)
    {
        if (template is null) return;
        var (walls, outs) = Utilities.GetWallOnOutsOnSides(position, grid);
        bool Has(Side mask, Side side) => (mask & side) != 0;

        // A neighbouring wall carries the outline on, so no piece is made at that end. With only
        // Left outside and a wall above, the top piece is skipped and the bottom one, joined to
        // Left, is made if no wall is below.
        if (Has(outs, Side.Left))
        {
            // With Left and Top both outside, the wall fills a board corner and its top edge can
            // only end on the right, so the piece goes there instead.
            if (Has(outs, Side.Top)) Make(Side.Right | Side.Top, Side.Top, !Has(walls, Side.Right));
            else Make(Side.Left | Side.Top, Side.Left, !Has(walls, Side.Top));
            if (Has(outs, Side.Bottom)) Make(Side.Right | Side.Bottom, Side.Bottom, !Has(walls, Side.Right));
            else Make(Side.Left | Side.Bottom, Side.Left, !Has(walls, Side.Bottom));
        }
        else if (Has(outs, Side.Right))
        {
            // The mirror image of the left case: a wall in the top right corner gets its top piece
            // on the left end.
            if (Has(outs, Side.Top)) Make(Side.Left | Side.Top, Side.Top, !Has(walls, Side.Left));
            else Make(Side.Right | Side.Top, Side.Right, !Has(walls, Side.Top));
            if (Has(outs, Side.Bottom)) Make(Side.Left | Side.Bottom, Side.Bottom, !Has(walls, Side.Left));
            else Make(Side.Right | Side.Bottom, Side.Right, !Has(walls, Side.Bottom));
        }
        else
        {
            // Away from the left and right edges, both ends of an outer side may need a piece. A
            // wall with no outside neighbour gets none.
            if (Has(outs, Side.Top))
            {
                Make(Side.Right | Side.Top, Side.Top, !Has(walls, Side.Right));
                Make(Side.Left | Side.Top, Side.Top, !Has(walls, Side.Left));
            }

            if (Has(outs, Side.Bottom))
            {
                Make(Side.Right | Side.Bottom, Side.Bottom, !Has(walls, Side.Right));
                Make(Side.Left | Side.Bottom, Side.Bottom, !Has(walls, Side.Left));
            }
        }

        void Make(Side corner, Side joined, bool allowed)
        {
            if (!allowed) return;
            // The pool may return nothing, in which case this corner is left out and the others
            // still go ahead.
            var view = PelvoPool.Spawn(template, parent);
            if (view is null) return;
            Place(view, corner, joined, wall, floor);
            view.GameObject.Name = $"WallCorner_{corner}_{joined}_{wall.GameObject.Name}";
            corners.Add(view);
        }
    }

    private static void Place(WallCorner corner, Side position, Side joined, WallCellView wall, BoardInGameView floor)
    {
        // Each plan holds a turn in radians, a target X and Y, and which anchor has to meet each
        // target. One target comes from the wall and the other from the floor, and the two axes
        // use different anchors. For Right and Top joined to Top, the piece makes a half turn, its
        // right anchor meets the wall's right outline in X, and its bottom anchor meets the
        // floor's top outline in Y.
        const float pi = MathF.PI;
        (float Turn, float X, bool XByRight, float Y, bool YByRight) plan = (position, joined) switch
        {
            (Side.Right | Side.Top, Side.Top) => (pi, wall.RightOutlinePosition.X, true, floor.GridTopOutlineCenter, false),
            (Side.Right | Side.Top, _) => (0f, floor.GridRightOutlineCenter, true, wall.TopOutlinePosition.Y, false),
            (Side.Left | Side.Top, Side.Top) => (pi / 2f, wall.LeftOutlinePosition.X, false, floor.GridTopOutlineCenter, true),
            (Side.Left | Side.Top, _) => (3f * pi / 2f, floor.GridLeftOutlineCenter, false, wall.TopOutlinePosition.Y, true),
            (Side.Left | Side.Bottom, Side.Bottom) => (0f, wall.LeftOutlinePosition.X, true, floor.GridBottomOutlineCenter, false),
            (Side.Left | Side.Bottom, _) => (pi, floor.GridLeftOutlineCenter, true, wall.BottomOutlinePosition.Y, false),
            (Side.Right | Side.Bottom, Side.Right) => (pi / 2f, floor.GridRightOutlineCenter, false, wall.BottomOutlinePosition.Y, true),
            _ => (3f * pi / 2f, wall.RightOutlinePosition.X, false, floor.GridBottomOutlineCenter, true),
        };
        // The turn must come before the anchors are read, since they follow the rotation. It is
        // converted to degrees here: 3 * pi / 2 becomes 270.
        corner.Transform.LocalEulerAngles = new Vector3(0f, 0f, plan.Turn * 180f / pi);
        var xAnchor = plan.XByRight ? corner.RightSideCenterPosition : corner.BottomSideCenterPosition;
        var p = corner.Transform.Position;
        // Moves the piece by the gap between target and anchor: a target of 3 with the anchor at
        // 3.4 shifts it by -0.4.
        corner.Transform.Position = new Vector3(p.X + plan.X - xAnchor.X, p.Y, p.Z);
        var yAnchor = plan.YByRight ? corner.RightSideCenterPosition : corner.BottomSideCenterPosition;
        // The position is read again so that the Y move keeps the X just set.
        p = corner.Transform.Position;
        corner.Transform.Position = new Vector3(p.X, p.Y + plan.Y - yAnchor.Y, p.Z);
    }
}
