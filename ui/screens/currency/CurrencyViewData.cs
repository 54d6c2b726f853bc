using Core.Name;
using Engine.Rendering;

namespace QuarnConfigs.Currency;

/// <summary>The view of one currency made from its designer record.</summary>
public sealed class CurrencyViewData : ICurrencyViewData
{
    public CurrencyViewData(CurrencyInfo info)
    {
        ItemKey = info.itemKey;
        ItemName = new NameContainer(info.name);
        Icon = info.icon;
    }

    public string ItemKey { get; }

    public NameContainer ItemName { get; }

    public Sprite? Icon { get; }
}
