using Core.Items;

namespace RemoteConfigs.Upgrades;

/// <summary>One level of a remote upgrade list: its value and the items paid for it.</summary>
[Serializable]
public class UpgradeInfo<T>
{
    public T value = default!;
    public ItemData[]? price;
}
