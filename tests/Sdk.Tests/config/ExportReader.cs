using KorvexSdk.Config;

namespace Sdk.Tests.Config;

/// <summary>Reads an export sheet (min, max, comment, project, version, name, value, type) by name.</summary>
internal static class ExportReader
{
    public static Dictionary<string, (string Value, string Type)> Read(string text)
    {
        var result = new Dictionary<string, (string, string)>();
        foreach (var row in CsvReader.ReadRows(text).Skip(1))
        {
            Assert.Equal(8, row.Count);
            result.Add(row[5], (row[6], row[7]));
        }

        return result;
    }
}
