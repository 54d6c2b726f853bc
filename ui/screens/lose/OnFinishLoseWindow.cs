using System.Globalization;
using Engine.UI;

namespace View.Windows;

/// <summary>Lost on the finish cell: the unit's number against the number the finish asks for.</summary>
public sealed class OnFinishLoseWindow : LoseWindow
{
    public Text? currentNumberText;
    public Text? finishNumberText;

    public void SetupView(int number, int finishNumber)
    {
        if (currentNumberText != null) currentNumberText.Content = number.ToString(CultureInfo.InvariantCulture);
        if (finishNumberText != null) finishNumberText.Content = finishNumber.ToString(CultureInfo.InvariantCulture);
    }
}
