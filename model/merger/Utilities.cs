using Core.GridSystem;
using Engine;

namespace Core.Level.Merger;

/// <summary>
/// Neighbour walks over a board. The sequences are lazy: each neighbour is computed when the walk reaches
/// it, with the board's size at that moment. Only the moving coordinate is tested against the bounds (the
/// start is taken to be on the board); cell contents and left-out cells are not consulted. Ask for a new
/// iterator to walk again: an iterator cannot be reset.
/// </summary>
public static class Utilities
{
    public static Vector2Int GetOffsetPosition(Vector2Int position, int offsetX, int offsetY) => new(position.X + offsetX, position.Y + offsetY);

    /// <summary>Left, up, right, down.</summary>
    public static IEnumerable<Vector2Int> GetNeighbors(Vector2Int pos, ItemsGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return Walk(pos, grid);

        static IEnumerable<Vector2Int> Walk(Vector2Int pos, ItemsGrid grid)
        {
            if (pos.X - 1 >= 0)
            {
                yield return GetOffsetPosition(pos, -1, 0);
            }

            if (pos.Y + 1 < grid.Height)
            {
                yield return GetOffsetPosition(pos, 0, 1);
            }

            if (pos.X + 1 < grid.Width)
            {
                yield return GetOffsetPosition(pos, 1, 0);
            }

            if (pos.Y - 1 >= 0)
            {
                yield return GetOffsetPosition(pos, 0, -1);
            }
        }
    }

    /// <summary>Down-left, up-left, up-right, down-right.</summary>
    public static IEnumerable<Vector2Int> GetDiagonalNeighbors(Vector2Int pos, ItemsGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return Walk(pos, grid);

        static IEnumerable<Vector2Int> Walk(Vector2Int pos, ItemsGrid grid)
        {
            if (pos.X - 1 >= 0 && pos.Y - 1 >= 0)
            {
                yield return GetOffsetPosition(pos, -1, -1);
            }

            if (pos.X - 1 >= 0 && pos.Y + 1 < grid.Height)
            {
                yield return GetOffsetPosition(pos, -1, 1);
            }

            if (pos.X + 1 < grid.Width && pos.Y + 1 < grid.Height)
            {
                yield return GetOffsetPosition(pos, 1, 1);
            }

            if (pos.Y - 1 >= 0 && pos.X + 1 < grid.Width)
            {
                yield return GetOffsetPosition(pos, 1, -1);
            }
        }
    }

    /// <summary>The orthogonal neighbours, then the diagonal ones, each with its diagonal flag.</summary>
    public static IEnumerable<(Vector2Int position, bool isDiagonal)> GetAllNeighbors(Vector2Int position, ItemsGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return Walk(position, grid);

        static IEnumerable<(Vector2Int position, bool isDiagonal)> Walk(Vector2Int position, ItemsGrid grid)
        {
            foreach (var neighbor in GetNeighbors(position, grid))
            {
                yield return (neighbor, false);
            }

            foreach (var neighbor in GetDiagonalNeighbors(position, grid))
            {
                yield return (neighbor, true);
            }
        }
    }
}
