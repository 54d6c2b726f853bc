/*
 * Joins a typed stat with the ability to write level settings.
 */
using Core.Stats;

namespace Core.LevelStats;

public interface ILevelStat<T> : ILevelStat, IStat<T>
{
}
