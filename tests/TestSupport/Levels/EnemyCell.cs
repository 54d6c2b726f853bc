using Core.GridSystem.Cells;

namespace TestSupport.Levels;

/// <summary>A minimal cell honouring the board contracts, as the level templates' cells do.</summary>
public sealed class EnemyCell : IEnemyCell
{
    public EnemyCell(int level)
    {
        Level = level;
    }

    public CellType GridItemType => CellType.Enemy;

    public bool CanPlayerStep => true;

    public bool WasInteracted { get; set; }

    public bool IsMultipleInteractions => false;

    public int Level { get; }

    public ICell Clone() => new EnemyCell(Level);
}
