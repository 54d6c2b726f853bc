using Core.Items;
using Core.Upgrades;

namespace Core.ConsumeUpgrades;

/// <summary>An upgrade track whose next level is paid from an item storage.</summary>
public interface IItemConsumableUpgradesManager : IUpgradesManger, IReadOnlyUpgradesManger
{
    ItemsStorage Storage { get; }

    ItemData[]? GetCurrentPrice();
}
