using Core.Upgrades;

namespace RemoteConfigs.Upgrades;

/// <summary>A reference to an upgrade list, read as the list of <typeparamref name="T"/> it should be.</summary>
[Serializable]
public class OneModifierUpgradesConfig<T>
{
    public IConfig? upgradeListInfo;

    [NonSerialized]
    private IConfig<T>? tUpgradeListInfo;

    /// <summary>The referenced list as a list of <typeparamref name="T"/>, remembered; none when it is of another kind.</summary>
    public IConfig<T>? UpgradeListInfo => tUpgradeListInfo ??= upgradeListInfo as IConfig<T>;
}
