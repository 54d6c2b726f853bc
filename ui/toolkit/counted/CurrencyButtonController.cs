/*
 * Keeps a currency button in step with its price and with what the storage holds. UpdateItem is
 * the centre: it picks the free label or the price, then creates or retargets the affordability
 * tracker and refreshes the lock look. Afterwards the tracker's status event refreshes that look
 * by itself, while button clicks go to the callback. Dispose must be called to detach from the
 * button and the storage.
 */
using Core.Items;
using DovraCommon.Extensions;
using DovraCommon.UI.Buttons;
using QuarnConfigs.Currency;

namespace DovraCommon.UI.Counted;

/// <summary>Binds a currency button to a price and the player's storage: free label or price, affordability look, clicks forwarded.</summary>
public sealed class CurrencyButtonController : IDisposable
{
    private readonly CurrencyButton consumableItemsButton;
    private readonly ItemsStorage itemsStorage;
    private readonly ICurrenciesViewContainer currenciesViewContainer;
    private readonly bool shouldChangeStateOnNotEnough;
    private readonly Action? onClicked;
    private ItemData itemData;
    /// <summary>
    /// Stays null when shouldChangeStateOnNotEnough is false or the button has no counted element;
    /// IsEnough then reads false, which means "not tracked" as well as "cannot pay".
    /// </summary>
    private EnoughItemElementController? enoughItemElementController;

    public CurrencyButtonController(CurrencyButton consumableItemsButton, ItemsStorage itemsStorage, ICurrenciesViewContainer currenciesViewContainer,
        ItemData itemData, Action? onClicked, bool shouldChangeStateOnNotEnough)
    {
        this.consumableItemsButton = consumableItemsButton;
        this.itemsStorage = itemsStorage;
        this.currenciesViewContainer = currenciesViewContainer;
        this.onClicked = onClicked;
        this.shouldChangeStateOnNotEnough = shouldChangeStateOnNotEnough;
        // Runs after the fields are assigned because UpdateItem reads them.
        UpdateItem(itemData);
        consumableItemsButton.OnButtonClicked += ButtonClicked;
    }

    public ItemData ItemData => itemData;

    public bool IsEnough => enoughItemElementController?.IsEnough ?? false;

    public void UpdateItem(ItemData newItem)
    {
        itemData = newItem;
        // A tolerant comparison, so an amount within rounding distance of zero also counts as
        // free.
        if (newItem.amount.Approximately(0f))
        {
            consumableItemsButton.SetFree();
        }
        else
        {
            consumableItemsButton.SetupPrice(newItem, currenciesViewContainer.GetView(newItem.key));
        }

        if (!shouldChangeStateOnNotEnough)
        {
            return;
        }

        if (enoughItemElementController is not null)
        {
            // The existing tracker is moved to the new item, which keeps the event subscription
            // below from being added twice.
            enoughItemElementController.UpdateItemData(newItem);
        }
        else if (consumableItemsButton.CountedItem is { } counted)
        {
            enoughItemElementController = new EnoughItemElementController(counted,
                new TextData(consumableItemsButton.NormalPriceTextColor, consumableItemsButton.NormalPriceTextMaterial),
                new TextData(consumableItemsButton.NotEnoughPriceTextColor, consumableItemsButton.NotEnoughPriceTextMaterial),
                itemsStorage, newItem);
            enoughItemElementController.OnEnoughStatusChanged += EnoughStatusChanged;
        }

        // The event alone is not enough: the tracker's first evaluation happens in its
        // constructor, before the handler is attached, and later ones raise it only when the
        // status flips.
        UpdateLook();
    }

    public void Dispose()
    {
        ClearEnoughItemElementControllers();
        consumableItemsButton.OnButtonClicked -= ButtonClicked;
    }

    private void ClearEnoughItemElementControllers()
    {
        if (enoughItemElementController is null) return;
        enoughItemElementController.OnEnoughStatusChanged -= EnoughStatusChanged;
        enoughItemElementController.Dispose();
        enoughItemElementController = null;
    }

    private void EnoughStatusChanged(EnoughItemElementController controller) => UpdateLook();

    private void UpdateLook() => consumableItemsButton.UpdateLockUnlockButton(enoughItemElementController?.IsEnough ?? false);

    /// <summary>
    /// IsEnough is not consulted, so the callback also runs while the price is out of reach.
    /// </summary>
    private void ButtonClicked(CustomButton button) => onClicked?.Invoke();
}
