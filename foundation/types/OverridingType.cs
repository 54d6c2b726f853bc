namespace DOVRACommon.CustomTypes;

/// <summary>A value that replaces a default only when its switch is on.</summary>
[Serializable]
public class OverridingType<T>
{
    public bool shouldOverride;
    public T? value;

    public OverridingType()
    {
    }

    public OverridingType(bool shouldOverride, T value)
    {
        this.shouldOverride = shouldOverride;
        this.value = value;
    }

    /// <summary>Always writes the stored value; returns whether it should be used.</summary>
    public bool TryGetValue(out T? result)
    {
        result = value;
        return shouldOverride;
    }
}
