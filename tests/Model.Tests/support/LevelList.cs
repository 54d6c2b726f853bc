/*
 * Supplies upgrade configs for tests from plain arrays, with a factory delegate turning a level's
 * value into a modifier. Indexes are zero-based; one outside the array yields null or false
 * instead of throwing, and UpgradesCount is the array's length.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Items;
using Core.ValueModifiers;
using Core.ValueModifiers.Additive;

namespace Model.Tests.Support;

/// <summary>A priced level list over any modifier kind; counts the modifiers it made.</summary>
public sealed class LevelList<T>(Func<T, IValueModifier<T>> make, params (T Value, ItemData[]? Price)[] levels) : Core.ConsumeUpgrades.IConfig<T>
{
    public int ModifiersMade { get; private set; }

    public int UpgradesCount => levels.Length;

    public object? GetValue(int index) => InRange(index) ? levels[index].Value : null;

    public ItemData[]? GetPrice(int index) => InRange(index) ? levels[index].Price : null;

    public bool TryCreateModifier(int index, [NotNullWhen(true)] out IValueModifier<T>? modifier)
    {
        modifier = InRange(index) ? make(levels[index].Value) : null;
        // Counts successful creations, so a test can tell whether modifiers were made anew or
        // reused.
        ModifiersMade += modifier is null ? 0 : 1;
        return modifier is not null;
    }

    private bool InRange(int index) => index >= 0 && index < levels.Length;
}

public static class LevelList
{
    /// <summary>
    /// These levels carry a null price, unlike the priced ones below.
    /// </summary>
    public static LevelList<int> AddInt(params int[] values) =>
        new(v => new AdditiveModifierInt(v), values.Select(v => (v, (ItemData[]?)null)).ToArray());

    /// <summary>Additive levels; level i + 1 costs prices[i] coins (level 1 is never paid).</summary>
    public static LevelList<int> PricedInt(int[] values, params float[] coinsPerLevel) =>
        new(v => new AdditiveModifierInt(v), values.Select((v, i) => (v, (ItemData[]?)new[] { new ItemData("coins", coinsPerLevel[i]) })).ToArray());
}
