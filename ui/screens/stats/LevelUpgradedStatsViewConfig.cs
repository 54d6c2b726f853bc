using QuarnConfigs.Stats.Level;

namespace QuarnConfigs.Stats;

/// <summary>The views of the level's upgradable stats.</summary>
public sealed class LevelUpgradedStatsViewConfig : UpgradedStatsViewConfig<LevelUpgradedStatView>
{
}
