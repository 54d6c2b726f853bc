namespace Core.Upgrades;

/// <summary>An upgrade track with typed results: the stat's value now and after the next upgrade.</summary>
public interface IReadOnlyUpgradesManger<out T> : IReadOnlyUpgradesManger
{
    T GetNextUpgradeResultValue();

    T GetCurrentUpgradeResultValue();
}
