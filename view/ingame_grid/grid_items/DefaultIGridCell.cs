/*
 * Pairs a fixed grid index with a wall of its own, created in the constructor, so instances never
 * share a cell object.
 */
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;

namespace View.InGameGrid.GridItemType;

/// <summary>A wall placed at a grid position.</summary>
public class DefaultIGridCell : IGridCell
{
    public DefaultIGridCell(Vector2Int gridIndex)
    {
        GridIndex = gridIndex;
        Cell = new WallGridItem();
    }

    public Vector2Int GridIndex { get; }

    public ICell Cell { get; }
}
