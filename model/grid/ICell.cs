namespace Core.GridSystem.Cells;

/// <summary>One cell of the board. Concrete cells live with the level templates.</summary>
public interface ICell
{
    CellType GridItemType { get; }

    /// <summary>Whether the sliding unit may enter the cell; only walls answer false.</summary>
    bool CanPlayerStep { get; }

    /// <summary>A new, independent cell of the same kind and settings that has not been interacted with.</summary>
    ICell Clone();
}
