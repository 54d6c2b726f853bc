using Core.GridSystem.Cells;

namespace TestSupport.Levels;

/// <summary>A minimal cell honouring the board contracts, as the level templates' cells do.</summary>
public sealed class FloorCell : ICell
{
    public FloorCell(CellType type = CellType.Empty)
    {
        GridItemType = type;
    }

    public CellType GridItemType { get; }

    public bool CanPlayerStep => true;

    public ICell Clone() => new FloorCell(GridItemType);
}
