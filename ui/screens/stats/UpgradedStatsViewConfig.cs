using Core.Stats;
using Core.Upgrades;
using Engine;
using View.UpgradedStats;

namespace QuarnConfigs.Stats;

/// <summary>
/// The stat views of one feature, found by the stat's key. Lookups by key are cached; lookups by upgrade
/// track walk the list each time.
/// </summary>
public abstract class UpgradedStatsViewConfig<T> : ConfigAsset, IUpgradedStatsViewContainer
    where T : class, IUpgradedStatWithKeyView
{
    public T[] unitStatViews = Array.Empty<T>();

    [NonSerialized]
    private readonly Dictionary<string, T> unitStatViewsDictionary = new(StringComparer.Ordinal);

    public T? GetStatView(StatKey statKey)
    {
        string key = statKey.key ?? string.Empty;
        if (unitStatViewsDictionary.TryGetValue(key, out var cached)) return cached;
        foreach (var view in unitStatViews)
        {
            if (view is not null && view.Key == statKey)
            {
                unitStatViewsDictionary[key] = view;
                return view;
            }
        }

        Log.Error("Stat view not found for key: " + statKey, this);
        return null;
    }

    public IUpgradedStatView? GetStatView(IReadOnlyUpgradesManger upgradeManager)
    {
        ArgumentNullException.ThrowIfNull(upgradeManager);
        var statKey = upgradeManager.Stat?.Key ?? default;
        foreach (var view in unitStatViews)
        {
            if (view is not null && view.Key == statKey) return view;
        }

        Log.Error("Stat view not found for upgrade manager: " + statKey, this);
        return null;
    }

    /// <summary>Called when designers change the asset: the cached lookups may point at old entries.</summary>
    public void OnValidate() => unitStatViewsDictionary.Clear();
}
