using Core.Boosters;

namespace RemoteConfigs.Boosters;

/// <summary>What every remotely tuned booster shares: whether it is offered, how many a purchase gives and its coin price.</summary>
[Serializable]
public abstract class BaseBoosterRemoteConfig
{
    public bool isEnabled;
    public int buyAmount;
    public int coinsPrice;

    public abstract BoosterType BoosterType { get; }
}
