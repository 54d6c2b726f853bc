using Core.Items;
using Core.Stats;
using Core.Upgrades;

namespace Core.ConsumeUpgrades;

/// <summary>
/// An upgrade track whose levels are bought with items: the price of an upgrade is the list's price of the
/// level being bought (index + 1), so level 1 is never paid for, and a level without a price is free.
/// </summary>
public class ItemConsumableUpgradesManager<T> : IItemConsumableUpgradesManager, IUpgradesManger<T>
{
    /// <summary>Placement of the payment, followed by the stat's key.</summary>
    public const string PLACEMENT_PREFIX = "upgrade_";

    private readonly UpgradesManager<T> upgradesManager;
    private readonly IConfig<T> upgradeListInfo;
    private readonly ItemsStorage storage;

    public ItemConsumableUpgradesManager(ItemsStorage itemsStorage, IStat<T> stat, IConfig<T> upgradeListInfo, IUpgradeSavings? upgradeSavings = null)
    {
        storage = itemsStorage ?? throw new ArgumentNullException(nameof(itemsStorage));
        this.upgradeListInfo = upgradeListInfo ?? throw new ArgumentNullException(nameof(upgradeListInfo));
        upgradesManager = new UpgradesManager<T>(stat, upgradeListInfo, upgradeSavings);
    }

    // The inner track's own event is not passed on: this one is raised after the payment.
    public virtual event Action? OnUpgrade;

    public virtual ItemsStorage Storage => storage;

    public virtual IStat Stat => upgradesManager.Stat;

    public virtual int CurrentLevel => upgradesManager.CurrentLevel;

    public virtual int MaxLevel => upgradesManager.MaxLevel;

    public virtual object? CurrentObjectValue => upgradesManager.CurrentObjectValue;

    public virtual object? NextObjectValue => upgradesManager.NextObjectValue;

    public virtual ItemData[]? GetCurrentPrice() => upgradeListInfo.GetPrice(upgradesManager.UpgradeIndex + 1);

    /// <summary>True for a free level, otherwise whether the storage holds the price.</summary>
    public bool HasItemsForUpgrade(out ItemData[]? price)
    {
        price = GetCurrentPrice();
        return price is null || storage.HasItems(price);
    }

    public virtual bool CanUpgrade() => upgradesManager.CanUpgrade() && HasItemsForUpgrade(out _);

    public virtual bool TryUpgrade()
    {
        if (!HasItemsForUpgrade(out var price))
        {
            return false;
        }

        // The level is raised first; refused at the last level, so nothing is paid for nothing.
        if (!upgradesManager.TryUpgrade())
        {
            return false;
        }

        if (price is not null)
        {
            storage.RemoveItems(PLACEMENT_PREFIX + upgradesManager.Stat.Key.key, price);
        }

        OnUpgrade?.Invoke();
        return true;
    }

    public virtual T GetNextUpgradeResultValue() => upgradesManager.GetNextUpgradeResultValue();

    public virtual T GetCurrentUpgradeResultValue() => upgradesManager.GetCurrentUpgradeResultValue();
}
