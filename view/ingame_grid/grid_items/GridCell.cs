using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;
using View.InGameGrid.GridItemType;

namespace View.InGameGrid;

/// <summary>One position of a level template, holding the item authored there.</summary>
public class GridCell : InGameCell, IGridCell
{
    [SerializeField] private Vector2Int gridIndex;
    [SerializeField] private IInGameGridItem? inGameGridItem;
#pragma warning disable CS0649, CS0169 // placed by the level editor; the game never sets or reads them
    [SerializeField] private SpecialCellView? specialCellView;
    [SerializeField] private LevelInGameGridItemContainer? levelInGameGridItemContainer;
#pragma warning restore CS0649, CS0169

    public Vector2Int GridIndex => gridIndex;

    /// <summary>The item's board cell; a fresh enemy cell on every read for an enemy.</summary>
    /// <exception cref="InvalidOperationException">The template cell has no item.</exception>
    public ICell Cell => (inGameGridItem ?? throw new InvalidOperationException(
        $"Template cell '{Name}' at ({gridIndex.X}, {gridIndex.Y}) has no item.")).GetCell;

    public IInGameGridItem? InGameGridItem => inGameGridItem;

    /// <summary>The view placed on the cell in the level editor; the game does not read it.</summary>
    public SpecialCellView? SpecialCellView => specialCellView;

    public void Setup(Vector2Int index, IInGameGridItem item)
    {
        gridIndex = index;
        inGameGridItem = item;
    }
}
