using Core.Stats;

namespace Core.Upgrades;

/// <summary>An upgrade track as its views read it: the stat it upgrades.</summary>
public interface IReadOnlyUpgradesManger
{
    IStat Stat { get; }
}
