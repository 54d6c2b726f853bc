/*
 * Holds a lower and an upper bound for a field, set once by the constructor and kept exactly as
 * passed.
 */
namespace DOVRACommon.HelpersInInspectors.MinMaxSlider.Runtime;

[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class MinMaxSliderAttribute : Attribute
{
    public MinMaxSliderAttribute(float minValue, float maxValue)
    {
        MinValue = minValue;
        MaxValue = maxValue;
    }

    public float MinValue { get; }

    public float MaxValue { get; }
}
