/*
 * Adds to the read-only view the call that raises the level, returning false when refused.
 */
namespace Core.Upgrades;

public interface IUpgradesManger : IReadOnlyUpgradesManger
{
    bool TryUpgrade();
}
