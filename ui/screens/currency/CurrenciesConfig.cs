using Core.Currency;
using Core.Items;
using Engine;

namespace QuarnConfigs.Currency;

/// <summary>Every currency's icon and name; views are made on first request and cached by key.</summary>
public sealed class CurrenciesConfig : ConfigAsset, ICurrenciesViewContainer
{
    public List<CurrencyInfo> itemsInfos = new();

    [NonSerialized]
    private Dictionary<string, ICurrencyViewData> itemsViews = new();

    public ICurrencyViewData? GetView(Item item) => GetItemData(item.Key);

    public ICurrencyViewData? GetView(CurrencyKey currencyKey) => GetItemData(currencyKey.key);

    public ICurrencyViewData? GetView(string key) => GetItemData(key);

    public ICurrencyViewData GetItemData(string key)
    {
        itemsViews ??= new Dictionary<string, ICurrencyViewData>();
        key ??= "";
        if (itemsViews.TryGetValue(key, out var cached))
        {
            return cached;
        }

        CurrencyInfo? found = null;
        foreach (var info in itemsInfos)
        {
            if (info.itemKey == key)
            {
                found = info;
                break;
            }
        }

        // A key without an entry still gets (and keeps) a view, empty: the bar then shows no icon rather than failing.
        var view = new CurrencyViewData(found ?? new CurrencyInfo());
        itemsViews[key] = view;
        return view;
    }

    public string[] GetItemsKeys()
    {
        var keys = new string[itemsInfos.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = itemsInfos[i].itemKey;
        }

        return keys;
    }

    public string[] GetAllItemKeys() => GetItemsKeys();

    public CurrencyKey[] GetAlwaysVisibleItems()
    {
        var keys = GetItemsKeys();
        var items = new CurrencyKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            items[i] = new CurrencyKey(keys[i]);
        }

        return items;
    }
}
