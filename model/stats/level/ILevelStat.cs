using Core.Stats;

namespace Core.LevelStats;

/// <summary>A stat that writes its result into a level's settings.</summary>
public interface ILevelStat : IStat
{
    void ApplyToLevelConfig(AppliedStatsContainer appliedStatsContainer);
}
