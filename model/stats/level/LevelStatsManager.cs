using Core.Stats;

namespace Core.LevelStats;

/// <summary>Applies its level stats to a level's settings, in list order.</summary>
public class LevelStatsManager : IStatsManager
{
    private readonly List<ILevelStat> stats;

    /// <summary>Holds the list itself, not a copy.</summary>
    public LevelStatsManager(List<ILevelStat> stats)
    {
        this.stats = stats ?? throw new ArgumentNullException(nameof(stats));
    }

    public int StatsCount => stats.Count;

    public void ApplyToConfig(AppliedStatsContainer appliedStatsContainer)
    {
        foreach (var stat in stats)
        {
            stat.ApplyToLevelConfig(appliedStatsContainer);
        }
    }

    /// <summary>The first stat that is a <typeparamref name="T"/>; none when there is none.</summary>
    public T? GetStat<T>()
        where T : class, ILevelStat
    {
        foreach (var stat in stats)
        {
            if (stat is T typed)
            {
                return typed;
            }
        }

        return null;
    }
}
