/*
 * Compares a stored amount with a price and restyles the price text after each comparison.
 * UpdateItemData moves the storage subscription to the new item's key and evaluates at once; from
 * then on the storage's change notification calls UpdateInfo. Dispose ends that subscription.
 */
using Core.Items;

namespace DovraCommon.UI.Counted;

/// <summary>Watches the stored amount of a price's item and styles the price text by whether the player can pay it.</summary>
public sealed class EnoughItemElementController : IDisposable
{
    public event Action<EnoughItemElementController>? OnEnoughStatusChanged;

    private readonly CountedElement countedElement;
    private readonly TextData normalTextData;
    private readonly TextData notEnoughTextData;
    private readonly ItemsStorage? itemsStorage;
    private ItemData itemData;
    /// <summary>
    /// The key of the live subscription, or null when there is none; it is needed to unsubscribe
    /// after itemData has moved on to another item.
    /// </summary>
    private string? watchedKey;

    public EnoughItemElementController(CountedElement countedElement, TextData normalTextData, TextData notEnoughTextData, ItemsStorage? itemsStorage, ItemData itemData)
    {
        this.countedElement = countedElement;
        this.normalTextData = normalTextData;
        this.notEnoughTextData = notEnoughTextData;
        this.itemsStorage = itemsStorage;
        UpdateItemData(itemData);
    }

    public bool IsEnough { get; private set; }

    public ItemData ItemData => itemData;

    public void UpdateItemData(ItemData newItemData)
    {
        if (itemsStorage is not null)
        {
            if (watchedKey is not null) itemsStorage.UnsubscribeFromItemAmountChanged(watchedKey, UpdateInfo);
            watchedKey = newItemData.key;
            itemsStorage.SubscribeToItemAmountChanged(watchedKey, UpdateInfo);
        }

        itemData = newItemData;
        UpdateInfo();
    }

    /// <summary>Enough when the stored amount is at least the price (an equal amount is enough).</summary>
    public void UpdateInfo()
    {
        // Without a storage the player counts as owning 0, so only a price of zero or less is
        // enough.
        float stored = itemsStorage?.GetAmount(itemData.key) ?? 0f;
        bool wasEnough = IsEnough;
        IsEnough = stored >= itemData.amount;
        var style = IsEnough ? normalTextData : notEnoughTextData;
        if (countedElement.CountText is { } text)
        {
            text.FontSharedMaterial = style.material;
            text.Color = style.color;
        }

        // Raised only on a flip. For a price of 50, going from 40 to 60 raises it, and going on to
        // 70 does not.
        if (IsEnough != wasEnough)
        {
            OnEnoughStatusChanged?.Invoke(this);
        }
    }

    public void Dispose()
    {
        if (itemsStorage is not null && watchedKey is not null)
        {
            itemsStorage.UnsubscribeFromItemAmountChanged(watchedKey, UpdateInfo);
            // Clearing the key makes a second Dispose do nothing.
            watchedKey = null;
        }
    }
}
