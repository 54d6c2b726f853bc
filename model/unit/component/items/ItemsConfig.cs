/*
 * Holds the item array; ItemsComponent treats a null here as empty.
 */
using Core.Items;

namespace Core.Unit.Component.Items;

[Serializable]
public class ItemsConfig : IUnitComponentConfig
{
    public ItemData[] items = [];
}
