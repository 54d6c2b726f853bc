using Core.Currency;
using Core.Items;

namespace QuarnConfigs.Currency;

/// <summary>The view data of every currency, by item, by currency key or by key text.</summary>
public interface ICurrenciesViewContainer
{
    ICurrencyViewData? GetView(Item item);

    ICurrencyViewData? GetView(CurrencyKey currencyKey);

    ICurrencyViewData? GetView(string key);

    string[] GetAllItemKeys();
}
