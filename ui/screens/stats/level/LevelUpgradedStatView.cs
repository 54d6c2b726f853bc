using Core.LevelStats;
using Core.Name;
using Core.Stats;
using Core.Upgrades;
using Engine;
using View.UpgradedStats;

namespace QuarnConfigs.Stats.Level;

/// <summary>The view of one level stat: its key, its display name and how it is described and pictured.</summary>
public abstract class LevelUpgradedStatView : ConfigAsset, IUpgradedStatWithKeyView
{
    public LevelStatKey levelStatKey;
    public string statNamePascalCase = "";

    [NonSerialized]
    private NameContainer? nameContainer;

    public StatKey Key => levelStatKey.statKey;

    /// <summary>
    /// The stat's display name, made on first use. Reached through the view contract: an asset's own
    /// <see cref="EngineObject.Name"/> is its asset name.
    /// </summary>
    NameContainer IUpgradedStatView.Name => nameContainer ??= new NameContainer(statNamePascalCase);

    public abstract string GetDescription(IReadOnlyUpgradesManger upgradesManager);

    public abstract StatIcon? CreateStatIcon(Transform parent, IReadOnlyUpgradesManger upgradesManager);
}
