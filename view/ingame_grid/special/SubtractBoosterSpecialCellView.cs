/*
 * Restacks a booster that has a count background, stakes and a shadow. The text and stakes share
 * the top order, one above the rest, so the text's order still serves as the inherited maximum.
 */
using Engine.Rendering;

namespace View.InGameGrid;

public class SubtractBoosterSpecialCellView : BoosterSpecialCellView
{
    public SpriteRenderer? countBackground;
    public SpriteRenderer? stakes;
    public SpriteRenderer? shadow;

    public override void SetSortingOrder(int sortingOrder)
    {
        if (cellSpriteRenderer is not null) cellSpriteRenderer.SortingOrder = sortingOrder;
        if (countBackground is not null) countBackground.SortingOrder = sortingOrder;
        if (shadow is not null) shadow.SortingOrder = sortingOrder;
        if (text is not null) text.SortingOrder = sortingOrder + 1;
        if (stakes is not null) stakes.SortingOrder = sortingOrder + 1;
    }
}
