using Core.LevelUpgrades;
using Core.Stats;

namespace Core.LevelStats;

/// <summary>
/// The keys of the four level stats. A stat's upgrade track is saved under the stat's own name, so the texts are
/// the saving's keys.
/// </summary>
public static class LevelStatKeys
{
    public static readonly StatKey gridSize = new(ILevelUpgradesSaving.GRID_SIZE);
    public static readonly StatKey minNumber = new(ILevelUpgradesSaving.MIN_NUMBER);
    public static readonly StatKey maxNumber = new(ILevelUpgradesSaving.MAX_NUMBER);
    public static readonly StatKey mergeRewardAmount = new(ILevelUpgradesSaving.MERGE_REWARD_AMOUNT);

    public static readonly IReadOnlyList<StatKey> allStatKeys = Array.AsReadOnly(new[] { gridSize, minNumber, maxNumber, mergeRewardAmount });
}
