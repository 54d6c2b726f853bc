/*
 * Turns the text of one level file into a LevelFileData, or into null with the reasons appended to
 * the caller's problem list. Parse first gets a JSON object and rejects field names it does not
 * know, then hands the object to one reader per field. The readers run even after an earlier one
 * has failed, so one load shows the designer as many problems as possible. They share a Report,
 * whose error flag decides at the end whether a level is built. DirectionOf and LetterOf convert
 * solution letters to moves and back, and LevelSolutionFileWriter relies on the second when it
 * saves a recorded solution.
 */
using System.Globalization;
using Core.GridSystem.Cells;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using View.InGameGrid.GridItemType;
using View.LevelSetting;

namespace View.Level.Loading;

/// <summary>
/// Reads one level file (the layout is described in assets/levels/README.md) and checks it. Every problem is
/// reported with the file, the line and the board position; a file with an error gives no level.
/// </summary>
public static class LevelFileParser
{
    public const string SETTING_FIELD = "setting";
    public const string BOARD_FIELD = "board";
    public const string SOLUTION_FIELD = "solution";
    public const string MIRROR_FIELD = "mirror";
    public const string NOTE_FIELD = "note";

    /// <summary>The most columns, and the most rows, a board may have: larger boards do not fit a phone screen.</summary>
    public const int MAX_BOARD_SIDE = 30;

    /// <summary>
    /// Parse rejects any field missing from this list, so a new field has to be added here as well
    /// as read.
    /// </summary>
    private static readonly string[] KnownFields = { SETTING_FIELD, BOARD_FIELD, SOLUTION_FIELD, MIRROR_FIELD, NOTE_FIELD };

    /// <summary>The level in <paramref name="text"/>, or none when it has errors. Problems are appended to <paramref name="problems"/>.</summary>
    public static LevelFileData? Parse(string fileName, string text, List<LevelLoadProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(problems);
        // The problem list may already hold errors of other files; a new Report starts with its
        // flag clear, so only this file's errors can drop this level.
        var report = new Report(fileName, problems);
        string key = Path.GetFileNameWithoutExtension(fileName);

        JObject root;
        try
        {
            // Null text is read as empty text, which holds no JSON value and so ends in the catch
            // below as invalid JSON.
            using var reader = new JsonTextReader(new StringReader(text ?? string.Empty));
            // Line info must be loaded here, or LineOf would answer 0 for every token. A repeated
            // field raises a JsonReaderException instead of the last one silently winning.
            var token = JToken.ReadFrom(reader, new JsonLoadSettings
            {
                LineInfoHandling = LineInfoHandling.Load,
                DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
                CommentHandling = CommentHandling.Ignore,
            });
            // ReadFrom stops at the end of the first value, so anything after it shows up only on
            // a further read. A comment in that place is accepted.
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
            {
                report.Error(reader.LineNumber, null, "unexpected text after the level's closing brace");
                return null;
            }

            // An array or a bare number is valid JSON too, but has no fields to read.
            if (token is not JObject obj)
            {
                report.Error(LineOf(token), null, "a level file holds one JSON object");
                return null;
            }

            root = obj;
        }
        catch (JsonReaderException exception)
        {
            report.Error(exception.LineNumber, null, "not valid JSON: " + exception.Message);
            return null;
        }

        // Unknown fields are errors because a misspelt optional one, such as "miror", would
        // otherwise silently take its default. Names are case-sensitive: "Board" is reported here
        // as unknown and again by ReadBoard as missing.
        foreach (var property in root.Properties())
        {
            if (Array.IndexOf(KnownFields, property.Name) < 0)
            {
                report.Error(LineOf(property), null,
                    $"unknown field \"{property.Name}\" (known: {string.Join(", ", KnownFields)})");
            }
        }

        var setting = ReadSetting(root, report);
        var items = ReadBoard(root, report);
        var solution = ReadSolution(root, report);
        bool canBeMirrored = ReadBool(root, MIRROR_FIELD, true, report);
        string note = ReadOptionalString(root, NOTE_FIELD, report);

        // The flag is what counts: ReadSetting and ReadBool return ordinary values after an error,
        // and ReadBoard can return an array with gaps. A null board or solution has already been
        // reported by its reader. Warnings do not stop the level.
        if (report.HasErrors || items == null || solution == null)
        {
            return null;
        }

        return new LevelFileData(key, setting, canBeMirrored, note, items, solution);
    }

    /// <summary>The move of one solution letter: U, R, D or L; none for any other character.</summary>
    public static Vector2Int? DirectionOf(char letter)
    {
        // Up is +1 in y because row 0 is the bottom of the board. Lower-case letters give null.
        return letter switch
        {
            'U' => new Vector2Int(0, 1),
            'R' => new Vector2Int(1, 0),
            'D' => new Vector2Int(0, -1),
            'L' => new Vector2Int(-1, 0),
            _ => null,
        };
    }

    /// <summary>The letter of a move direction, for writing solutions back.</summary>
    public static char LetterOf(Vector2Int direction)
    {
        // Must stay the exact inverse of DirectionOf, or a recorded solution would read back as
        // different moves. A diagonal, zero or longer step throws; LevelSolutionFileWriter catches
        // that before it has written anything.
        if (direction.X == 0 && direction.Y == 1) return 'U';
        if (direction.X == 1 && direction.Y == 0) return 'R';
        if (direction.X == 0 && direction.Y == -1) return 'D';
        if (direction.X == -1 && direction.Y == 0) return 'L';
        throw new ArgumentException($"({direction.X}, {direction.Y}) is not one of the four move directions.", nameof(direction));
    }

    private static LevelSettingType ReadSetting(JObject root, Report report)
    {
        if (!root.TryGetValue(SETTING_FIELD, StringComparison.Ordinal, out var token))
        {
            report.Error(0, null, $"no \"{SETTING_FIELD}\": name the level's setting (Forest or City)");
            return LevelSettingType.None;
        }

        if (token.Type == JTokenType.String)
        {
            string name = (string)token!;
            // Comparing with the declared names keeps the match case-sensitive and refuses numeric
            // text such as "1", which Enum.Parse would accept.
            foreach (LevelSettingType type in Enum.GetValues(typeof(LevelSettingType)))
            {
                if (string.Equals(type.ToString(), name, StringComparison.Ordinal))
                {
                    return type;
                }
            }
        }

        report.Error(LineOf(token), null,
            $"unknown setting {token.ToString(Formatting.None)}: use one of {string.Join(", ", Enum.GetNames(typeof(LevelSettingType)))}");
        return LevelSettingType.None;
    }

    /// <summary>
    /// Works in two passes: the first splits the rows and checks that they form a rectangle, the
    /// second turns each cell into an item. Null means the shape was wrong; a bad cell still
    /// returns the array, with the error recorded in the report.
    /// </summary>
    private static IInGameGridItem[,]? ReadBoard(JObject root, Report report)
    {
        if (!root.TryGetValue(BOARD_FIELD, StringComparison.Ordinal, out var token))
        {
            report.Error(0, null, $"no \"{BOARD_FIELD}\": give the board as rows of cells, top row first");
            return null;
        }

        if (token is not JArray rows || rows.Count == 0)
        {
            report.Error(LineOf(token), null, "the board is a non-empty list of rows, top row first");
            return null;
        }

        int height = rows.Count;
        if (height > MAX_BOARD_SIDE)
        {
            report.Error(LineOf(token), null, $"the board has {height} rows; a board has at most {MAX_BOARD_SIDE} rows and {MAX_BOARD_SIDE} columns");
            return null;
        }

        var tokensPerRow = new string[height][];
        // -1 means no text row has been seen yet; the first one sets the width that later rows are
        // compared with.
        int width = -1;
        bool isShapeGood = true;
        for (int r = 0; r < height; r++)
        {
            var row = rows[r];
            if (row.Type != JTokenType.String)
            {
                report.Error(LineOf(row), null, $"board row {r + 1} from the top is not a text of cells");
                isShapeGood = false;
                tokensPerRow[r] = Array.Empty<string>();
                continue;
            }

            // A null separator splits on any white space, and empty entries are dropped, so
            // designers may pad cells to line up columns: "S  .   E3" gives three cells.
            tokensPerRow[r] = ((string)row!).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (width < 0)
            {
                width = tokensPerRow[r].Length;
                if (width == 0)
                {
                    report.Error(LineOf(row), null, "the top board row has no cells");
                    isShapeGood = false;
                }
                else if (width > MAX_BOARD_SIDE)
                {
                    report.Error(LineOf(row), null, $"the board has {width} columns; a board has at most {MAX_BOARD_SIDE} rows and {MAX_BOARD_SIDE} columns");
                    return null;
                }
            }
            else if (tokensPerRow[r].Length != width)
            {
                report.Error(LineOf(row), null,
                    $"board row {r + 1} from the top has {tokensPerRow[r].Length} cells, the top row has {width}: every position needs exactly one cell");
                isShapeGood = false;
            }
        }

        // The second pass indexes every row up to width, so a row of another length must not get
        // past this point.
        if (!isShapeGood || width <= 0)
        {
            return null;
        }

        var items = new IInGameGridItem[width, height];
        var starts = new List<Vector2Int>();
        int enemies = 0;
        // Turns false once a cell cannot be read. The checks for a missing Start or enemy are then
        // skipped, since the unreadable cell may be the very one: a lone "E0" is reported as a bad
        // enemy, not also as a board without enemies.
        bool areCellsGood = true;
        for (int r = 0; r < height; r++)
        {
            int line = LineOf(rows[r]);
            // The file lists the top row first while the board counts from the bottom. With height
            // 3, row 0 of the file becomes y = 2 and row 2 becomes y = 0.
            int y = height - 1 - r;
            for (int x = 0; x < width; x++)
            {
                var position = new Vector2Int(x, y);
                var item = ReadCell(tokensPerRow[r][x], line, position, report);
                // ReadCell has already reported the problem. The slot stays null, and the recorded
                // error keeps Parse from handing out such a board.
                if (item == null)
                {
                    areCellsGood = false;
                    continue;
                }

                if (item is StartGridItem)
                {
                    starts.Add(position);
                }
                else if (item is EnemyGridItem)
                {
                    enemies++;
                }

                items[x, y] = item;
            }
        }

        if (starts.Count == 0 && areCellsGood)
        {
            report.Error(LineOf(token), null, "the board has no Start cell (S)");
        }

        // Starts were collected in file order, so the first is the topmost, then leftmost. Each
        // further one gets its own error at its own line; with none or one the loop does nothing.
        for (int i = 1; i < starts.Count; i++)
        {
            report.Error(LineOfRow(rows, height, starts[i].Y), starts[i],
                $"a second Start cell; the board has exactly one, the first is at ({starts[0].X}, {starts[0].Y})");
        }

        if (enemies == 0 && areCellsGood)
        {
            report.Error(LineOf(token), null, "the board has no enemy, so the level can never be won");
        }

        return items;
    }

    /// <summary>
    /// Fixed one-character cells are matched whole; otherwise the first character picks the kind
    /// and the rest must be its number. Returns null only after reporting an error.
    /// </summary>
    private static IInGameGridItem? ReadCell(string text, int line, Vector2Int position, Report report)
    {
        switch (text)
        {
            case ".":
                return new EmptyGridItem();
            case "S":
                return new StartGridItem();
            case "#":
                return new WallGridItem();
        }

        // The split dropped empty entries, so there is at least one character here.
        char head = text[0];
        string rest = text.Substring(1);
        if (head == 'E')
        {
            // A null reason means that no digits followed the letter, so "E" asks for a level
            // while "E3x" is told that "3x" is not a number.
            if (!TryReadNumber(rest, out int level, out string? why))
            {
                report.Error(line, position, $"enemy \"{text}\": {why ?? "needs its level, as in E3"}");
                return null;
            }

            if (level < 1)
            {
                // A level-0 enemy is beaten without changing the number, which the view would show as the unit losing.
                report.Error(line, position, $"enemy \"{text}\": an enemy's level is at least 1");
                return null;
            }

            return new EnemyGridItem(level);
        }

        // The sign is the operation and not part of the value: "-3" subtracts 3. A second sign, as
        // in "+-3", fails in TryReadNumber.
        BoosterOperationType? operation = head switch
        {
            '+' => BoosterOperationType.Add,
            '-' => BoosterOperationType.Subtract,
            '*' or 'x' => BoosterOperationType.Multiply,
            '/' => BoosterOperationType.Divide,
            _ => null,
        };
        if (operation is { } op)
        {
            if (!TryReadNumber(rest, out int value, out string? why))
            {
                report.Error(line, position, $"booster \"{text}\": {why ?? "needs its value after the operation, as in " + head + "2"}");
                return null;
            }

            // Only a warning, so the booster is still built and the level still loads.
            if (op == BoosterOperationType.Divide && value == 0)
            {
                report.Warning(line, position,
                    $"booster \"{text}\" divides by 0: the number becomes the smallest integer and the move is lost");
            }

            return new BoosterGridItem(op, value);
        }

        // Catches a bare "5" ahead of the general message, to tell the designer what is missing.
        if (char.IsAsciiDigit(head))
        {
            report.Error(line, position, $"booster \"{text}\" needs its operation before the value: +, -, * (or x) or /");
            return null;
        }

        report.Error(line, position,
            $"unknown cell \"{text}\": use . (floor), S (start), # (wall), E<level> (enemy) or +, -, *, / followed by a value (booster)");
        return null;
    }

    /// <summary>
    /// On failure, why stays null if the text was empty, and the callers then supply their own
    /// wording; otherwise it holds the reason.
    /// </summary>
    private static bool TryReadNumber(string digits, out int value, out string? why)
    {
        value = 0;
        why = null;
        if (digits.Length == 0)
        {
            return false;
        }

        foreach (char c in digits)
        {
            // Refuses signs, decimal points and the digits of other scripts, so a value is never
            // negative.
            if (!char.IsAsciiDigit(c))
            {
                why = $"\"{digits}\" is not a whole number of digits";
                return false;
            }
        }

        // With only digits left, overflow is the one way to fail: 2147483647 passes, 2147483648
        // does not.
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value))
        {
            why = $"{digits} is too large";
            return false;
        }

        return true;
    }

    /// <summary>
    /// Checks the letters only; the moves are not played on the board here.
    /// </summary>
    private static List<Vector2Int>? ReadSolution(JObject root, Report report)
    {
        if (!root.TryGetValue(SOLUTION_FIELD, StringComparison.Ordinal, out var token))
        {
            report.Error(0, null, $"no \"{SOLUTION_FIELD}\": give the winning moves as letters U, R, D, L");
            return null;
        }

        if (token.Type != JTokenType.String)
        {
            report.Error(LineOf(token), null, "the solution is a text of the letters U, R, D and L");
            return null;
        }

        string text = (string)token!;
        var directions = new List<Vector2Int>(text.Length);
        bool isGood = true;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // White space may group the moves: "UUR DL" gives five. It still counts towards the
            // character number in the error message below.
            if (char.IsWhiteSpace(c))
            {
                continue;
            }

            if (DirectionOf(c) is { } direction)
            {
                directions.Add(direction);
            }
            else
            {
                report.Error(LineOf(token), null,
                    $"solution character {i + 1} '{c}' is not a move: only U, R, D and L (upper case)");
                isGood = false;
            }
        }

        // Asking isGood first keeps a text of nothing but wrong letters from being reported as
        // empty too.
        if (isGood && directions.Count == 0)
        {
            report.Error(LineOf(token), null, "the solution is empty");
            isGood = false;
        }

        return isGood ? directions : null;
    }

    /// <summary>
    /// The fallback is meant for an absent field. A value of another type, such as "true" in
    /// quotes, is an error, and the returned fallback then goes unused.
    /// </summary>
    private static bool ReadBool(JObject root, string field, bool fallback, Report report)
    {
        if (!root.TryGetValue(field, StringComparison.Ordinal, out var token))
        {
            return fallback;
        }

        if (token.Type == JTokenType.Boolean)
        {
            return (bool)token;
        }

        report.Error(LineOf(token), null, $"\"{field}\" is true or false");
        return fallback;
    }

    private static string ReadOptionalString(JObject root, string field, Report report)
    {
        if (!root.TryGetValue(field, StringComparison.Ordinal, out var token))
        {
            return string.Empty;
        }

        // An explicit JSON null is not of type String, so it is reported, unlike a field left out.
        if (token.Type == JTokenType.String)
        {
            return (string)token! ?? string.Empty;
        }

        report.Error(LineOf(token), null, $"\"{field}\" is a text");
        return string.Empty;
    }

    /// <summary>
    /// 0 stands for the file as a whole, and LevelLoadProblem then leaves the line out of its text.
    /// </summary>
    private static int LineOf(JToken? token) => token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    /// <summary>
    /// Undoes the flip made in ReadBoard: with height 3, y = 2 leads back to row 0 of the file.
    /// </summary>
    private static int LineOfRow(JArray rows, int height, int y) => LineOf(rows[height - 1 - y]);

    private sealed class Report
    {
        private readonly string file;
        /// <summary>
        /// The caller's own list, shared between files when a folder is loaded, so it is only
        /// appended to.
        /// </summary>
        private readonly List<LevelLoadProblem> problems;

        public Report(string file, List<LevelLoadProblem> problems)
        {
            this.file = file;
            this.problems = problems;
        }

        /// <summary>
        /// Set by Error and never cleared; Warning leaves it alone.
        /// </summary>
        public bool HasErrors { get; private set; }

        public void Error(int line, Vector2Int? position, string message)
        {
            HasErrors = true;
            problems.Add(new LevelLoadProblem(LevelProblemSeverity.Error, file, line, position, message));
        }

        public void Warning(int line, Vector2Int? position, string message)
        {
            problems.Add(new LevelLoadProblem(LevelProblemSeverity.Warning, file, line, position, message));
        }
    }
}
