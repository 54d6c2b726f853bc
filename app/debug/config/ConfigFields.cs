using System.Globalization;
using System.Reflection;

namespace Game.Debug;

/// <summary>
/// How the config editor reads and writes a config record's public fields: which fields it shows and how, how
/// their values look as text, how typed text is read back, and how edits go into the record.
/// </summary>
public static class ConfigFields
{
    public const string BOOL_ATTRIBUTE_NAME = "KorvexBoolAttribute";
    public const string FLOAT_FORMAT = "0.0000";

    /// <summary>Public instance fields ordered by name, as the editor lists them.</summary>
    public static List<FieldInfo> SortedByName(Type recordType)
    {
        var fields = new List<FieldInfo>(recordType.GetFields(BindingFlags.Public | BindingFlags.Instance));
        fields.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return fields;
    }

    /// <summary>The kind the editor shows a field as, or <see cref="FieldDataType.None"/> for a type it skips.</summary>
    public static FieldDataType KindOf(FieldInfo field) => field.FieldType.Name switch
    {
        "Int32" or "Int64" => FieldDataType.Integer,
        "Single" => FieldDataType.Float,
        "String" => FieldDataType.String,
        _ => FieldDataType.None,
    };

    /// <summary>An integer field marked as a switch: shown as a toggle, on when the value is 1.</summary>
    public static bool IsSwitch(FieldInfo field)
    {
        foreach (var attribute in field.GetCustomAttributes(true))
        {
            if (attribute.GetType().Name == BOOL_ATTRIBUTE_NAME)
            {
                return true;
            }
        }

        return false;
    }

    public static string FormatValue(object? value, FieldDataType kind) => kind switch
    {
        FieldDataType.Float => Convert.ToSingle(value, CultureInfo.InvariantCulture).ToString(FLOAT_FORMAT, CultureInfo.InvariantCulture),
        FieldDataType.Integer => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "0",
        _ => value as string ?? string.Empty,
    };

    /// <summary>Reads typed text as the field's kind; text that is not such a number gives nothing.</summary>
    public static bool TryParse(string text, FieldDataType kind, out object? value)
    {
        switch (kind)
        {
            case FieldDataType.Integer when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number):
                value = number;
                return true;
            case FieldDataType.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float real):
                value = real;
                return true;
            case FieldDataType.String:
                value = text;
                return true;
            default:
                value = null;
                return false;
        }
    }

    /// <summary>Writes the values into the record's fields of those names, in declaration order; None entries are skipped.</summary>
    public static void SetValues(object record, IReadOnlyDictionary<string, FieldData> values)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!values.TryGetValue(field.Name, out var data))
            {
                continue;
            }

            switch (data.fieldDataType)
            {
                case FieldDataType.String:
                    if (field.FieldType == typeof(string))
                    {
                        field.SetValue(record, data.fieldValue as string);
                    }

                    break;
                case FieldDataType.Float:
                    if (field.FieldType == typeof(float))
                    {
                        field.SetValue(record, Convert.ToSingle(data.fieldValue, CultureInfo.InvariantCulture));
                    }

                    break;
                case FieldDataType.Integer:
                    // A 64-bit field takes the 32-bit value widened; boxing an int into it would throw.
                    int integer = Convert.ToInt32(data.fieldValue, CultureInfo.InvariantCulture);
                    if (field.FieldType == typeof(int))
                    {
                        field.SetValue(record, integer);
                    }
                    else if (field.FieldType == typeof(long))
                    {
                        field.SetValue(record, (long)integer);
                    }

                    break;
            }
        }
    }
}
