namespace DovraCommon.Attributes.NameOfFirstField;

/// <summary>Labels a list entry with the value of one of its fields, given as a path of field names.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class NameOfFieldValueAttribute : Attribute
{
    public readonly string? relativeFieldName;

    public NameOfFieldValueAttribute()
    {
    }

    public NameOfFieldValueAttribute(params string[] fieldNames)
    {
        relativeFieldName = string.Join(".", fieldNames);
    }
}
