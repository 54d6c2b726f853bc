/*
 * Holds a level's lower number bound as a modifiable stat and writes the result into the level
 * settings.
 */
using Core.Stats;

namespace Core.LevelStats;

/// <summary>The smallest number of a level.</summary>
public class MinNumberStat : Stat<int>, ILevelStat<int>
{
    public MinNumberStat(int baseValue)
        : base(baseValue, LevelStatKeys.minNumber)
    {
    }

    public virtual void ApplyToLevelConfig(AppliedStatsContainer appliedStatsContainer)
    {
        ArgumentNullException.ThrowIfNull(appliedStatsContainer);
        // Written without comparing it to MaxNumber, so the base values must keep the range in
        // order.
        appliedStatsContainer.MinNumber = ResultValue;
    }

    protected override void ModifiersChangedInternal()
    {
    }
}
