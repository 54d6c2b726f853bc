using Core.Upgrades;

namespace View.UpgradedStats;

/// <summary>Finds the view of an upgrade track's stat.</summary>
public interface IUpgradedStatsViewContainer
{
    IUpgradedStatView? GetStatView(IReadOnlyUpgradesManger upgradeManager);
}
