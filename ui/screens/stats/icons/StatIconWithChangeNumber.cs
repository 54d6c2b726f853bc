/*
 * Fills two cells in turn from one config, so each number gets the looks the grid has for it. An
 * image or text that is not alive is skipped on its own, and the other parts are still filled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using View.UI.Grid;

namespace View.UpgradedStats;

/// <summary>An icon that reads from one number cell to another.</summary>
public class StatIconWithChangeNumber : StatIcon
{
    public RectTransform? rectTransform;
    public Image? fromNumberImage;
    public Image? toNumberImage;
    public Text? fromNumberText;
    public Text? toNumberText;

    public override void SetSize(Vector2 size) => StatIconSizes.Set(rectTransform, size);

    public void Setup(int fromNumber, int toNumber, GridCellBackgroundConfig config)
    {
        StatIconNumbers.Setup(fromNumberImage, fromNumberText, fromNumber, config);
        StatIconNumbers.Setup(toNumberImage, toNumberText, toNumber, config);
    }
}
