using Engine;

namespace DovraCommon.CustomTypes.MinMaxType;

[Serializable]
public class MinMaxValue : MinMaxType<float>
{
    public MinMaxValue()
        : this(0f, 0f)
    {
    }

    public MinMaxValue(float minValue, float maxValue)
        : base(minValue, maxValue)
    {
    }

    /// <summary>
    /// A float draw with both ends included; with <paramref name="isInt"/> the bounds are truncated
    /// toward zero and an integer is drawn with the upper bound excluded.
    /// </summary>
    public float RandomValue(bool isInt = false)
    {
        if (isInt)
        {
            return GameRandom.Range((int)minValue, (int)maxValue);
        }

        return GameRandom.Range(minValue, maxValue);
    }

    public float Delta() => maxValue - minValue;

    public float GetFactor(float value)
    {
        if (minValue == maxValue)
        {
            return 0f;
        }

        return Clamp01((value - minValue) / (maxValue - minValue));
    }

    public float ValueBetween(float factor) => minValue + Clamp01(factor) * (maxValue - minValue);

    public float Clamp(float value) => value < minValue ? minValue : value > maxValue ? maxValue : value;

    public bool IsContain(float value) => minValue <= value && value <= maxValue;

    public void Add(float value)
    {
        minValue += value;
        maxValue += value;
    }

    internal static float Clamp01(float factor) => factor < 0f ? 0f : factor > 1f ? 1f : factor;
}
