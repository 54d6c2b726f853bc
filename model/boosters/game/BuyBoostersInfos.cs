/*
 * Wraps the purchase offers that BuyBoosterController searches by booster type.
 */
namespace Game.Boosters;

[Serializable]
public class BuyBoostersInfos
{
    public List<BuyBoosterInfo> buyBoostersInfos = new();
}
