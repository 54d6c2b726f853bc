/*
 * Feeds level texts to LevelFileParser and checks the data, the problems and the places they name.
 * An error leaves the data null, while a warning still lets the level load. Lines count from 1 in
 * the file; cells are (column, row) with row 0 at the bottom, although the board is written top
 * row first. Tests about boards and solutions use LevelText.Json, whose fixed layout gives the
 * expected line numbers, and tests about fields write their JSON out.
 */
using Core.GridSystem.Cells;
using Engine;
using View.InGameGrid.GridItemType;
using View.Level.Loading;
using View.LevelSetting;

namespace View.Tests.Levels;

public class LevelFileParserTests
{
    /// <summary>
    /// The fixed file name supplies the key "medium_07" and the prefix of the problem texts that
    /// the tests expect.
    /// </summary>
    private static List<LevelLoadProblem> Problems(string text, out LevelFileData? data)
    {
        var problems = new List<LevelLoadProblem>();
        data = LevelFileParser.Parse("medium_07.json", text, problems);
        return problems;
    }

    [Fact]
    public void Reads_the_board_top_row_first_with_every_kind_of_cell()
    {
        // Covers what the format tolerates: a "note" field, uneven gaps between cells and spaces
        // between the solution's moves.
        var text = "{\n  \"setting\": \"City\",\n  \"mirror\": false,\n  \"note\": \"all kinds\",\n  \"board\": [\n" +
                   "    \"E3  #   +2  -1\",\n" +
                   "    \"S   .   x3  /2\"\n  ],\n  \"solution\": \"U R D L\"\n}";

        var problems = Problems(text, out var data);

        Assert.Empty(problems);
        Assert.NotNull(data);
        Assert.Equal("medium_07", data!.Key);
        Assert.Equal(LevelSettingType.City, data.SettingType);
        Assert.False(data.CanBeMirroredByX);
        Assert.Equal((4, 2), (data.Width, data.Height));
        // Items is indexed by column, then row. The second text row is row 0, so S is at [0, 0]
        // and the E3 above it at [0, 1].
        Assert.IsType<StartGridItem>(data.Items[0, 0]);
        Assert.Equal(3, Assert.IsType<EnemyGridItem>(data.Items[0, 1]).Level);
        Assert.IsType<WallGridItem>(data.Items[1, 1]);
        Assert.IsType<EmptyGridItem>(data.Items[1, 0]);
        // Takes the two boosters of the top row, then the two of the bottom row, to match the
        // order of the list below.
        var boosters = new[] { data.Items[2, 1], data.Items[3, 1], data.Items[2, 0], data.Items[3, 0] }
            .Cast<BoosterGridItem>().Select(b => (b.BoosterOperationType, b.Value));
        Assert.Equal(new[]
        {
            (BoosterOperationType.Add, 2), (BoosterOperationType.Subtract, 1),
            (BoosterOperationType.Multiply, 3), (BoosterOperationType.Divide, 2),
        }, boosters);
        Assert.Equal(new[] { new Vector2Int(0, 1), new Vector2Int(1, 0), new Vector2Int(0, -1), new Vector2Int(-1, 0) }, data.Solution);
    }

    // Each bad board names the line of its row and the board position (column, row from the bottom).
    [Theory]
    [InlineData("E0", "an enemy's level is at least 1")]
    [InlineData("E", "needs its level")]
    [InlineData("E2x", "not a whole number")]
    [InlineData("7", "needs its operation")]
    [InlineData("+", "needs its value")]
    [InlineData("*99999999999", "too large")]
    [InlineData("?", "unknown cell \"?\"")]
    public void ACellProblemNamesLineAndPosition(string badToken, string expected)
    {
        var text = LevelText.Json("R", "S   .   E1", $".   {badToken}   .");

        var problems = Problems(text, out var data);

        Assert.Null(data);
        // Exactly one problem is allowed, so a bad cell must not set off further complaints, such
        // as one about the row's length.
        var problem = Assert.Single(problems);
        Assert.True(problem.IsError);
        Assert.Equal(5, problem.Line);
        Assert.Equal(new Vector2Int(1, 0), problem.CellPosition);
        Assert.Contains(expected, problem.Message);
        Assert.StartsWith("medium_07.json line 5 cell (1, 0): error: ", problem.ToString());
    }

    [Theory]
    [InlineData("R", new[] { "S . E1", ". . . ." }, 5, "row 2 from the top has 4 cells, the top row has 3")]
    [InlineData("R", new[] { ". . E1", ". . ." }, 3, "no Start cell")]
    [InlineData("R", new[] { "S . .", ". . ." }, 3, "no enemy")]
    [InlineData("RUX", new[] { "S . E1" }, 6, "solution character 3 'X' is not a move")]
    [InlineData("ru", new[] { "S . E1" }, 6, "solution character 1 'r' is not a move")]
    [InlineData("  ", new[] { "S . E1" }, 6, "the solution is empty")]
    public void ABoardOrSolutionProblemIsAnError(string solution, string[] rows, int line, string expected)
    {
        var problems = Problems(LevelText.Json(solution, rows), out var data);

        Assert.Null(data);
        Assert.Contains(problems, p => p.IsError && p.Line == line && p.Message.Contains(expected));
    }

    // Boards past the largest that fits a screen are refused with the file's name, before any cell is read.
    [Theory]
    [InlineData(31, 3, "the board has 31 rows; a board has at most 30 rows and 30 columns")]
    [InlineData(3, 31, "the board has 31 columns; a board has at most 30 rows and 30 columns")]
    [InlineData(200, 200, "the board has 200 rows")]
    public void A_board_larger_than_thirty_by_thirty_is_refused(int rows, int columns, string expected)
    {
        var problems = Problems(LevelText.Json("R", SquareBoard(rows, columns)), out var data);

        Assert.Null(data);
        // One problem stands for the whole board, even at 200 by 200, where rows are the dimension
        // reported.
        var problem = Assert.Single(problems);
        Assert.True(problem.IsError);
        Assert.StartsWith("medium_07.json", problem.ToString());
        Assert.Contains(expected, problem.Message);
    }

    [Fact]
    public void A_thirty_by_thirty_board_loads()
    {
        // The limit itself is allowed: 30 loads, and 31 in either direction does not.
        var problems = Problems(LevelText.Json("R", SquareBoard(30, 30)), out var data);

        Assert.Empty(problems);
        Assert.Equal((30, 30), (data!.Width, data.Height));
    }

    // Start at the bottom left, one enemy beside it, floor everywhere else.
    private static string[] SquareBoard(int rows, int columns)
    {
        // Needs at least two columns, because the bottom row takes both the start and the enemy.
        var board = new string[rows];
        for (int r = 0; r < rows; r++)
        {
            var cells = Enumerable.Repeat(".", columns).ToArray();
            // The last array entry is the bottom row, as rows are written top first.
            if (r == rows - 1)
            {
                cells[0] = "S";
                cells[1] = "E1";
            }

            board[r] = string.Join(" ", cells);
        }

        return board;
    }

    [Fact]
    public void Every_extra_start_is_reported_at_its_position()
    {
        var problems = Problems(LevelText.Json("R", "S . S", "E1 . S"), out var data);

        Assert.Null(data);
        // Extra starts are reported in reading order, top row first. The one at (0, 1) counts as
        // the first and is not reported itself.
        Assert.Equal(new Vector2Int?[] { new Vector2Int(2, 1), new Vector2Int(2, 0) }, problems.Select(p => p.CellPosition));
        Assert.All(problems, p => Assert.Contains("a second Start cell", p.Message));
        Assert.Contains("the first is at (0, 1)", problems[0].Message);
    }

    [Fact]
    public void Dividing_by_zero_is_a_warning_and_the_level_still_loads()
    {
        // The solution slides over the /0, yet the level still loads; the problem differs from an
        // error by its severity.
        var problems = Problems(LevelText.Json("R", "S /0 E1"), out var data);

        Assert.NotNull(data);
        var problem = Assert.Single(problems);
        Assert.Equal(LevelProblemSeverity.Warning, problem.Severity);
        Assert.Equal(new Vector2Int(1, 0), problem.CellPosition);
        Assert.Contains("divides by 0", problem.Message);
    }

    [Theory]
    [InlineData("{ \"setting\": \"Desert\", \"board\": [\"S E1\"], \"solution\": \"R\" }", 1, "unknown setting \"Desert\"")]
    [InlineData("{ \"setting\": \"forest\", \"board\": [\"S E1\"], \"solution\": \"R\" }", 1, "unknown setting \"forest\"")]
    [InlineData("{ \"setting\": 1, \"board\": [\"S E1\"], \"solution\": \"R\" }", 1, "unknown setting 1")]
    [InlineData("{ \"board\": [\"S E1\"], \"solution\": \"R\" }", 0, "no \"setting\"")]
    [InlineData("{ \"setting\": \"City\", \"solution\": \"R\" }", 0, "no \"board\"")]
    [InlineData("{ \"setting\": \"City\", \"board\": [\"S E1\"] }", 0, "no \"solution\"")]
    [InlineData("{ \"setting\": \"City\", \"board\": [], \"solution\": \"R\" }", 1, "non-empty list of rows")]
    [InlineData("{ \"setting\": \"City\", \"board\": [\"S E1\"], \"solution\": \"R\",\n \"soluton\": \"R\" }", 2, "unknown field \"soluton\"")]
    [InlineData("{ \"setting\": \"City\", \"board\": [\"S E1\"], \"solution\": \"R\", \"mirror\": \"no\" }", 1, "\"mirror\" is true or false")]
    [InlineData("{ \"setting\": \"City\",\n \"board\": [\"S E1\"\n \"solution\": \"R\" }", 3, "not valid JSON")]
    [InlineData("{ \"setting\": \"City\", \"setting\": \"Forest\", \"board\": [\"S E1\"], \"solution\": \"R\" }", 1, "not valid JSON")]
    [InlineData("[]", 1, "one JSON object")]
    public void FieldProblemsAreErrorsWithTheirLine(string text, int line, string expected)
    {
        var problems = Problems(text, out var data);

        Assert.Null(data);
        // Looks for the expected problem among all reported ones, so further problems in the same
        // text do not fail the test.
        Assert.Contains(problems, p => p.IsError && p.Line == line && p.Message.Contains(expected));
    }
}
