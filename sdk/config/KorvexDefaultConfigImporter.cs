using System.Globalization;
using System.Reflection;
using System.Text;
using DOVRACommon.Logger;
using Engine;

namespace KorvexSdk.Config;

/// <summary>
/// Fills a game-config record from a comma-separated sheet and writes the default copy out
/// in the publisher's upload layout. Import rows: name, type, value, min, max, comment.
/// </summary>
public static class KorvexDefaultConfigImporter
{
    public const string EXPORT_HEADER = "min,max,comment,project_id,version_id,col_name,col_value,col_type";

    private const int IMPORT_COLUMNS = 6;

    /// <summary>
    /// Imports a sheet into the default copy (isDefaultConfig) or the live record. Every row is
    /// read and checked before any field changes, so a failed import leaves the record as it was.
    /// </summary>
    public static void ImportCsvFromText(string csvText, bool isDefaultConfig, bool shouldSave)
    {
        var rows = ParseCsv(csvText);
        var target = isDefaultConfig ? KorvexDefaultConfig.DefaultConfig : KorvexDefaultConfig.Config;
        var changes = new List<(FieldInfo Field, object Value)>();
        foreach (var field in GetFieldsInDeclarationOrder())
        {
            if (!rows.TryGetValue(field.Name, out var row))
            {
                continue;
            }

            string value = Unquote(row.fieldValue);
            object? parsed = ParseValue(field, row.fieldType, value);
            if (parsed != null)
            {
                changes.Add((field, parsed));
            }
        }

        foreach (var (field, value) in changes)
        {
            field.SetValue(target, value);
        }

        if (shouldSave)
        {
            KorvexDefaultConfig.MarkChanged();
        }

        CustomDebug.Log("Import complete success");
    }

    /// <summary>Reads the sheet from a packaged text resource or a file and imports it; an empty path does nothing.</summary>
    public static void ImportCsvFromFile(string path, bool isDefaultConfig, bool shouldSave, bool isFromResources)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        ImportCsvFromText(ReadText(path, isFromResources), isDefaultConfig, shouldSave);
    }

    public static void ImportFromConfig(KorvexGameConfig otherConfig)
    {
        KorvexDefaultConfig.SetDefaultConfig(otherConfig);
    }

    /// <summary>Reads every row of an import sheet into a map by name; short rows and repeated names fail.</summary>
    public static Dictionary<string, ConfigData> ParseCsv(string text)
    {
        var result = new Dictionary<string, ConfigData>(StringComparer.Ordinal);
        var rows = CsvReader.ReadRows(text);
        for (int i = 0; i < rows.Count; i++)
        {
            var cells = rows[i];
            if (cells.Count < IMPORT_COLUMNS)
            {
                throw new FormatException(string.Format(CultureInfo.InvariantCulture,
                    "Config sheet row {0} ('{1}') has {2} fields; {3} are needed.", i + 1, cells[0], cells.Count, IMPORT_COLUMNS));
            }

            string name = cells[0];
            if (result.ContainsKey(name))
            {
                throw new FormatException(string.Format(CultureInfo.InvariantCulture,
                    "Config sheet row {0} repeats the name '{1}'.", i + 1, name));
            }

            result.Add(name, new ConfigData
            {
                fieldType = cells[1],
                fieldValue = cells[2],
                minValue = cells[3],
                maxValue = cells[4],
                comment = cells[5],
            });
        }

        return result;
    }

    public static Dictionary<string, ConfigData> ParseScvByPath(string path, bool isFromResources)
    {
        return ParseCsv(ReadText(path, isFromResources));
    }

    /// <summary>
    /// Writes the default copy as a sheet in the upload layout, reusing min, max and comment of
    /// an earlier import sheet when one is given. Cells are quoted where the reader needs it.
    /// </summary>
    public static void ExportCsv(string oldFilePath, string savePath)
    {
        var oldRows = string.IsNullOrEmpty(oldFilePath)
            ? new Dictionary<string, ConfigData>(StringComparer.Ordinal)
            : ParseScvByPath(oldFilePath, false);
        string text = BuildExportText(KorvexDefaultConfig.DefaultConfig, oldRows);
        if (!string.IsNullOrEmpty(savePath))
        {
            File.WriteAllText(savePath, text);
        }

        CustomDebug.Log("Export complete");
    }

    /// <summary>The export sheet's text for a record; fields ordered by name.</summary>
    public static string BuildExportText(KorvexGameConfig config, IReadOnlyDictionary<string, ConfigData> oldRows)
    {
        var fields = GetFieldsInDeclarationOrder();
        fields.Sort((a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        var builder = new StringBuilder();
        builder.Append(EXPORT_HEADER).Append('\n');
        foreach (var field in fields)
        {
            string value = Convert.ToString(field.GetValue(config), CultureInfo.InvariantCulture) ?? string.Empty;
            string type = GetExportType(field.FieldType, value);
            string min = "0";
            string max = "0";
            string comment = string.Empty;
            if (oldRows.TryGetValue(field.Name, out var old))
            {
                min = old.minValue;
                max = old.maxValue;
                comment = old.comment;
            }

            builder.Append(CsvReader.Quote(min)).Append(',')
                .Append(CsvReader.Quote(max)).Append(',')
                .Append(CsvReader.Quote(comment)).Append(",0,0,")
                .Append(field.Name).Append(',')
                .Append(CsvReader.Quote(value)).Append(',')
                .Append(type).Append('\n');
        }

        return builder.ToString();
    }

    private static string GetExportType(Type fieldType, string value)
    {
        if (fieldType == typeof(int) || fieldType == typeof(long))
        {
            return "INT";
        }

        if (fieldType == typeof(float))
        {
            return "FLOAT";
        }

        // A JSON object reads as TEXT (also when its text is already enclosed in quotes),
        // anything else as JSON; the import treats both labels alike.
        bool isObject = (value.Length > 0 && value[0] == '{') || (value.Length > 1 && value[1] == '{');
        return isObject ? "TEXT" : "JSON";
    }

    private static object? ParseValue(FieldInfo field, string type, string value)
    {
        switch (type)
        {
            case "INT":
                int intValue = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
                    ? i
                    : throw new FormatException($"Config field '{field.Name}': '{value}' is not a 32-bit integer.");
                return CheckAssignable(field, intValue, type);
            case "FLOAT":
                float floatValue = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                    ? f
                    : throw new FormatException($"Config field '{field.Name}': '{value}' is not a number.");
                return CheckAssignable(field, floatValue, type);
            case "JSON":
            case "TEXT":
                return CheckAssignable(field, value, type);
            default:
                return null;
        }
    }

    private static object CheckAssignable(FieldInfo field, object value, string type)
    {
        if (!field.FieldType.IsInstanceOfType(value))
        {
            throw new FormatException($"Config field '{field.Name}' of type {field.FieldType.Name} cannot take a {type} value.");
        }

        return value;
    }

    private static string Unquote(string value)
    {
        if (value.Length > 0 && value[0] == '"')
        {
            string inner = value.Length >= 2 ? value.Substring(1, value.Length - 2) : string.Empty;
            return inner.Replace("\"\"", "\"");
        }

        return value;
    }

    private static List<FieldInfo> GetFieldsInDeclarationOrder()
    {
        var fields = new List<FieldInfo>(typeof(KorvexGameConfig).GetFields(BindingFlags.Public | BindingFlags.Instance));
        fields.Sort((a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields;
    }

    private static string ReadText(string path, bool isFromResources)
    {
        if (!isFromResources)
        {
            return File.ReadAllText(path);
        }

        var asset = Resources.Load<TextAsset>(path);
        if (asset == null)
        {
            throw new FileNotFoundException("Config sheet resource not found: " + path, path);
        }

        return asset.Text;
    }
}
