/*
 * Carries a cell count as a modifiable stat and hands its result to the grid configuration, which
 * does the resizing.
 */
using Core.Stats;

namespace Core.LevelStats;

/// <summary>The number of cells a level's board grows by.</summary>
public class AdditionalGridSizeStat : Stat<int>, ILevelStat<int>
{
    public AdditionalGridSizeStat(int additionalCellsCount)
        : base(additionalCellsCount, LevelStatKeys.gridSize)
    {
    }

    public virtual void ApplyToLevelConfig(AppliedStatsContainer appliedStatsContainer)
    {
        ArgumentNullException.ThrowIfNull(appliedStatsContainer);
        // Without a grid configuration the stat is skipped silently, whereas a null container
        // throws.
        appliedStatsContainer.GridConfig?.UpdateGrid(ResultValue);
    }

    protected override void ModifiersChangedInternal()
    {
    }
}
