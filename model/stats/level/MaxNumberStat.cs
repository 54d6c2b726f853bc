/*
 * Holds a level's upper number bound as a modifiable stat and writes the result into the level
 * settings.
 */
using Core.Stats;

namespace Core.LevelStats;

/// <summary>The largest number of a level.</summary>
public class MaxNumberStat : Stat<int>, ILevelStat<int>
{
    public MaxNumberStat(int baseValue)
        : base(baseValue, LevelStatKeys.maxNumber)
    {
    }

    public virtual void ApplyToLevelConfig(AppliedStatsContainer appliedStatsContainer)
    {
        ArgumentNullException.ThrowIfNull(appliedStatsContainer);
        // Replaces the earlier maximum, so of several such stats the last one applied wins.
        appliedStatsContainer.MaxNumber = ResultValue;
    }

    protected override void ModifiersChangedInternal()
    {
    }
}
