/*
 * Describes and pictures a stat whose track yields whole numbers. Both methods ask the track for
 * its int form: the text is filled from the current value alone, while the icon is given the
 * current and the next value. On a track of another type the description logs an error and returns
 * a message as its text.
 */
using System.Globalization;
using Core.Upgrades;
using Engine;
using View.UpgradedStats;

namespace QuarnConfigs.Stats.Level;

/// <summary>The largest-number stat: its icon reads from the current to the next largest number.</summary>
public sealed class MaxNumberUpgradedStatView : LevelUpgradedStatView
{
    public StatIconWithChangeNumber? statIconPrefab;
    public string descriptionPattern = "";

    public override string GetDescription(IReadOnlyUpgradesManger upgradesManager)
    {
        if (upgradesManager is IReadOnlyUpgradesManger<int> manager)
        {
            return string.Format(CultureInfo.InvariantCulture, descriptionPattern, manager.GetCurrentUpgradeResultValue());
        }

        Log.Error("MaxNumberUpgradedStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>.", this);
        return "MaxNumberStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>.";
    }

    public override StatIcon? CreateStatIcon(Transform parent, IReadOnlyUpgradesManger upgradesManager)
    {
        var icon = StatIcons.Create(statIconPrefab, parent, this);
        // The icon is returned even when one of these tests fails; it then keeps what its template
        // shows.
        if (icon is not null && upgradesManager is IReadOnlyUpgradesManger<int> manager && StatIcons.TryGetCellConfig(this, out var config))
        {
            icon.Setup(manager.GetCurrentUpgradeResultValue(), manager.GetNextUpgradeResultValue(), config);
        }

        return icon;
    }
}
