using Core.GridSystem.Cells;

namespace View.InGameGrid.GridItemType;

/// <summary>An item authored on a template cell: empty floor, start, wall, booster or enemy.</summary>
public interface IInGameGridItem
{
    /// <summary>Whether the other item describes the same item: same kind and same settings.</summary>
    bool Compare(IInGameGridItem? cell);

    /// <summary>A member-by-member copy, the interaction flag included.</summary>
    IInGameGridItem Copy();

    /// <summary>The cell this item puts on the board.</summary>
    ICell GetCell { get; }

    /// <summary>A short text for the level editor.</summary>
    string ToString();
}
