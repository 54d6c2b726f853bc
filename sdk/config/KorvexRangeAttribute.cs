namespace KorvexSdk.Config;

/// <summary>The values a whole-number field of the game config may take; a remote value outside them is refused.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KorvexRangeAttribute : Attribute
{
    public KorvexRangeAttribute(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; }

    public int Max { get; }
}
