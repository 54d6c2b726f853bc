/*
 * Restacks a booster that has a glow and a shadow: the cell sprite and glow take the given order,
 * the shadow goes one above and the text two above, which keeps the inherited maximum correct.
 */
using Engine.Rendering;

namespace View.InGameGrid;

public class MultiplyBoosterSpecialCellView : BoosterSpecialCellView
{
    public SpriteRenderer? glow;
    public SpriteRenderer? shadow;

    public override void SetSortingOrder(int sortingOrder)
    {
        if (cellSpriteRenderer is not null) cellSpriteRenderer.SortingOrder = sortingOrder;
        if (glow is not null) glow.SortingOrder = sortingOrder;
        if (shadow is not null) shadow.SortingOrder = sortingOrder + 1;
        if (text is not null) text.SortingOrder = sortingOrder + 2;
    }
}
