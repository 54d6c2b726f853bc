/*
 * Wraps a currency's string key, which ItemsStorage matches exactly, case included.
 */
namespace Core.Currency;

[Serializable]
public struct CurrencyKey
{
    public string key;

    public CurrencyKey(string key)
    {
        this.key = key;
    }

    /// <summary>Coins, the game's only currency.</summary>
    public static CurrencyKey Coins => new("coins");
}
