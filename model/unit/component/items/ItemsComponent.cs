/*
 * Exposes the configured items as a read-only list.
 */
using Core.Items;

namespace Core.Unit.Component.Items;

/// <summary>The items a unit carries, as configured.</summary>
public class ItemsComponent : UnitComponent<ItemsConfig>
{
    private readonly IReadOnlyList<ItemData> items;

    public ItemsComponent(ItemsConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // A null array becomes an empty list; the wrapper copies nothing, so replaced array
        // elements show through.
        items = Array.AsReadOnly(config.items ?? []);
    }

    public int ItemsCount => items.Count;

    public IReadOnlyList<ItemData> GetItems() => items;
}
