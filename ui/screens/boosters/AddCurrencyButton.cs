/*
 * Writes one coin amount into all the button's labels and sets the currency picture.
 */
using System.Globalization;
using DovraCommon.UI.Buttons;
using Engine.Rendering;
using Engine.UI;

namespace View.Windows;

/// <summary>The button that grants coins for a rewarded ad.</summary>
public sealed class AddCurrencyButton : CustomButton
{
    public Text?[] texts = Array.Empty<Text?>();
    public Image? currencyImage;

    public void SetAmount(int amount, Sprite? icon)
    {
        if (currencyImage != null) currencyImage.Sprite = icon;
        foreach (var text in texts)
        {
            // Empty slots in the array are skipped, so an amount of 50 gives "+50" in the others.
            if (text != null) text.Content = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
