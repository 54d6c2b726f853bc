using Core.GridSystem.Cells;
using Engine;

namespace View.InGameGrid.GridItemType;

/// <summary>An authored enemy. Not a cell itself: every read of <see cref="GetCell"/> makes a fresh enemy cell.</summary>
[Serializable]
public class EnemyGridItem : BaseCell
{
    [SerializeField] private int level;

    public EnemyGridItem()
    {
    }

    public EnemyGridItem(int level)
    {
        this.level = level;
    }

    public int Level => level;

    public int LevelToFinish => level;

    /// <summary>Asked by the path tool; beating an enemy never wins by itself.</summary>
    public bool IsWinAfterKill => false;

    public override ICell GetCell => new EnemyGridCell(level);

    public override bool Compare(IInGameGridItem? cell) => cell is EnemyGridItem other && other.level == level;

    public override IInGameGridItem Copy() => (IInGameGridItem)MemberwiseClone();

    public override string ToString() => string.Format("Enemy: Level {0}", level);
}
