/*
 * Carries the level lists into LevelUpgradesManager, which turns a list into a track only when it
 * is present and has at least one level.
 */
namespace Core.LevelUpgrades;

/// <summary>The priced level lists of the level upgrades; any of them may be missing.</summary>
public class LevelUpgradesConfig
{
    public readonly ConsumeUpgrades.IConfig<int>? gridSizeConfig;
    public readonly ConsumeUpgrades.IConfig<int>? maxNumberConfig;
    public readonly ConsumeUpgrades.IConfig<int>? minNumberConfig;
    public readonly ConsumeUpgrades.IConfig<float>? mergeRewardAmountConfig;

    /// <summary>
    /// Three lists share one type, so swapped arguments still compile; the largest number comes
    /// before the smallest here.
    /// </summary>
    public LevelUpgradesConfig(
        ConsumeUpgrades.IConfig<int>? gridSizeConfig,
        ConsumeUpgrades.IConfig<int>? maxNumberConfig,
        ConsumeUpgrades.IConfig<int>? minNumberConfig,
        ConsumeUpgrades.IConfig<float>? mergeRewardAmountConfig)
    {
        this.gridSizeConfig = gridSizeConfig;
        this.maxNumberConfig = maxNumberConfig;
        this.minNumberConfig = minNumberConfig;
        this.mergeRewardAmountConfig = mergeRewardAmountConfig;
    }
}
