/*
 * Describes and pictures a stat whose track yields whole numbers. Both methods read the value
 * after the next upgrade, not the current one, and need the track's int form. Otherwise the
 * description logs an error and returns a message as its text, and the icon stays as its template.
 */
using System.Globalization;
using Core.Upgrades;
using Engine;
using View.UpgradedStats;

namespace QuarnConfigs.Stats.Level;

/// <summary>The smallest-number stat: the icon shows the number the next upgrade leaves behind.</summary>
public sealed class MinNumberUpgradedStatView : LevelUpgradedStatView
{
    public StatIconWithNumber? statIconWithNumberPrefab;
    public string descriptionPattern = "";

    public override string GetDescription(IReadOnlyUpgradesManger upgradesManager)
    {
        if (upgradesManager is IReadOnlyUpgradesManger<int> manager)
        {
            return string.Format(CultureInfo.InvariantCulture, descriptionPattern, manager.GetNextUpgradeResultValue());
        }

        Log.Error("MinNumberUpgradedStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>.", this);
        return "MinNumberStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>.";
    }

    public override StatIcon? CreateStatIcon(Transform parent, IReadOnlyUpgradesManger upgradesManager)
    {
        var icon = StatIcons.Create(statIconWithNumberPrefab, parent, this);
        if (icon is not null && upgradesManager is IReadOnlyUpgradesManger<int> manager && StatIcons.TryGetCellConfig(this, out var config))
        {
            // One below the next value: if that is 4, the icon shows 3 while the description gets
            // 4.
            icon.Setup(manager.GetNextUpgradeResultValue() - 1, config);
        }

        return icon;
    }
}
