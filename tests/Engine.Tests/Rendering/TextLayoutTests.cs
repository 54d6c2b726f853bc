/*
 * Checks TextLayout on fonts with simple metrics, so that each expected position can be worked out
 * by hand: a Latin character is half the font size wide, and a line is as tall as the font size
 * with its baseline 0.8 of that below the top. Text is parsed into RichChar entries, built into
 * lines and glyphs, and then read back. Y is zero at the top and grows more negative downwards.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextLayoutTests
{
    private static List<RichChar> Parse(string text)
    {
        var chars = new List<RichChar>();
        RichTextParser.Parse(text, chars);
        return chars;
    }

    /// <summary>
    /// Rebuilds each line's text from its range of glyphs. Newlines and trailing spaces are removed
    /// because the layout may keep glyphs for them.
    /// </summary>
    private static string[] Lines(TextLayout layout) => layout.Lines
        .Select(l => string.Concat(layout.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount)
            .Where(g => g.Codepoint != '\n').Select(g => char.ConvertFromUtf32(g.Codepoint))).TrimEnd())
        .ToArray();

    [Theory]
    // Size 10, advance 5 per character: a width of 50 holds ten characters.
    [InlineData("aaaa bbbb cccc", 50f, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("aaaa bbbb", 45f, new[] { "aaaa bbbb" })] // the trailing space does not count
    [InlineData("aaaaaaaaaaaaaaa", 50f, new[] { "aaaaaaaaaa", "aaaaa" })] // a word longer than the line breaks
    [InlineData("ab\ncd", 1000f, new[] { "ab", "cd" })]
    [InlineData("aaaa bbbb", float.PositiveInfinity, new[] { "aaaa bbbb" })]
    public void Lines_wrap_at_spaces_within_the_width(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(Parse(text), FakeFace.LatinFont(), 10f, width);
        Assert.Equal(expected, Lines(layout));
        // The small margin allows for float rounding. Nine characters at 5 each fill the width of
        // 45 exactly and must still stay on one line.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f));
    }

    [Fact]
    public void Lines_stack_downwards_one_line_height_apart()
    {
        var layout = new TextLayout();
        layout.Build(Parse("a\nb\nc"), FakeFace.LatinFont(), 20f, float.PositiveInfinity, lineSpacing: 0.5f);
        // The first baseline is 0.8 x 20 = 16 down. Each further line adds its height of 20 and a
        // gap of 0.5 x 20 = 10.
        Assert.Equal(new[] { -16f, -46f, -76f }, layout.Lines.Select(l => l.Baseline).ToArray());
        Assert.Equal(80f, layout.Height); // three lines of 20 and two gaps of 10
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 40f, -40f)]
    [InlineData(TextAlignment.BottomRight, 80f, -80f)]
    public void Alignment_places_the_block_in_its_box(TextAlignment alignment, float x, float top)
    {
        var layout = new TextLayout();
        layout.Build(Parse("abcd"), FakeFace.LatinFont(), 10f, 100f); // 20 wide, 10 high
        // The free space is 100 - 20 = 80 across and 90 - 10 = 80 down; centring uses half of each
        // and the bottom right corner all of it.
        layout.Align(alignment, 100f, 90f);
        Assert.Equal(x, layout.Glyphs[0].X, 3);
        Assert.Equal(top, layout.Lines[0].Top, 3);
    }

    [Theory]
    [InlineData("abcd", 200f, 100f, 60f)] // fits at the maximum
    [InlineData("abcdefghij", 100f, 100f, 20f)] // 10 characters x 0.5 em = 5 em must fit 100
    [InlineData("abcdefghijklmnopqrstuvwxyz", 10f, 100f, 12f)] // does not fit anywhere: the minimum
    public void Auto_size_picks_the_largest_size_that_fits(string text, float width, float height, float expected)
    {
        var layout = new TextLayout();
        layout.BuildAutoSize(Parse(text), FakeFace.LatinFont(), 12f, 60f, width, height, wrap: false);
        // One decimal is compared, which leaves room for a size found by approximation. In the
        // first case four characters at 60 are 120 wide and 60 high, so the maximum fits.
        Assert.Equal(expected, layout.FontSize, 1);
    }

    [Fact]
    public void Auto_size_with_wrapping_shrinks_until_no_word_breaks_and_the_lines_fit_the_height()
    {
        var layout = new TextLayout();
        // At size 20 a line holds ten characters, so the text takes two lines of 20 and just fills
        // the height of 40. Size 10 would already fit on one line, so the result must be larger.
        layout.BuildAutoSize(Parse("aaaa bbbb cccc dddd"), FakeFace.LatinFont(), 5f, 50f, 100f, 40f, wrap: true);
        Assert.False(layout.BrokeWord);
        Assert.True(layout.Height <= 40.01f);
        Assert.True(layout.FontSize > 10f, $"size {layout.FontSize} is needlessly small");
    }

    [Fact]
    public void Missing_characters_come_from_the_fallbacks_in_order_glyph_by_glyph()
    {
        // Both fallbacks have 中 but with different advances, so the positions show which one was
        // used: 5 + 10 puts b at 15, while the second would put it at 25.
        var cjk = new Font("cjk", new FakeFace("cjk", "中文", advance: 1f));
        var second = new Font("second", new FakeFace("second", "中", advance: 2f));
        var main = FakeFace.LatinFont("main");
        main.Fallbacks.Add(null); // an empty entry is skipped
        main.Fallbacks.Add(cjk);
        main.Fallbacks.Add(second);

        var layout = new TextLayout();
        layout.Build(Parse("a中b"), main, 10f, float.PositiveInfinity);
        Assert.Equal(new[] { "main", "cjk", "main" }, layout.Glyphs.Select(g => g.Face!.Name).ToArray());
        Assert.Equal(new[] { 0f, 5f, 15f }, layout.Glyphs.Select(g => g.X).ToArray());
    }

    [Fact]
    public void A_character_no_font_has_is_logged_once_and_keeps_its_place()
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // A new GUID in the name gives a font that no earlier test can have caused a log entry
            // for.
            var font = FakeFace.LatinFont("only-latin-" + Guid.NewGuid());
            var layout = new TextLayout();
            layout.Build(Parse("aЖЖb"), font, 10f, float.PositiveInfinity);
            Assert.Null(layout.Glyphs[1].Face);
            // The a takes 5 and each missing character takes MissingGlyphAdvance times the size,
            // so b begins after both gaps. U+0416 is Ж, which occurs twice but is logged once.
            Assert.Equal(5f + 2 * TextLayout.MissingGlyphAdvance * 10f, layout.Glyphs[3].X, 3);
            Assert.Single(sink.Entries, e => e.Message.Contains("U+0416"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Size_tags_make_a_line_as_tall_as_its_largest_character()
    {
        var layout = new TextLayout();
        // Only B is at size 30. It sets the height and baseline of the whole first line, while the
        // second line returns to 10.
        layout.Build(Parse("a<size=30>B</size>\nc"), FakeFace.LatinFont(), 10f, float.PositiveInfinity);
        Assert.Equal(30f, layout.Lines[0].Height);
        Assert.Equal(-24f, layout.Lines[0].Baseline); // ascent 0.8 x 30
        Assert.Equal(10f, layout.Lines[1].Height);
        Assert.Equal(5f + 15f, layout.Lines[0].Width);
    }
}
