/*
 * Reads a currency's amount from the storage and writes it to the bar, on each change while
 * subscribed or when UpdateBar is called. SetAmount is the common path to the bar and also records
 * the amount in CurrentAmount, so outside code can count on from it between StopSubscribing and
 * StartSubscribing. Dispose ends the subscription.
 */
using Core.Currency;
using Core.Items;
using Game.Extensions;
using QuarnConfigs.Currency;

namespace View.Windows;

/// <summary>
/// Keeps a bar in step with the wallet, shifted by an optional offset. Unsubscribed, the bar keeps what it shows,
/// so flying coins can count it up before it follows the wallet again.
/// </summary>
public sealed class CurrencyBarController : IDisposable
{
    private readonly CurrencyBar currencyBar;
    private readonly ItemsStorage itemsStorage;
    private readonly CurrencyKey itemKey;
    private readonly ICurrenciesViewContainer? currenciesViewContainer;
    private readonly ICurrencyViewData? currencyViewData;
    /// <summary>
    /// Added to the stored amount in UpdateBar: 100 stored with an offset of -20 shows 80.
    /// </summary>
    private float additionalAmount;
    private bool isSubscribed;

    public CurrencyBarController(CurrencyBar currencyBar, CurrencyKey itemKey, ItemsStorage itemsStorage, ICurrenciesViewContainer? viewContainer,
        bool shouldSubscribeOnStart)
    {
        this.currencyBar = currencyBar;
        this.itemKey = itemKey;
        this.itemsStorage = itemsStorage;
        currenciesViewContainer = viewContainer ?? GameExtensions.Container?.Resolve<ICurrenciesViewContainer>();
        currencyViewData = currenciesViewContainer?.GetView(itemKey);
        currencyBar.SetIcon(currencyViewData?.Icon);
        if (shouldSubscribeOnStart)
        {
            StartSubscribing();
        }
    }

    /// <summary>
    /// The last amount given to SetAmount, offset included; assigning it directly does not redraw
    /// the bar.
    /// </summary>
    public float CurrentAmount { get; set; }

    public CurrencyKey ItemKey => itemKey;

    public CurrencyBar CurrencyBar => currencyBar;

    public bool IsSubscribed => isSubscribed;

    public void StartSubscribing()
    {
        // Keeps a repeated call from registering the handler twice.
        if (isSubscribed)
        {
            return;
        }

        itemsStorage.SubscribeToItemAmountChanged(itemKey.key, UpdateBar);
        isSubscribed = true;
        // Catches up with changes made while the bar was not subscribed.
        UpdateBar();
    }

    public void StopSubscribing()
    {
        if (!isSubscribed)
        {
            return;
        }

        itemsStorage.UnsubscribeFromItemAmountChanged(itemKey.key, UpdateBar);
        isSubscribed = false;
    }

    public void UpdateBar() => SetAmount(itemsStorage.GetAmount(itemKey.key) + additionalAmount);

    public void SetAmount(float amount)
    {
        if (currencyBar != null)
        {
            currencyBar.SetCount(amount);
        }

        CurrentAmount = amount;
    }

    public void SetAdditionalAmount(float amount)
    {
        additionalAmount = amount;
        SetAmount(CurrentAmount + amount);
    }

    public void Dispose() => StopSubscribing();
}
