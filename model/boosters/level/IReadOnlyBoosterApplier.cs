namespace Core.Boosters.LevelBoosters;

public interface IReadOnlyBoosterApplier
{
    event Action<IReadOnlyBoosterApplier> OnCanApplyChanged;

    /// <summary>Raised after the applier acted; the stock falls by one on it.</summary>
    event Action<IReadOnlyBoosterApplier> OnApplied;

    bool CanApply { get; }
}
