using Core.ConsumeUpgrades;
using Core.LevelStats;
using Core.Player.Items;
using Core.Stats;
using Core.Upgrades;
using Engine;

namespace Core.LevelUpgrades;

/// <summary>
/// The coin-priced upgrade tracks of a level's settings: grid size, smallest number and merge reward, each
/// built when its list has levels. The largest number has a list and a saved key but no track; its stat acts
/// only through the stats manager.
/// </summary>
public class LevelUpgradesManager
{
    private readonly LevelStatsManager levelStatsManager;
    private readonly List<IItemConsumableUpgradesManager> upgradesManagers;
    private readonly PlayerCurrencyStorage currencyStorage;

    public LevelUpgradesManager(LevelStatsManager levelStatsManager, PlayerCurrencyStorage currencyStorage, LevelUpgradesConfig levelUpgradesConfig, ILevelUpgradesSaving saving)
    {
        this.levelStatsManager = levelStatsManager ?? throw new ArgumentNullException(nameof(levelStatsManager));
        this.currencyStorage = currencyStorage ?? throw new ArgumentNullException(nameof(currencyStorage));
        ArgumentNullException.ThrowIfNull(levelUpgradesConfig);
        ArgumentNullException.ThrowIfNull(saving);
        upgradesManagers = new List<IItemConsumableUpgradesManager>(levelStatsManager.StatsCount);
        UpgradesManagers = upgradesManagers.AsReadOnly();

        // Each key is asked for before its list is looked at, so the saving knows all three keys.
        var gridSizeSaving = saving.GetUpgradeSavings(ILevelUpgradesSaving.GRID_SIZE);
        TryAdd<int, AdditionalGridSizeStat>(levelUpgradesConfig.gridSizeConfig, gridSizeSaving);
        var minNumberSaving = saving.GetUpgradeSavings(ILevelUpgradesSaving.MIN_NUMBER);
        TryAdd<int, MinNumberStat>(levelUpgradesConfig.minNumberConfig, minNumberSaving);
        var mergeRewardSaving = saving.GetUpgradeSavings(ILevelUpgradesSaving.MERGE_REWARD_AMOUNT);
        TryAdd<float, MergeRewardsStat>(levelUpgradesConfig.mergeRewardAmountConfig, mergeRewardSaving);

        foreach (var manager in upgradesManagers)
        {
            manager.OnUpgrade += () => OnUpgrade?.Invoke(manager);
        }
    }

    /// <summary>Raised with the track that upgraded.</summary>
    public event Action<IItemConsumableUpgradesManager>? OnUpgrade;

    public LevelStatsManager LevelStatsManager => levelStatsManager;

    public IReadOnlyList<IItemConsumableUpgradesManager> UpgradesManagers { get; }

    public bool CanUpgradeAny
    {
        get
        {
            foreach (var manager in upgradesManagers)
            {
                if (manager.CanUpgrade())
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The first track whose stat carries the key; none when no track does.</summary>
    public IItemConsumableUpgradesManager? GetUpgradesManager(StatKey statKey)
    {
        foreach (var manager in upgradesManagers)
        {
            if (string.Equals(manager.Stat.Key.key, statKey.key, StringComparison.Ordinal))
            {
                return manager;
            }
        }

        return null;
    }

    public IReadOnlyUpgradesManger[] GetUpgradesManagers()
    {
        var result = new IReadOnlyUpgradesManger[upgradesManagers.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = upgradesManagers[i];
        }

        return result;
    }

    /// <summary>
    /// Builds the track of a list that has levels. A stat class the stats manager does not hold gives no
    /// track (a track without a stat could only fail later): it is logged with the class name.
    /// </summary>
    public void TryAdd<T, TStat>(ConsumeUpgrades.IConfig<T>? list, IUpgradeSavings saving)
        where TStat : class, ILevelStat<T>
    {
        if (list is null || list.UpgradesCount <= 0)
        {
            return;
        }

        var stat = levelStatsManager.GetStat<TStat>();
        if (stat is null)
        {
            Log.Error($"Level upgrades: the stats manager holds no {typeof(TStat).Name}; its upgrade track is left out.");
            return;
        }

        upgradesManagers.Add(new ItemConsumableUpgradesManager<T>(currencyStorage, stat, list, saving));
    }
}
