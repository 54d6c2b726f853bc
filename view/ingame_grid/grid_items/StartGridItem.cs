using Core.GridSystem.Cells;

namespace View.InGameGrid.GridItemType;

/// <summary>The cell the player's unit starts on; floor for the rest of the level.</summary>
[Serializable]
public class StartGridItem : BaseCell, ICell
{
    public CellType GridItemType => CellType.Start;

    public bool CanPlayerStep => true;

    public override ICell GetCell => this;

    public ICell Clone() => new StartGridItem();

    public override bool Compare(IInGameGridItem? cell) => cell is StartGridItem;

    public override IInGameGridItem Copy() => (IInGameGridItem)MemberwiseClone();

    public override string ToString() => "Start";
}
