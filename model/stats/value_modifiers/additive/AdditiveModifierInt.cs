/*
 * Adds the stored integer to the running value and ignores the base: 3 on 10 gives 13.
 */
namespace Core.ValueModifiers.Additive;

public class AdditiveModifierInt : AdditiveModifier<int>
{
    public AdditiveModifierInt(int additiveValue)
        : base(additiveValue)
    {
    }

    public override int GetResult(int baseValue, int currentValue) => currentValue + ModifiedValue;
}
