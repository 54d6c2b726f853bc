/*
 * Keeps the booster and its level, and lets TryApply reach the subclass's effect when CanApply is
 * true. The subclass raises OnApplied itself once the effect is in place, and
 * ApplyBoosterController spends one booster on that event.
 */
using Core.Boosters;
using Core.Boosters.LevelBoosters;

namespace Game.Boosters.Appliers;

using Level = Core.Level.Level;

/// <summary>The effect of one booster on one level.</summary>
public abstract class BoosterApplier<T> : IBoosterApplier
    where T : IBooster
{
    protected readonly T booster;
    protected readonly Level levelCore;

    protected BoosterApplier(T booster, Level levelCore)
    {
        this.booster = booster ?? throw new ArgumentNullException(nameof(booster));
        this.levelCore = levelCore ?? throw new ArgumentNullException(nameof(levelCore));
    }

    public abstract event Action<IReadOnlyBoosterApplier>? OnCanApplyChanged;

    public abstract event Action<IReadOnlyBoosterApplier>? OnApplied;

    public abstract bool CanApply { get; }

    public virtual void TryApply(out bool shouldRestartLevel)
    {
        // Covers the declined case, in which no restart is requested and OnApplied is not raised.
        shouldRestartLevel = false;
        if (CanApply)
        {
            TryApplyInternal(out shouldRestartLevel);
        }
    }

    public virtual void Dispose()
    {
    }

    /// <summary>
    /// TryApply checks CanApply first, so an implementation may rely on it, as
    /// AddNumberBoosterApplier does for its player controller.
    /// </summary>
    protected abstract void TryApplyInternal(out bool shouldRestartLevel);
}
