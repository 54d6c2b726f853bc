using System.Diagnostics.CodeAnalysis;
using Core.ValueModifiers;

namespace Core.Upgrades;

/// <summary>
/// The levels of an upgrade track, 0-based: entry 0 is level 1 and applies from the start, so n entries
/// offer n - 1 upgrades.
/// </summary>
public interface IConfig<T> : IConfig
{
    /// <summary>The configured value of the level; none outside 0 to count - 1.</summary>
    object? GetValue(int index);

    /// <summary>A new modifier object on every call; false and none outside the range.</summary>
    bool TryCreateModifier(int index, [NotNullWhen(true)] out IValueModifier<T>? modifier);

    int UpgradesCount { get; }
}
