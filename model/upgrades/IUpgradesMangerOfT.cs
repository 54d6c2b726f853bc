/*
 * Joins the upgrade call with the typed read-only view of the same track.
 */
namespace Core.Upgrades;

public interface IUpgradesManger<out T> : IUpgradesManger, IReadOnlyUpgradesManger<T>
{
}
