using Core.Upgrades;

namespace Core.LevelUpgrades;

/// <summary>The saved level index of every level-upgrade track, by track key.</summary>
public interface ILevelUpgradesSaving
{
    public const string GRID_SIZE = "grid_size";
    public const string MIN_NUMBER = "min_number";
    public const string MAX_NUMBER = "max_number";
    public const string MERGE_REWARD_AMOUNT = "merge_reward_amount";

    IUpgradeSavings GetUpgradeSavings(string key);
}
