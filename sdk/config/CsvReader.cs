using System.Text;

namespace KorvexSdk.Config;

/// <summary>
/// A small comma-separated-values reader: comma delimiter, a field in double quotes may hold
/// commas, line breaks and doubled quotes. Blank lines are skipped.
/// </summary>
public static class CsvReader
{
    public static List<List<string>> ReadRows(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        bool inQuotes = false;
        bool rowHasContent = false;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (inQuotes)
            {
                if (c == '"')
                {
                    if (i + 1 < text.Length && text[i + 1] == '"')
                    {
                        field.Append('"');
                        i += 2;
                        continue;
                    }

                    inQuotes = false;
                    i++;
                    continue;
                }

                field.Append(c);
                i++;
                continue;
            }

            switch (c)
            {
                case '"' when field.Length == 0:
                    inQuotes = true;
                    rowHasContent = true;
                    break;
                case ',':
                    row.Add(field.ToString());
                    field.Clear();
                    rowHasContent = true;
                    break;
                case '\r':
                case '\n':
                    EndRow();
                    if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                    {
                        i++;
                    }

                    break;
                default:
                    field.Append(c);
                    rowHasContent = true;
                    break;
            }

            i++;
        }

        if (inQuotes)
        {
            throw new FormatException("Unterminated quoted field in row " + (rows.Count + 1) + ".");
        }

        EndRow();
        return rows;

        void EndRow()
        {
            if (rowHasContent)
            {
                row.Add(field.ToString());
                rows.Add(row);
                row = new List<string>();
            }

            field.Clear();
            rowHasContent = false;
        }
    }

    /// <summary>
    /// Quotes a cell when it holds a comma, a double quote or a line break, doubling inner
    /// quotes, so that <see cref="ReadRows"/> reads it back unchanged.
    /// </summary>
    public static string Quote(string value)
    {
        if (value.IndexOfAny(SpecialCharacters) < 0)
        {
            return value;
        }

        return "\"" + value.Replace("\"", "\"\"") + "\"";
    }

    private static readonly char[] SpecialCharacters = { ',', '"', '\r', '\n' };
}
