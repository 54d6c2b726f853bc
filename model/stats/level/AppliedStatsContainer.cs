/*
 * Gathers the settings that level stats overwrite in place, so a caller reads the results back
 * from the instance it passed in.
 */
using Core.GridSystem;

namespace Core.LevelStats;

/// <summary>The level settings that the level stats adjust.</summary>
public class AppliedStatsContainer
{
    public AppliedStatsContainer(GridConfig gridConfig, int minNumber, int maxNumber, float mergeRewardAmount)
    {
        GridConfig = gridConfig;
        MinNumber = minNumber;
        MaxNumber = maxNumber;
        MergeRewardAmount = mergeRewardAmount;
    }

    /// <summary>
    /// Held by reference: a stat that updates the grid changes the caller's own configuration
    /// object.
    /// </summary>
    public GridConfig GridConfig { get; set; }

    public int MinNumber { get; set; }

    public int MaxNumber { get; set; }

    public float MergeRewardAmount { get; set; }
}
