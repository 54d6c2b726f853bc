/*
 * Obliges authored items to supply a board cell, a comparison, a copy and a text.
 */
using Core.GridSystem.Cells;

namespace View.InGameGrid.GridItemType;

/// <summary>Base of the authored items.</summary>
[Serializable]
public abstract class BaseCell : IInGameGridItem
{
    public abstract ICell GetCell { get; }

    public abstract bool Compare(IInGameGridItem? cell);

    public abstract IInGameGridItem Copy();

    /// <summary>
    /// Redeclared as abstract so that concrete items cannot inherit the default type-name text.
    /// </summary>
    public abstract override string ToString();
}
