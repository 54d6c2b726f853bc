using Core.GridSystem.Cells;

namespace TestSupport.Levels;

/// <summary>A minimal cell honouring the board contracts, as the level templates' cells do.</summary>
public sealed class WallCell : ICell
{
    public CellType GridItemType => CellType.Wall;

    public bool CanPlayerStep => false;

    public ICell Clone() => new WallCell();
}
