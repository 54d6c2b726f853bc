using System.Globalization;
using Engine;
using Engine.UI;

namespace View.UI.Grid;

/// <summary>
/// A square interface cell that shows a number on the background its number calls for. It has no reward
/// badge and no selection look, so the board layout's clean-up calls change nothing on it.
/// </summary>
public class GridNumberCell : GridCell
{
    public Image? image;
    public Text? numberText;

    public void SetupNumber(int number, GridCellBackgroundConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var sprite = config.GetSpriteByNumber(number, out var textColor, out var textMaterial);
        if (image.IsAlive()) image.Sprite = sprite;
        if (!numberText.IsAlive()) return;
        numberText.Content = number.ToString(CultureInfo.InvariantCulture);
        numberText.Color = textColor;
        numberText.FontSharedMaterial = textMaterial;
    }

    public override void Despawn()
    {
    }

    public override void HideSelectedAnimation(bool isImmediate)
    {
    }
}
