using System.Diagnostics.CodeAnalysis;
using Core.Items;
using Core.ValueModifiers;

namespace RemoteConfigs.Upgrades;

/// <summary>
/// A remote upgrade list: one value and one price per level, in level order. The value texts follow the
/// device's number format. Every list kind parses its value type (<typeparamref name="TParsed"/>, the same
/// type as <typeparamref name="T"/>) and makes its own modifier.
/// </summary>
[Serializable]
public abstract class UpgradesListInfo<T, TParsed> : IOneModifierConfig<T>, IRemoteConfigUpgrades
    where TParsed : T
{
    private const string NOT_PARSED_TEXT = "0";

    public UpgradeInfo<T>[] upgrades = [];

    public abstract string ModifierName { get; }

    public int UpgradesCount => upgrades?.Length ?? 0;

    public object? GetValue(int index) => IsInRange(index) ? upgrades[index].value : null;

    public bool TryCreateModifier(int index, [NotNullWhen(true)] out IValueModifier<T>? modifier)
    {
        modifier = IsInRange(index) ? CreateModifier(upgrades[index].value) : null;
        return modifier is not null;
    }

    public ItemData[]? GetPrice(int index) => IsInRange(index) ? upgrades[index].price : null;

    public void Clear() => upgrades = [];

    public bool TryAdd(string valueText, ItemData[]? prices)
    {
        if (!TryParseValue(valueText, out var value))
        {
            return false;
        }

        var levels = new UpgradeInfo<T>[UpgradesCount + 1];
        upgrades?.CopyTo(levels, 0);
        levels[^1] = new UpgradeInfo<T> { value = value, price = prices };
        upgrades = levels;
        return true;
    }

    public bool CanParse(string valueText, out string result)
    {
        if (TryParseValue(valueText, out var value))
        {
            result = FormatValue(value);
            return true;
        }

        result = NOT_PARSED_TEXT;
        return false;
    }

    /// <summary>A new modifier of the level's value.</summary>
    public abstract IValueModifier<T> CreateModifier(T value);

    public abstract bool TryParseValue(string valueText, out TParsed value);

    protected abstract string FormatValue(TParsed value);

    private bool IsInRange(int index) => upgrades is not null && index >= 0 && index < upgrades.Length;
}
