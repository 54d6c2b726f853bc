/*
 * Represents walkable floor both as authored item and as board cell. It has no fields, so Clone
 * and Copy give equivalent objects and Compare needs to check only the type.
 */
using Core.GridSystem.Cells;

namespace View.InGameGrid.GridItemType;

/// <summary>Plain floor: the unit slides over it and nothing happens.</summary>
[Serializable]
public class EmptyGridItem : BaseCell, ICell
{
    public CellType GridItemType => CellType.Empty;

    public bool CanPlayerStep => true;

    public override ICell GetCell => this;

    public ICell Clone() => new EmptyGridItem();

    public override bool Compare(IInGameGridItem? cell) => cell is EmptyGridItem;

    public override IInGameGridItem Copy() => (IInGameGridItem)MemberwiseClone();

    public override string ToString() => string.Format("{0}: {1}", nameof(EmptyGridItem), CellType.Empty);
}
