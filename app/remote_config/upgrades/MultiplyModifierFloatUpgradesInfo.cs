/*
 * An upgrade list of float levels, each turned into a multiplying modifier; the registry in
 * `Utilities` holds no key for this kind.
 */
using System.Globalization;
using Core.ValueModifiers;
using Core.ValueModifiers.Multiply;

namespace RemoteConfigs.Upgrades;

[Serializable]
public class MultiplyModifierFloatUpgradesInfo : UpgradesListInfo<float, float>
{
    public override string ModifierName => "Multiply on float";

    public override IValueModifier<float> CreateModifier(float value) => new MultiplyModifierFloat(value);

    public override bool TryParseValue(string valueText, out float value) => FloatValues.TryParse(valueText, out value);

    /// <summary>
    /// Uses the culture that parsing uses, so the text `CanParse` returns can be parsed again.
    /// </summary>
    protected override string FormatValue(float value) => value.ToString(CultureInfo.CurrentCulture);
}
