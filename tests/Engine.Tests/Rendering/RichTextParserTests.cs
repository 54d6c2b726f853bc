/*
 * Checks how RichTextParser turns marked-up text into a flat list of RichChar, where each entry
 * carries its own colour, alpha, size or sprite. Tags leave no entry of their own, except that a
 * sprite tag becomes one entry and a line break tag becomes a newline. The tests go through Parse
 * and then compare either the visible text or the style of single entries.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RichTextParserTests
{
    private static List<RichChar> Parse(string text, bool rich = true)
    {
        var chars = new List<RichChar>();
        RichTextParser.Parse(text, chars, rich);
        return chars;
    }

    /// <summary>
    /// Sprites have no character to show, so each one is written as "#" to keep its place in the
    /// compared string.
    /// </summary>
    private static string Visible(List<RichChar> chars) =>
        string.Concat(chars.Select(c => c.IsSprite ? "#" : char.ConvertFromUtf32(c.Codepoint)));

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>red</color> ok", "red ok")]
    [InlineData("a<br>b", "a\nb")]
    [InlineData("<b>bold</b> <i>it</i>", "bold it")]
    [InlineData("x <sprite=0> y", "x # y")]
    [InlineData("<sprite name=\"coin\">5", "#5")]
    // Tags the parser does not understand, and broken ones, are shown as written.
    [InlineData("a < b", "a < b")]
    [InlineData("<unknown>x", "<unknown>x")]
    [InlineData("<color=notacolor>x", "<color=notacolor>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<sprite=-1>", "<sprite=-1>")]
    [InlineData("open <color=#00FF00", "open <color=#00FF00")]
    public void Tags_are_removed_and_the_rest_is_shown(string text, string visible)
    {
        Assert.Equal(visible, Visible(Parse(text)));
    }

    [Fact]
    public void With_rich_text_off_tags_stay_literal()
    {
        Assert.Equal("<color=red>x</color>", Visible(Parse("<color=red>x</color>", rich: false)));
    }

    [Fact]
    public void Colour_tags_nest_and_closing_returns_to_the_outer_colour()
    {
        // The entries are a to e in order: no colour, red, blue at alpha 0x80, red again, no
        // colour. The tag's alpha goes into Alpha (128 / 255, about 0.502), while the alpha inside
        // Color stays 1.
        var chars = Parse("a<color=#FF0000>b<color=#0000FF80>c</color>d</color>e");
        Assert.False(chars[0].HasColor);
        Assert.Equal(new Color(1, 0, 0, 1), chars[1].Color);
        Assert.Equal(1f, chars[1].Alpha);
        Assert.Equal(new Color(0, 0, 1, 1), chars[2].Color);
        Assert.Equal(0x80 / 255f, chars[2].Alpha, 3);
        Assert.Equal(new Color(1, 0, 0, 1), chars[3].Color);
        Assert.False(chars[4].HasColor);
    }

    [Fact]
    public void Alpha_tag_holds_until_a_colour_tag_sets_its_own_alpha()
    {
        // The typewriter relies on this: it re-inserts the alpha tag after every colour tag.
        var chars = Parse("<alpha=#00>ab<color=#FFFFFF>c");
        Assert.Equal(0f, chars[0].Alpha);
        Assert.Equal(0f, chars[1].Alpha);
        // A colour written with six digits counts as fully opaque, so it replaces the alpha of 0
        // set before it.
        Assert.Equal(1f, chars[2].Alpha);
    }

    [Theory]
    [InlineData("<size=50>x", 30f, 50f)]
    [InlineData("<size=150%>x", 30f, 45f)]
    [InlineData("<size=+10>x", 30f, 40f)]
    [InlineData("<size=-10>x", 30f, 20f)]
    [InlineData("<size=2em>x", 30f, 60f)]
    [InlineData("<size=50>y</size>x", 30f, 30f)]
    public void Size_tags_resolve_against_the_label_size(string text, float baseSize, float expected)
    {
        var chars = Parse(text);
        // The last entry is read because the closing-tag case has a y before it. With a base of
        // 30, 150% gives 45, +10 gives 40 and 2em gives 60.
        Assert.Equal(expected, chars[^1].ResolveSize(baseSize), 3);
    }

    [Fact]
    public void Sprite_tags_carry_index_or_name_and_the_style_around_them()
    {
        var chars = Parse("<color=#00FF00><sprite=3><sprite name=star></color>");
        Assert.Equal(2, chars.Count);
        Assert.Equal(3, chars[0].SpriteIndex);
        Assert.True(chars[0].HasColor);
        Assert.Equal("star", chars[1].SpriteName);
        // An index of -1 marks a sprite that was given by name. The name is accepted without
        // quotes here.
        Assert.Equal(-1, chars[1].SpriteIndex);
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_stay_whole()
    {
        var chars = Parse("a😀b");
        // The emoji is two UTF-16 units in the string but must come out as one codepoint, so there
        // are three entries and not four.
        Assert.Equal(new[] { 'a', 0x1F600, 'b' }, chars.Select(c => c.Codepoint).ToArray());
    }
}
