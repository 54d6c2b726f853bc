/*
 * Owns the unlock conditions that a subclass creates and shows them as a read-only list.
 * Initialize has to run before the conditions are read, because until then the list is empty and
 * an empty list counts as unlocked. The subclass also supplies the type, the stock key and the
 * applier that acts on a level.
 */
using Core.Boosters.LevelBoosters;
using DOVRACommon.Conditions;

namespace Core.Boosters;

using Level = Core.Level.Level;

public abstract class Booster : IBooster
{
    private List<ICondition> unlockConditions = new();
    private IReadOnlyList<IReadOnlyCondition>? readOnlyUnlockConditions;

    public abstract BoosterType BoosterType { get; }

    public abstract string Key { get; }

    /// <summary>The unlock conditions in order; the same list object on every call.</summary>
    public virtual IReadOnlyList<IReadOnlyCondition> UnlockConditions
    {
        get
        {
            if (readOnlyUnlockConditions == null)
            {
                var conditions = new List<IReadOnlyCondition>(unlockConditions.Count);
                foreach (var condition in unlockConditions)
                {
                    conditions.Add(condition);
                }

                readOnlyUnlockConditions = conditions.AsReadOnly();
            }

            return readOnlyUnlockConditions;
        }
    }

    public virtual void Initialize()
    {
        unlockConditions = CreateUnlockedConditions() ?? new List<ICondition>();
        // Drops the list built from the earlier conditions; without this, UnlockConditions would
        // go on returning them after a second Initialize.
        readOnlyUnlockConditions = null;
    }

    public abstract IBoosterApplier CreateApplier(Level levelCore);

    public virtual void Dispose()
    {
        foreach (var condition in unlockConditions)
        {
            condition?.Dispose();
        }
    }

    protected abstract List<ICondition> CreateUnlockedConditions();
}
