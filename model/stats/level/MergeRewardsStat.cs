/*
 * Holds a level's merge reward as a modifiable stat and writes the result into the level settings.
 */
using Core.Stats;

namespace Core.LevelStats;

/// <summary>The reward amount of a merge.</summary>
public class MergeRewardsStat : Stat<float>, ILevelStat<float>
{
    public MergeRewardsStat(float baseValue)
        : base(baseValue, LevelStatKeys.mergeRewardAmount)
    {
    }

    public virtual void ApplyToLevelConfig(AppliedStatsContainer appliedStatsContainer)
    {
        ArgumentNullException.ThrowIfNull(appliedStatsContainer);
        // Overwrites instead of adding, so the base value must already include the level's own
        // reward.
        appliedStatsContainer.MergeRewardAmount = ResultValue;
    }

    protected override void ModifiersChangedInternal()
    {
    }
}
