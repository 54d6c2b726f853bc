/*
 * An upgrade list of float levels, each turned into an additive modifier; the base class stores
 * the levels and calls these overrides.
 */
using System.Globalization;
using Core.ValueModifiers;
using Core.ValueModifiers.Additive;

namespace RemoteConfigs.Upgrades;

[Serializable]
public class AdditiveModifierFloatUpgradesInfo : UpgradesListInfo<float, float>
{
    public override string ModifierName => "Add float";

    public override IValueModifier<float> CreateModifier(float value) => new AdditiveModifierFloat(value);

    /// <summary>
    /// Infinities and not-a-number fail here, so `TryAdd` appends nothing for them.
    /// </summary>
    public override bool TryParseValue(string valueText, out float value) => FloatValues.TryParse(valueText, out value);

    protected override string FormatValue(float value) => value.ToString(CultureInfo.CurrentCulture);
}
