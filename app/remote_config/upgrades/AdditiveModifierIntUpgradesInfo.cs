/*
 * An upgrade list of whole-number levels, parsed and formatted in the current culture and each
 * turned into an additive modifier.
 */
using System.Globalization;
using Core.ValueModifiers;
using Core.ValueModifiers.Additive;

namespace RemoteConfigs.Upgrades;

[Serializable]
public class AdditiveModifierIntUpgradesInfo : UpgradesListInfo<int, int>
{
    public override string ModifierName => "Add int";

    public override IValueModifier<int> CreateModifier(int value) => new AdditiveModifierInt(value);

    /// <summary>
    /// Accepts only a sign, digits and surrounding spaces: "1.5" or "3000000000" fails, and
    /// `TryAdd` then appends nothing.
    /// </summary>
    public override bool TryParseValue(string valueText, out int value) =>
        int.TryParse(valueText, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    protected override string FormatValue(int value) => value.ToString(CultureInfo.CurrentCulture);
}
