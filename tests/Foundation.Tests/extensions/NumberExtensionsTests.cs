/*
 * Pins the rounding, comparison and percent-text helpers for numbers at their edges: halves, the
 * limits of int, values close to zero and the culture's decimal sign. Tests of float text set the
 * culture through CultureScope, which restores the previous one when the test ends.
 */
using DovraCommon.Extensions;

namespace Foundation.Tests.Extensions;

public class NumberExtensionsTests
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.5f, 0)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    [InlineData(-0.4f, 0)]
    [InlineData(2147483520f, 2147483520)]
    [InlineData(-2147483648f, int.MinValue)]
    // Out of range, NaN and both infinities all give the smallest integer, never a saturated maximum.
    [InlineData(2147483648f, int.MinValue)]
    [InlineData(1e20f, int.MinValue)]
    [InlineData(-1e20f, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    public void ToInt_rounds_halves_to_even_and_maps_everything_unrepresentable_to_the_minimum(float value, int expected)
    {
        Assert.Equal(expected, value.ToInt());
    }

    /// <summary>
    /// The tolerance grows with the values: 1e7 and 1e7 + 4 count as equal, while 1 and 1.00001 do
    /// not. Near zero it almost vanishes, so even 1e-40 differs from 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(1e7f, 1e7f + 4f, true)]
    [InlineData(0f, 1e-40f, false)]
    public void Approximately_is_relative_with_a_tiny_absolute_floor(float a, float b, bool expected)
    {
        Assert.Equal(expected, a.Approximately(b));
        Assert.Equal(expected, b.Approximately(a));
    }

    /// <summary>
    /// Without the absolute flag the factor is read as a change from 1, so 0.5 gives -50%; with it,
    /// 0.5 gives 50%. At most two decimals are kept, so 12.345 becomes 12.35.
    /// </summary>
    [Theory]
    [InlineData(1.25f, false, "25%")]
    [InlineData(0.5f, false, "-50%")]
    [InlineData(0.5f, true, "50%")]
    [InlineData(1.1f, false, "10%")]
    [InlineData(1.12345f, false, "12.35%")]
    public void Float_percent_text(float factor, bool absolute, string expected)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, factor.ToPercentString(absolute));
    }

    [Fact]
    public void Float_percent_text_follows_the_player_culture()
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal("12,5%", 1.125f.ToPercentString());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    [InlineData(-3, false)]
    [InlineData(7, false)]
    public void Is_even_number(int value, bool expected) => Assert.Equal(expected, value.IsEvenNumber());

    /// <summary>
    /// An int is already a percentage: it is neither multiplied by 100 nor reduced by 1.
    /// </summary>
    [Fact]
    public void Int_percent_text() => Assert.Equal("-15%", (-15).ToPercentString());
}
