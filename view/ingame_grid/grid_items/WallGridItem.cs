/*
 * Represents a wall as authored item and board cell in one object. It carries no settings, so two
 * walls always compare as equal.
 */
using Core.GridSystem.Cells;

namespace View.InGameGrid.GridItemType;

/// <summary>A wall: the only cell that stops the sliding unit.</summary>
[Serializable]
public class WallGridItem : BaseCell, ICell
{
    /// <summary>
    /// Utilities relies on this value, not on the class, to recognise walls and wall neighbours.
    /// </summary>
    public CellType GridItemType => CellType.Wall;

    public bool CanPlayerStep => false;

    public override ICell GetCell => this;

    public ICell Clone() => new WallGridItem();

    public override bool Compare(IInGameGridItem? cell) => cell is WallGridItem;

    public override IInGameGridItem Copy() => (IInGameGridItem)MemberwiseClone();

    public override string ToString() => "Wall";
}
