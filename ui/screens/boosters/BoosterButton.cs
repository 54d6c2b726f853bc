/*
 * Extends the price button with an icon created from the booster's own prefab.
 */
using Core.Boosters;
using DovraCommon.UI.Counted;
using Engine;

namespace View.Windows;

/// <summary>A booster's price button with the booster's icon.</summary>
public sealed class BoosterButton : CurrencyButton
{
    public RectTransform? boosterIconParent;
    public BoosterIcon? boosterIcon;

    public void Initialize(BoosterIcon? iconPrefab, BoosterType boosterType)
    {
        if (iconPrefab != null)
        {
            // Without a dedicated parent the icon hangs directly under the button.
            boosterIcon = Instantiate(iconPrefab, boosterIconParent ?? Transform, false);
        }
    }
}
