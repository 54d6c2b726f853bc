using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Loading;

/// <summary>How the loading screen and the splash show their progress: the bar's fill and a whole percentage, halves to even.</summary>
public static class LoadingProgress
{
    public static void Show(Image? bar, Text? label, float progress)
    {
        if (bar.IsAlive())
        {
            bar!.FillAmount = progress;
        }

        if (label.IsAlive())
        {
            label!.Content = MathUtil.RoundToInt(progress * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
