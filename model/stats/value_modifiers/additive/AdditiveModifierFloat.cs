/*
 * Adds the stored float to the running value and ignores the base: 2.5 on 10 gives 12.5.
 */
namespace Core.ValueModifiers.Additive;

public class AdditiveModifierFloat : AdditiveModifier<float>
{
    public AdditiveModifierFloat(float additiveValue)
        : base(additiveValue)
    {
    }

    public override float GetResult(float baseValue, float currentValue) => ModifiedValue + currentValue;
}
