using Core.Stats;

namespace View.UpgradedStats;

/// <summary>A stat view that knows which stat it shows.</summary>
public interface IUpgradedStatWithKeyView : IUpgradedStatView
{
    StatKey Key { get; }
}
