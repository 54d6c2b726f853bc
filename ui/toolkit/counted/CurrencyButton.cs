/*
 * Switches one button between a price and a free label, and between a locked and an unlocked look.
 * SetupPrice and SetFree mirror each other: each shows its own element and hides the other's, so
 * the last call decides what is visible. The lock look is independent of both and changes only
 * through UpdateLockUnlockButton.
 */
using Core.Items;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Rendering;
using Engine.UI;
using QuarnConfigs.Currency;

namespace DovraCommon.UI.Counted;

/// <summary>A button that shows a price (icon and amount) or a free label, and can look locked while the price is out of reach.</summary>
public class CurrencyButton : Behaviour
{
    public CustomButton? button;
    public Text? freeText;
    public Material? normalPriceTextMaterial;
    public Material? notEnoughPriceTextMaterial;
    public Color notEnoughPriceTextColor = new(1f, 0.35f, 0.3f, 1f);
    public Color normalPriceTextColor = Color.White;
    public CountedElement? countedItem;

    private RectTransform? rectTransform;

    /// <summary>
    /// Handlers go straight to the inner button, so it must be assigned before anyone subscribes or
    /// unsubscribes; a missing button throws here, whereas UpdateLockUnlockButton just returns.
    /// </summary>
    public event Action<CustomButton>? OnButtonClicked
    {
        add => button!.OnClick += value;
        remove => button!.OnClick -= value;
    }

    public CustomButton? Button => button;
    public CountedElement? CountedItem => countedItem;
    public Color NotEnoughPriceTextColor => notEnoughPriceTextColor;
    public Color NormalPriceTextColor => normalPriceTextColor;
    public Material? NormalPriceTextMaterial => normalPriceTextMaterial;
    public Material? NotEnoughPriceTextMaterial => notEnoughPriceTextMaterial;
    public RectTransform RectTransform => rectTransform ??= (RectTransform)Transform;

    public void SetupPrice(ItemData itemData, ICurrencyViewData? viewData)
    {
        if (freeText is not null) freeText.Enabled = false;
        if (countedItem is null) return;
        countedItem.GameObject.SetActive(true);
        // Without view data the sprite is set to null, but the amount is still written.
        countedItem.UpdateInfo(viewData?.Icon, itemData.amount);
    }

    public void SetFree()
    {
        if (freeText is not null) freeText.Enabled = true;
        countedItem?.GameObject.SetActive(false);
    }

    /// <summary>Only the look changes: the button keeps taking clicks.</summary>
    public void UpdateLockUnlockButton(bool isUnlocked)
    {
        if (button is null) return;
        if (isUnlocked) button.UnlockOnlyVisual();
        else button.LockOnlyVisual();
    }

    public void UpdateButton(bool isUnlocked) => UpdateLockUnlockButton(isUnlocked);
}
