/*
 * Supplies the cell size and spacing that a board is laid out with.
 */
using System.Numerics;

namespace View.InGameGrid;

public interface IBoardViewConfig
{
    Vector2 GridCellSize { get; }

    Vector2 GridCellSpacing { get; }
}
