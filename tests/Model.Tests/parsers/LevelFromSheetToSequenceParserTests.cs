/*
 * Checks the parser that turns a pasted sheet, with a row per line and tabs between cells, into
 * LevelInfo records. It also covers how a malformed sheet fails and how two records are compared.
 */
using Core.Level;
using Utilities.Parsers.Level;

namespace Model.Tests.Parsers;

public class LevelFromSheetToSequenceParserTests
{
    [Fact]
    public void Rows_become_records_in_order_with_trimmed_cells()
    {
        // Trimming removes the carriage return after "Hard" as well as the spaces. The empty time
        // cell becomes -1, and 90.5 keeps its fraction.
        var levels = LevelFromSheetToSequenceParser.ProcessParse("lvl_01\t45\tEasy\n lvl_03 \t\tHard\r\nboss\t 90.5 \t Impossible ");

        Assert.Equal(
            new[]
            {
                new LevelInfo("lvl_01", 45f, DifficultyType.Easy),
                new LevelInfo("lvl_03", -1f, DifficultyType.Hard),
                new LevelInfo("boss", 90.5f, DifficultyType.Impossible),
            },
            levels);
        Assert.Equal("Key: lvl_01, Time: 45, Difficulty: Easy", levels[0].ToString());
    }

    /// <summary>
    /// One bad row throws, so no partial list comes back. Difficulty names are case-sensitive, and
    /// a final line break already counts as a further, empty row.
    /// </summary>
    [Theory]
    [InlineData("lvl_01\t45\teasy", typeof(KeyNotFoundException))]
    [InlineData("lvl_01\t45\tEasy\n", typeof(FormatException))]
    [InlineData("lvl_01\tsoon\tEasy", typeof(FormatException))]
    [InlineData("lvl_01\t45", typeof(FormatException))]
    public void Malformed_sheets_fail_as_a_whole(string sheet, Type error)
    {
        Assert.Throws(error, () => LevelFromSheetToSequenceParser.ProcessParse(sheet));
    }

    [Fact]
    public void Records_compare_keys_exactly_and_times_approximately()
    {
        var a = new LevelInfo("lvl", 30f, DifficultyType.Medium);

        // The two times differ as floats by about 0.00001, so an exact comparison would fail here.
        Assert.True(a.IsEquals(new LevelInfo("lvl", 30.00001f, DifficultyType.Medium)));
        Assert.False(a.IsEquals(new LevelInfo("LVL", 30f, DifficultyType.Medium)));
        Assert.False(a.IsEquals(new LevelInfo("lvl", 30f, DifficultyType.Hard)));
    }
}
