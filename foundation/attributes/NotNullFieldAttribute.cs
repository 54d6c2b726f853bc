namespace DovraCommon.Attributes;

/// <summary>Marks a field that designers must fill; the values listed also count as empty.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class NotNullFieldAttribute : Attribute
{
    public readonly List<object>? compareValues;

    public NotNullFieldAttribute()
    {
    }

    public NotNullFieldAttribute(params object[] compareValues)
    {
        this.compareValues = new List<object>(compareValues);
    }
}
