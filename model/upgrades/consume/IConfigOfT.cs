using Core.Items;

namespace Core.ConsumeUpgrades;

public interface IConfig<T> : Core.Upgrades.IConfig<T>, IConfig
{
    /// <summary>The price of reaching that level; none outside the range or for a free level.</summary>
    ItemData[]? GetPrice(int index);
}
