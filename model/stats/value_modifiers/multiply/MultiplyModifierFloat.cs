namespace Core.ValueModifiers.Multiply;

/// <summary>
/// Multiplies the base: adds (multiplier - 1) x base to the running value, so two x1.5 on 10 give 20, not
/// 22.5. <see cref="ModifiedValue"/> reports the stored share (multiplier - 1), not the multiplier.
/// </summary>
public class MultiplyModifierFloat : IValueModifier<float>
{
    private readonly float multiplyValue;

    public MultiplyModifierFloat(float multiplyValue)
    {
        this.multiplyValue = multiplyValue - 1f;
    }

    public float ModifiedValue => multiplyValue;

    public float GetResult(float baseValue, float currentValue)
    {
        // Single precision, product first: the same rounding on every platform.
        float share = multiplyValue * baseValue;
        return share + currentValue;
    }
}
