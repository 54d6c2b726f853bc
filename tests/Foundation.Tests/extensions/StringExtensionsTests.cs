/*
 * Pins how text is turned into snake case, Pascal case, numbers and dates. The exact output
 * matters because snake-case names serve as preference keys, so a changed rule would give a
 * different key for the same name. Key conversion must ignore the culture, while reading a float
 * follows it, and CultureScope sets the culture for both kinds of test.
 */
using DovraCommon.Extensions;

namespace Foundation.Tests.Extensions;

public class StringExtensionsTests
{
    /// <summary>
    /// An inner capital or the start of a number gets an underscore before it: HardLevel2 becomes
    /// hard_level_2. An underscore already there is kept as well, so level_1 becomes level__1 and
    /// converting twice is not harmless. Text with an inner space is only lower-cased with the
    /// space replaced, which leaves WorldAgain unsplit.
    /// </summary>
    [Theory]
    [InlineData("Tutorial", "tutorial")]
    [InlineData("LevelSequenceType", "level_sequence_type")]
    [InlineData("HardLevel2", "hard_level_2")]
    [InlineData("ABC", "a_b_c")]
    [InlineData("item2Name", "item_2_name")]
    [InlineData("level_1", "level__1")]
    [InlineData("Hello WorldAgain", "hello_worldagain")]
    [InlineData("  Easy  ", "easy")]
    [InlineData("a-b.c", "a_b_c")]
    [InlineData("level12", "level_12")]
    [InlineData("Item", "item")]
    public void ToSnakeCase(string text, string expected) => Assert.Equal(expected, text.ToSnakeCase());

    private enum SequenceName
    {
        HardLevel2,
    }

    [Fact]
    public void ToSnakeCase_of_an_enum_uses_its_name()
    {
        using var culture = new CultureScope("tr-TR");
        Assert.Equal("hard_level_2", ((object)SequenceName.HardLevel2).ToSnakeCase());
        // A preference key must not depend on the player's culture (Turkish dotless i).
        Assert.Equal("is_item", "IsItem".ToSnakeCase());
    }

    /// <summary>
    /// A digit must follow an underscore or another digit's group start, so level_1 passes and
    /// level1 fails; a letter right after a digit fails too. Empty text passes.
    /// </summary>
    [Theory]
    [InlineData("level_1", true)]
    [InlineData("hard_level_2", true)]
    [InlineData("", true)]
    [InlineData("level1", false)]
    [InlineData("x9", false)]
    [InlineData("Level", false)]
    [InlineData("a b", false)]
    [InlineData("9x", false)]
    [InlineData("_9x", false)]
    public void IsSnakeCase(string text, bool expected) => Assert.Equal(expected, text.IsSnakeCase());

    /// <summary>
    /// Runs of spaces and underscores count as one break and those at the ends vanish. The rest of
    /// each word is lower-cased, so wORLD becomes World.
    /// </summary>
    [Theory]
    [InlineData("hello_world", "", "HelloWorld")]
    [InlineData("  __big  _red__ fox_ ", "", "BigRedFox")]
    [InlineData("HELLO_wORLD", "", "HelloWorld")]
    [InlineData("big_red_fox", "-", "Big-Red-Fox")]
    public void To_pascal_case(string text, string separator, string expected) => Assert.Equal(expected, text.ToPascalCase(separator));

    [Fact]
    public void Pascal_case_helpers()
    {
        Assert.Equal("Big Red Fox", "big_red_fox".ToPascalCaseWithSpace());
        Assert.Equal("Level Sequence Type", "LevelSequenceType".SetSeparatorToPascalCase());
        Assert.Equal("Level_Type", "LevelType".SetSeparatorToPascalCase('_'));
        Assert.True("LevelType".IsPascalCase());
        // A leading digit is accepted; a leading lower-case letter is not.
        Assert.True("1Level".IsPascalCase());
        Assert.False("levelType".IsPascalCase());
        Assert.False("Level_Type".IsPascalCase());
        Assert.False("Level Type".IsPascalCase());
        Assert.Equal("Abc", "abc".ToFirstUpperLetter());
    }

    /// <summary>
    /// Whatever cannot be read gives 0, including null, a decimal and 99999999999, which overflows
    /// an int. A caller cannot tell these from a real 0.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    [InlineData("4.5", 0)]
    [InlineData("x", 0)]
    [InlineData(null, 0)]
    [InlineData("99999999999", 0)]
    public void String_ToInt(string? text, int expected) => Assert.Equal(expected, text.ToInt());

    [Fact]
    public void String_ToFloat_reads_the_current_culture()
    {
        using (new CultureScope("en-US"))
        {
            Assert.Equal(2.5f, "2.5".ToFloat());
            Assert.Equal(0f, "abc".ToFloat());
        }

        using (new CultureScope("de-DE"))
        {
            Assert.Equal(2.5f, "2,5".ToFloat());
        }
    }

    [Fact]
    public void Dates_round_trip_through_their_binary_text()
    {
        // The extra ticks are finer than a millisecond, so a format that rounds would fail the
        // round trip.
        var date = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc).AddTicks(123);
        var text = date.ToBinaryString();
        Assert.Equal(date.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        var back = text.ToDateTime();
        Assert.Equal(date, back);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        // Null is read as binary 0, whereas text that is not a number throws, unlike ToInt and
        // ToFloat.
        Assert.Equal(DateTime.FromBinary(0), ((string?)null).ToDateTime());
        Assert.Throws<FormatException>(() => "not a number".ToDateTime());
    }
}
