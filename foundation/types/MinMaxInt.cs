using Engine;

namespace DovraCommon.CustomTypes.MinMaxType;

[Serializable]
public class MinMaxInt : MinMaxType<int>
{
    public MinMaxInt()
        : this(0, 0)
    {
    }

    public MinMaxInt(int minValue, int maxValue)
        : base(minValue, maxValue)
    {
    }

    /// <summary>A draw from the shared source, min included and max excluded.</summary>
    public int RandomValue() => GameRandom.Range(minValue, maxValue);

    /// <summary>A draw from the shared source with both ends included.</summary>
    public int RandomValueInclusive() => GameRandom.Range(minValue, maxValue + 1);

    public int Delta() => maxValue - minValue;

    public int Clamp(int value) => value < minValue ? minValue : value > maxValue ? maxValue : value;

    public bool IsContain(int value) => minValue <= value && value <= maxValue;

    public void Add(int value)
    {
        minValue += value;
        maxValue += value;
    }
}
