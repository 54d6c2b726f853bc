/*
 * Joins the modifier's display name and typed `IConfig<T>` in one contract.
 */
namespace RemoteConfigs.Upgrades;

public interface IOneModifierConfig<T> : IOneModifierConfig, Core.ConsumeUpgrades.IConfig<T>
{
}
