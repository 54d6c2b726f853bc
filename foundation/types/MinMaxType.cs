namespace DovraCommon.CustomTypes.MinMaxType;

/// <summary>A designer-set range; the bounds are stored as given, never checked or reordered.</summary>
[Serializable]
public class MinMaxType<T>
{
    public T minValue;
    public T maxValue;

    public MinMaxType(T minValue, T maxValue)
    {
        this.minValue = minValue;
        this.maxValue = maxValue;
    }
}
