/*
 * Shows the same text and picture at every upgrade level, since neither method reads the track it
 * is given.
 */
using Core.Upgrades;
using Engine;
using Engine.Rendering;
using View.UpgradedStats;

namespace QuarnConfigs.Stats.Level;

/// <summary>The board-size stat: a fixed picture and a fixed description.</summary>
public sealed class GridSizeUpgradedStatView : LevelUpgradedStatView
{
    public StatIconWithSprite? statIconPrefab;
    public Sprite? sprite;
    public string description = "";

    public override string GetDescription(IReadOnlyUpgradesManger upgradesManager) => description;

    public override StatIcon? CreateStatIcon(Transform parent, IReadOnlyUpgradesManger upgradesManager)
    {
        var icon = StatIcons.Create(statIconPrefab, parent, this);
        // Creation can yield null; the call is then skipped and the caller gets the null.
        icon?.SetIcon(sprite);
        return icon;
    }
}
