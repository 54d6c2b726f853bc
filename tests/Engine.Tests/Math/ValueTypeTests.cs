/*
 * Checks the small value types: integer vectors, colours, rectangles and bounds. The expected
 * values fix details that differ between types, notably that a rectangle leaves out its maximum
 * edge while bounds include theirs, and that text forms do not vary with culture. Each test builds
 * its own values; the only shared state touched is the current culture, which is put back
 * afterwards.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Engine.Tests.Maths;

public class ValueTypeTests
{
    [Fact]
    public void Vector2Int_directions_and_arithmetic()
    {
        Assert.Equal(new Vector2Int(0, 1), Vector2Int.Up);
        Assert.Equal(new Vector2Int(1, 0), Vector2Int.Right);
        Assert.Equal(new Vector2Int(0, -1), Vector2Int.Down);
        Assert.Equal(new Vector2Int(-1, 0), Vector2Int.Left);
        Assert.Equal(new Vector2Int(3, -4), new Vector2Int(1, -2) + new Vector2Int(2, -2));
        // Unary minus binds tighter than the product: (-1, 3) times 2 is (-2, 6).
        Assert.Equal(new Vector2Int(-2, 6), -new Vector2Int(1, -3) * 2);
        Assert.Equal(5f, new Vector2Int(3, 4).Magnitude);
        // 2.5 goes to the even neighbour 2, and -1.6 to -2.
        Assert.Equal(new Vector2Int(2, -2), Vector2Int.RoundToInt(new Vector2(2.5f, -1.6f)));
        Assert.Equal(new Vector2(1f, 2f), (Vector2)new Vector2Int(1, 2));
        Assert.True(new HashSet<Vector2Int> { new(1, 2), new(1, 2), new(2, 1) }.Count == 2);
        Assert.Throws<IndexOutOfRangeException>(() => new Vector2Int(1, 2)[2]);
        Assert.Equal(new Vector3Int(1, 2, 0), (Vector3Int)new Vector2Int(1, 2));
    }

    [Fact]
    public void Text_forms_ignore_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a formatter using the current culture would give
            // 0,500 and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1, -2)", new Vector2Int(1, -2).ToString());
            Assert.Equal("RGBA(0.500, 1.000, 0.000, 1.000)", new Color(0.5f, 1f, 0f).ToString());
            Assert.Equal("(x:1.50, y:0.00, width:2.00, height:3.00)", new Rect(1.5f, 0f, 2f, 3f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The leading # is optional and a missing alpha means 255. In the short forms each digit is
    /// doubled, so 1 becomes 0x11, and colour names are accepted too.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("00FF0080", 0, 255, 0, 128)]
    [InlineData("#fff", 255, 255, 255, 255)]
    [InlineData("#1234", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("red", 255, 0, 0, 255)]
    public void Html_colours_parse(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHtml(text, out var color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#GG0000")]
    [InlineData("#12345")]
    [InlineData(null)]
    public void Bad_html_colours_are_refused(string? text) => Assert.False(Color.TryParseHtml(text, out _));

    [Fact]
    public void Colour_conversions()
    {
        Color32 bytes = new Color(1.2f, 0.5f, -1f, 0f); // clamped, rounded
        // 1.2 and -1 are clamped to 255 and 0, and 0.5 * 255 = 127.5 rounds up to 128.
        Assert.Equal(new Color32(255, 128, 0, 0), bytes);
        Assert.True((Color)new Color32(255, 0, 51, 255) == new Color(1f, 0f, 0.2f, 1f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Lerp(Color.Clear, Color.White, 0.5f));
        Assert.Equal(Color.White, Color.Lerp(Color.Clear, Color.White, 4f));
        Assert.Equal("#FF8000FF", new Color(1f, 0.5f, 0f).ToHtml());

        var orange = new Color(1f, 0.5f, 0.25f);
        Color.RgbToHsv(orange, out float h, out float s, out float v);
        Assert.True(Color.HsvToRgb(h, s, v) == orange);
    }

    [Fact]
    public void Rect_edges_and_containment()
    {
        var r = new Rect(0f, 0f, 10f, 5f);
        Assert.True(r.Contains(new Vector2(0f, 0f)));
        Assert.False(r.Contains(new Vector2(10f, 2f))); // max edge excluded
        // With negative sizes the corners are swapped: x runs from 10 - 10 = 0 to 10 and y from 0
        // to 5, so (1, 1) lies inside.
        Assert.True(new Rect(10f, 5f, -10f, -5f).Contains(new Vector2(1f, 1f)));
        Assert.Equal(new Vector2(5f, 2.5f), r.Center);

        r.XMin = 2f; // moves the left edge only
        Assert.Equal(8f, r.Width);
        Assert.Equal(10f, r.XMax);
        // Setting the centre keeps the 8 by 5 size, so the corner moves to (-4, -2.5) and the
        // right edge to 4.
        r.Center = Vector2.Zero;
        Assert.Equal(new Rect(-4f, -2.5f, 8f, 5f), r);
        Assert.True(r.Overlaps(Rect.MinMaxRect(3f, 2f, 6f, 6f)));
        Assert.False(r.Overlaps(Rect.MinMaxRect(4f, 0f, 6f, 1f))); // touching edges do not overlap
    }

    [Fact]
    public void Bounds_grow_and_contain()
    {
        var b = new Bounds(Vector3.Zero, Vector3.Zero);
        b.Encapsulate(new Vector3(2f, -2f, 1f));
        // This box spans -2 to 0 in x and -1 to 1 in y and z; joined with the origin and the point
        // above, it gives the corners checked next.
        b.Encapsulate(new Bounds(new Vector3(-1f, 0f, 0f), new Vector3(2f, 2f, 2f)));
        Assert.Equal(new Vector3(-2f, -2f, -1f), b.Min);
        Assert.Equal(new Vector3(2f, 1f, 1f), b.Max);
        Assert.True(b.Contains(new Vector3(2f, 1f, 1f)));
        Assert.False(b.Contains(new Vector3(2.1f, 0f, 0f)));
        Assert.Equal(new Vector3(2f, 0f, 0f), b.ClosestPoint(new Vector3(5f, 0f, 0f)));
        // The amount is added to the whole size, one unit per side: (4, 3, 2) becomes (6, 5, 4).
        // The right face is then at x = 3, where the last box begins, so touching counts as
        // intersecting.
        b.Expand(2f);
        Assert.Equal(new Vector3(6f, 5f, 4f), b.Size);
        Assert.True(b.Intersects(new Bounds(new Vector3(3.5f, 0f, 0f), Vector3.One)));
    }
}
