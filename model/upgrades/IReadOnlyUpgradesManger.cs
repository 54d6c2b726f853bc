using Core.Stats;

namespace Core.Upgrades;

/// <summary>An upgrade track as its readers see it: the stat it raises and where it stands.</summary>
public interface IReadOnlyUpgradesManger
{
    event Action? OnUpgrade;

    IStat Stat { get; }

    /// <summary>The level shown to the player: the 0-based index + 1.</summary>
    int CurrentLevel { get; }

    int MaxLevel { get; }

    bool CanUpgrade();

    object? CurrentObjectValue { get; }

    object? NextObjectValue { get; }

    bool IsMaxLevel => CurrentLevel >= MaxLevel;
}
