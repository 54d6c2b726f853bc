namespace Core.Stats;

/// <summary>Marks an owner of a set of stats.</summary>
public interface IStatsManager
{
}
