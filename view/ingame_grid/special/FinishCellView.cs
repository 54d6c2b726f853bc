/*
 * Controls the layers of a finish cell: an amount, a second text, a foreground and its mask, each
 * of them optional. Initialize turns the texts on and the mask off, so the effects of DisableTexts
 * and EnableForegroundMask last until it is called again.
 */
using System.Globalization;
using Engine.Rendering;

namespace View.InGameGrid;

/// <summary>The finish cell's view. Played boards never hold a finish cell, so the game never builds one.</summary>
public class FinishCellView : SpecialCellView
{
    public SpriteRenderer? foregroundRenderer;
    public SpriteRenderer? foregroundMask;
    public TextRenderer? amountText;
    public TextRenderer? finishText;

    public override void Initialize()
    {
        base.Initialize();
        EnableForegroundMask(false);
        if (amountText is not null) amountText.Enabled = true;
        if (finishText is not null) finishText.Enabled = true;
    }

    public void SetLevel(int level)
    {
        if (amountText is not null) amountText.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void EnableForegroundMask(bool isEnabled)
    {
        if (foregroundMask is not null) foregroundMask.Enabled = isEnabled;
    }

    public void SetForegroundOrder(int order)
    {
        if (foregroundRenderer is not null) foregroundRenderer.SortingOrder = order;
    }

    /// <summary>
    /// Switches off the renderers but keeps their strings, so Initialize can show the same amount
    /// again.
    /// </summary>
    public void DisableTexts()
    {
        if (amountText is not null) amountText.Enabled = false;
        if (finishText is not null) finishText.Enabled = false;
    }

    /// <summary>
    /// Order 10 puts the texts at 11 and the foreground at 12, replacing any order set earlier
    /// through SetForegroundOrder. The mask's order is not changed.
    /// </summary>
    public override void SetSortingOrder(int sortingOrder)
    {
        base.SetSortingOrder(sortingOrder);
        if (amountText is not null) amountText.SortingOrder = sortingOrder + 1;
        if (finishText is not null) finishText.SortingOrder = sortingOrder + 1;
        SetForegroundOrder(sortingOrder + 2);
    }
}
