/*
 * Pairs a currency key with an amount and unwraps the key to give the ItemData form that
 * ItemsStorage takes.
 */
using Core.Items;

namespace Core.Currency;

[Serializable]
public struct CurrencyData
{
    public CurrencyKey key;
    public float amount;

    public CurrencyData(CurrencyKey key, float amount)
    {
        this.key = key;
        this.amount = amount;
    }

    public ItemData ToItemData() => new(key.key, amount);
}
