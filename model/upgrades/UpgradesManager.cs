using Core.Stats;
using Core.ValueModifiers;

namespace Core.Upgrades;

/// <summary>
/// Binds a stat to a list of levels: the current level's modifier sits on the stat, so the stat's result
/// always reflects the bought level. The index lives in the saving; a stored index outside the list is kept
/// as it is and clamped only where a level's modifier is asked for.
/// </summary>
public class UpgradesManager<T> : IUpgradesManger<T>
{
    private readonly IStat<T> stat;
    private readonly IUpgradeSavings savings;
    private readonly IConfig<T> upgradeListInfo;
    private IValueModifier<T>? currentModifier;
    private int upgradeIndex;

    public UpgradesManager(IStat<T> stat, IConfig<T> upgradeListInfo, IUpgradeSavings? upgradeSavings = null)
    {
        this.stat = stat ?? throw new ArgumentNullException(nameof(stat));
        this.upgradeListInfo = upgradeListInfo ?? throw new ArgumentNullException(nameof(upgradeListInfo));
        savings = upgradeSavings ?? new EmptyUpgradeSaving();
        upgradeIndex = savings.UpgradeIndex;
        ApplyCurrentLevel();
    }

    public virtual event Action? OnUpgrade;

    public virtual IStat Stat => stat;

    public virtual int CurrentLevel => upgradeIndex + 1;

    public virtual int MaxLevel => upgradeListInfo.UpgradesCount;

    public int UpgradeIndex => upgradeIndex;

    public virtual object? CurrentObjectValue => upgradeListInfo.GetValue(upgradeIndex);

    public virtual object? NextObjectValue => upgradeListInfo.GetValue(upgradeIndex + 1);

    public virtual bool CanUpgrade() => upgradeIndex + 1 < upgradeListInfo.UpgradesCount;

    public virtual bool TryUpgrade()
    {
        if (!CanUpgrade())
        {
            return false;
        }

        upgradeIndex++;
        ApplyCurrentLevel();
        savings.UpgradeIndex = upgradeIndex;
        OnUpgrade?.Invoke();
        return true;
    }

    /// <summary>
    /// The stat's value with the next level's modifier in place of the current one; at the last level the
    /// same level again, so the current value. An empty list has no level to offer and previews the stat
    /// without any level of this track.
    /// </summary>
    public virtual T GetNextUpgradeResultValue()
    {
        upgradeListInfo.TryCreateModifier(ClampIndex(upgradeIndex + 1), out var nextModifier);
        return stat.PreviewValueWithModifier(nextModifier, currentModifier);
    }

    public virtual T GetCurrentUpgradeResultValue() => stat.CurrentResultValue;

    private void ApplyCurrentLevel()
    {
        if (currentModifier is not null)
        {
            stat.RemoveValueModifier(currentModifier);
        }

        currentModifier = null;
        if (upgradeListInfo.TryCreateModifier(ClampIndex(upgradeIndex), out var modifier))
        {
            currentModifier = modifier;
            stat.AddValueModifier(modifier);
        }
    }

    private int ClampIndex(int index)
    {
        if (index < 0)
        {
            return 0;
        }

        int count = upgradeListInfo.UpgradesCount;
        return index < count ? index : count - 1;
    }
}
