using Core.Name;
using Core.Upgrades;
using Engine;

namespace View.UpgradedStats;

/// <summary>How one upgradable stat is named, described and pictured on screen.</summary>
public interface IUpgradedStatView
{
    NameContainer Name { get; }

    string GetDescription(IReadOnlyUpgradesManger upgradesManager);

    StatIcon? CreateStatIcon(Transform parent, IReadOnlyUpgradesManger upgradesManager);
}
