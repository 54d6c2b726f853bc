using Core.GridSystem.Cells;

namespace View.InGameGrid.GridItemType;

/// <summary>An enemy on the board: beaten by a number at least its level.</summary>
public class EnemyGridCell : IEnemyCell
{
    public EnemyGridCell(int level)
    {
        Level = level;
    }

    public int Level { get; }

    public bool WasInteracted { get; set; }

    public bool IsMultipleInteractions => false;

    public CellType GridItemType => CellType.Enemy;

    public bool CanPlayerStep => true;

    public ICell Clone() => new EnemyGridCell(Level);
}
