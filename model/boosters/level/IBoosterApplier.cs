namespace Core.Boosters.LevelBoosters;

/// <summary>A booster's effect bound to one level.</summary>
public interface IBoosterApplier : IReadOnlyBoosterApplier, IDisposable
{
    void TryApply(out bool shouldRestartLevel);
}
