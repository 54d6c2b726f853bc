/*
 * Passes its cell to StatIconNumbers, where the config picks sprite, colour and material by
 * number; an image or text that is not alive is skipped.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using View.UI.Grid;

namespace View.UpgradedStats;

/// <summary>An icon that shows one number cell.</summary>
public class StatIconWithNumber : StatIcon
{
    public RectTransform? rectTransform;
    public Image? background;
    public Text? numberText;

    public override void SetSize(Vector2 size) => StatIconSizes.Set(rectTransform, size);

    public void Setup(int number, GridCellBackgroundConfig config) => StatIconNumbers.Setup(background, numberText, number, config);
}
