using Core.Stats;

namespace Core.LevelStats;

/// <summary>The keys of the four level stats.</summary>
public static class LevelStatKeys
{
    public static readonly StatKey gridSize = new("grid_size");
    public static readonly StatKey minNumber = new("min_number");
    public static readonly StatKey maxNumber = new("max_number");
    public static readonly StatKey mergeRewardAmount = new("merge_reward_amount");

    public static readonly IReadOnlyList<StatKey> allStatKeys = Array.AsReadOnly(new[] { gridSize, minNumber, maxNumber, mergeRewardAmount });
}
