using Core.Boosters.LevelBoosters;
using DOVRACommon.Conditions;

namespace Core.Boosters;

using Level = Core.Level.Level;

/// <summary>A consumable aid; its effect on one level comes from the applier it creates for that level.</summary>
public interface IBooster : IDisposable
{
    BoosterType BoosterType { get; }

    /// <summary>Names the booster's stock, in the model and in the saved stock.</summary>
    string Key { get; }

    /// <summary>True when every unlock condition is passed (true without conditions).</summary>
    bool IsUnlocked
    {
        get
        {
            var conditions = UnlockConditions;
            for (int i = 0; i < conditions.Count; i++)
            {
                if (!conditions[i].IsPassed())
                {
                    return false;
                }
            }

            return true;
        }
    }

    IReadOnlyList<IReadOnlyCondition> UnlockConditions { get; }

    bool IsUnlockedAndCanApply(IReadOnlyBoosterApplier applier) => IsUnlocked && applier.CanApply;

    /// <summary>Prepares the booster: creates its unlock conditions.</summary>
    void Initialize();

    IBoosterApplier CreateApplier(Level levelCore);
}
