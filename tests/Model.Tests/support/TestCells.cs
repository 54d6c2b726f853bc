/*
 * Provides simple board cells for tests: floor, wall, enemy, finish and booster. The wall is the
 * one that refuses the player's step. The last three also carry a settable WasInteracted flag.
 * Clone builds a new cell from the constructor values, so a clone starts with that flag false even
 * when its source was already used.
 */
using Core.GridSystem.Cells;
using Game.Remote;

namespace Model.Tests.Support;

/// <summary>Minimal cells honouring the board contracts, as the level templates' cells do.</summary>
public sealed class FloorCell : ICell
{
    /// <summary>
    /// The type can be chosen, so a steppable cell may stand in for any CellType; Clone passes it
    /// on.
    /// </summary>
    public FloorCell(CellType type = CellType.Empty)
    {
        GridItemType = type;
    }

    public CellType GridItemType { get; }

    public bool CanPlayerStep => true;

    public ICell Clone() => new FloorCell(GridItemType);
}

public sealed class WallCell : ICell
{
    public CellType GridItemType => CellType.Wall;

    public bool CanPlayerStep => false;

    public ICell Clone() => new WallCell();
}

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

public sealed class FinishCell : IFinishCell
{
    public CellType GridItemType => CellType.Finish;

    public bool CanPlayerStep => true;

    public bool WasInteracted { get; set; }

    public bool IsMultipleInteractions => false;

    public int LevelToFinish => 1;

    public ICell Clone() => new FinishCell();
}

public sealed class BoosterCell : IBoosterCell
{
    public BoosterCell(BoosterOperationType operation, int value)
    {
        BoosterOperationType = operation;
        Value = value;
    }

    public CellType GridItemType => CellType.Booster;

    public bool CanPlayerStep => true;

    public bool WasInteracted { get; set; }

    /// <summary>
    /// Evaluated at each read, so flipping the remote switch affects existing boosters too;
    /// operations other than Subtract stay single-use whatever the switch says.
    /// </summary>
    public bool IsMultipleInteractions =>
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions && BoosterOperationType == BoosterOperationType.Subtract;

    public BoosterOperationType BoosterOperationType { get; }

    public int Value { get; }

    public ICell Clone() => new BoosterCell(BoosterOperationType, Value);
}
