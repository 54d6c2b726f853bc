/*
 * Describes a stat whose track yields floats and gives it an icon that is never handed a number.
 * The reward is therefore told by the description, where it is shortened before it goes into the
 * pattern.
 */
using System.Globalization;
using Core.Common.LongNumber;
using Core.Upgrades;
using Engine;
using View.UpgradedStats;

namespace QuarnConfigs.Stats.Level;

/// <summary>The merge-reward stat: a plain icon and the current reward written short.</summary>
public sealed class MergeRewardAmountUpgradedStatView : LevelUpgradedStatView
{
    public StatIconObject? statIconWithNumberPrefab;
    public string descriptionPattern = "";

    public override string GetDescription(IReadOnlyUpgradesManger upgradesManager)
    {
        if (upgradesManager is IReadOnlyUpgradesManger<float> manager)
        {
            // The pattern receives a finished string, so a numeric format inside it, such as
            // {0:0.0}, has no effect.
            return string.Format(CultureInfo.InvariantCulture, descriptionPattern,
                LongNumberUtilities.ToPrettyString(manager.GetCurrentUpgradeResultValue()));
        }

        const string message = "MergeRewardAmountUpgradedStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<float>.";
        Log.Error(message, this);
        return message;
    }

    public override StatIcon? CreateStatIcon(Transform parent, IReadOnlyUpgradesManger upgradesManager) =>
        StatIcons.Create(statIconWithNumberPrefab, parent, this);
}
