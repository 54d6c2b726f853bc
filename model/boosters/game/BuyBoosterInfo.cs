using Core.Boosters;
using Core.Currency;

namespace Game.Boosters;

/// <summary>A purchase offer: how many boosters of a kind a price buys.</summary>
[Serializable]
public class BuyBoosterInfo
{
    public BoosterType boosterType;
    public int amount;
    public CurrencyData price;

    public BuyBoosterInfo()
    {
    }

    public BuyBoosterInfo(BoosterType boosterType, int amount, CurrencyData price)
    {
        this.boosterType = boosterType;
        this.amount = amount;
        this.price = price;
    }
}
