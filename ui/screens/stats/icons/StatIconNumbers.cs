using System.Globalization;
using Engine;
using Engine.UI;
using View.UI.Grid;

namespace View.UpgradedStats;

internal static class StatIconNumbers
{
    /// <summary>Shows <paramref name="number"/> on a cell background, in the looks the grid uses for it.</summary>
    public static void Setup(Image? image, Text? text, int number, GridCellBackgroundConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var sprite = config.GetSpriteByNumber(number, out var color, out var material);
        if (image.IsAlive()) image.Sprite = sprite;
        if (!text.IsAlive()) return;
        text.Content = number.ToString(CultureInfo.InvariantCulture);
        text.Color = color;
        text.FontSharedMaterial = material;
    }
}
