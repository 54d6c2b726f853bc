using Core.GridSystem;
using Core.GridSystem.Cells;

namespace Core.Level;

public static class GridCreator
{
    /// <summary>
    /// A board of fresh clones of the given cells, optionally mirrored left to right. Every position must be
    /// named by some item: the board rejects a position without a cell.
    /// </summary>
    public static ItemsGrid Create(int width, int height, bool shouldMirrorByX, IGridCell[] levelGridItemConfigs)
    {
        var cells = new ICell[width, height];
        foreach (var item in levelGridItemConfigs)
        {
            int x = shouldMirrorByX ? width - 1 - item.GridIndex.X : item.GridIndex.X;
            cells[x, item.GridIndex.Y] = item.Cell.Clone();
        }

        return new ItemsGrid(cells);
    }
}
