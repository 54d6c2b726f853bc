/*
 * Holds an operation and its value as a cell the player can step on, with repeat interaction
 * decided by a global setting.
 */
using Core.GridSystem.Cells;
using Game.Remote;

namespace TestSupport.Levels;

/// <summary>A minimal cell honouring the board contracts, as the level templates' cells do.</summary>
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
    /// Read afresh each time, so changing the setting also affects cells already built.
    /// </summary>
    public bool IsMultipleInteractions =>
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions && BoosterOperationType == BoosterOperationType.Subtract;

    public BoosterOperationType BoosterOperationType { get; }

    public int Value { get; }

    /// <summary>
    /// WasInteracted is not carried over, so a clone starts out unused.
    /// </summary>
    public ICell Clone() => new BoosterCell(BoosterOperationType, Value);
}
