using System.Globalization;
using Core.Level;

namespace Utilities.Parsers.Level;

/// <summary>Reads a tab-separated sheet of levels (key, time, difficulty), one level per line.</summary>
public static class LevelFromSheetToSequenceParser
{
    private const char ROW_SEPARATOR = '\n';
    private const char CELL_SEPARATOR = '\t';
    private const float NO_TIME_LIMIT = -1f;

    private static readonly Dictionary<string, DifficultyType> difficultyMap = new(StringComparer.Ordinal)
    {
        { "Tutorial", DifficultyType.Tutorial },
        { "Easy", DifficultyType.Easy },
        { "Medium", DifficultyType.Medium },
        { "Hard", DifficultyType.Hard },
        { "Impossible", DifficultyType.Impossible },
    };

    /// <summary>
    /// One record per line, in order. Only well-formed sheets are accepted: a short row (an empty last line
    /// too), a time that is not a number or an unknown difficulty name fails the whole parse.
    /// </summary>
    /// <exception cref="FormatException">A row has fewer than three cells, or its time is not a number.</exception>
    /// <exception cref="KeyNotFoundException">A difficulty name is not one of the known names (case-sensitive).</exception>
    public static List<LevelInfo> ProcessParse(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var result = new List<LevelInfo>();
        string[] rows = data.Split(ROW_SEPARATOR);
        for (int rowIndex = 0; rowIndex < rows.Length; rowIndex++)
        {
            string[] cells = rows[rowIndex].Split(CELL_SEPARATOR);
            if (cells.Length < 3)
            {
                throw new FormatException($"Level sheet row {rowIndex + 1} has {cells.Length} cell(s); key, time and difficulty are needed.");
            }

            string key = cells[0].Trim();
            float time = NO_TIME_LIMIT;
            if (cells[1].Length > 0)
            {
                string timeText = cells[1].Trim();
                if (!float.TryParse(timeText, NumberStyles.Float, CultureInfo.InvariantCulture, out time))
                {
                    throw new FormatException($"Level sheet row {rowIndex + 1} has a time that is not a number: \"{timeText}\".");
                }
            }

            string difficultyName = cells[2].Trim();
            if (!difficultyMap.TryGetValue(difficultyName, out var difficulty))
            {
                throw new KeyNotFoundException($"Level sheet row {rowIndex + 1} has an unknown difficulty: \"{difficultyName}\".");
            }

            result.Add(new LevelInfo(key, time, difficulty));
        }

        return result;
    }
}
