/*
 * Serves both as the authored booster and as the cell on the board, so GetCell returns the object
 * itself and no copy. Operation and value have no setters here, while WasInteracted changes during
 * play. Clone is therefore the way to get an unused booster with the same settings.
 */
using Core.GridSystem.Cells;
using Engine;
using Game.Remote;

namespace View.InGameGrid.GridItemType;

/// <summary>A booster cell: adds, subtracts, multiplies or divides the player's number by its value.</summary>
[Serializable]
public class BoosterGridItem : BaseCell, IBoosterCell
{
    [SerializeField] private BoosterOperationType boosterOperationType = BoosterOperationType.Multiply;
    [SerializeField] private int value;

    public BoosterGridItem()
    {
    }

    public BoosterGridItem(BoosterOperationType boosterOperationType, int value)
    {
        this.boosterOperationType = boosterOperationType;
        this.value = value;
    }

    public CellType GridItemType => CellType.Booster;

    public bool CanPlayerStep => true;

    public BoosterOperationType BoosterOperationType => boosterOperationType;

    public int Value => value;

    public bool WasInteracted { get; set; }

    /// <summary>Only a subtract booster can act again, and only while the remote switch allows it.</summary>
    public bool IsMultipleInteractions =>
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions && boosterOperationType == BoosterOperationType.Subtract;

    public override ICell GetCell => this;

    /// <summary>
    /// Goes through the constructor, so WasInteracted starts as false, whereas Copy carries the
    /// current flag over.
    /// </summary>
    public ICell Clone() => new BoosterGridItem(boosterOperationType, value);

    /// <summary>
    /// WasInteracted is left out, so a used and an unused booster with equal settings count as the
    /// same item.
    /// </summary>
    public override bool Compare(IInGameGridItem? cell) =>
        cell is BoosterGridItem other && other.boosterOperationType == boosterOperationType && other.value == value;

    public override IInGameGridItem Copy() => (IInGameGridItem)MemberwiseClone();

    public override string ToString() => string.Format("Booster: {0}  {1}", boosterOperationType, value);
}
