/*
 * Checks LongNumber, a float amount with short text forms, tolerant equality operators and plain
 * arithmetic. ToString and LongNumberUtilities.ToPrettyString have to give the same text.
 */
using System.Globalization;
using Core.Common.LongNumber;

namespace Model.Tests.Common;

public class LongNumberTests
{
    /// <summary>
    /// From 1 upwards the value is rounded to a whole number first, so 999.5 becomes 1000 and
    /// prints as 1K. The scaled value is then cut, not rounded: 1999 gives 1.999 and prints as
    /// 1.9K. Values below 1 go down to the next whole number, so 0.7 gives 0 and -0.3 gives -1. The
    /// last suffix is af, so 1e33 prints as 1000af.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(999.4f, "999")]
    [InlineData(999.5f, "1K")]
    [InlineData(1000f, "1K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(1999f, "1.9K")]
    [InlineData(999999f, "999.9K")]
    [InlineData(1234567f, "1.2M")]
    [InlineData(2.5e9f, "2.5B")]
    [InlineData(3e12f, "3T")]
    [InlineData(4.2e15f, "4.2aa")]
    [InlineData(1e30f, "1af")]
    [InlineData(1e33f, "1000af")]
    [InlineData(0.7f, "0")]
    [InlineData(1.5f, "2")]
    [InlineData(2.49f, "2")]
    [InlineData(-0.3f, "-1")]
    [InlineData(-2.7f, "-3")]
    public void Pretty_text_rounds_then_cuts_to_one_decimal_with_a_suffix(float value, string expected)
    {
        Assert.Equal(expected, LongNumberUtilities.ToPrettyString(value));
        Assert.Equal(expected, new LongNumber(value).ToString());
    }

    [Fact]
    public void Pretty_text_ignores_the_culture_and_names_non_finite_amounts()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write a decimal comma. The finally block restores the
            // culture so that later tests on this thread are not affected.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("1.5K", LongNumberUtilities.ToPrettyString(1500f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal("Inf", LongNumberUtilities.ToPrettyString(float.PositiveInfinity));
        Assert.Equal("-Inf", LongNumberUtilities.ToPrettyString(float.NegativeInfinity));
        Assert.Equal("NaN", LongNumberUtilities.ToPrettyString(float.NaN));
    }

    [Fact]
    public void Equality_operators_tolerate_rounding_but_Equals_is_exact()
    {
        LongNumber one = 1;
        // The next float above 1 differs by about 1.2e-7. The == operator accepts that gap while <
        // does not, so both hold for the same pair.
        LongNumber nextAboveOne = MathF.BitIncrement(1f);

        Assert.True(one == nextAboveOne);
        Assert.False(one.Equals(nextAboveOne));
        // A boxed float is not a LongNumber, so Equals rejects it despite the equal amount.
        Assert.False(one.Equals((object)1f));
        Assert.False(new LongNumber(0f) == 1e-7f);
        Assert.True(new LongNumber(float.NaN).Equals(new LongNumber(float.NaN)));
        Assert.True(one < nextAboveOne);
    }

    [Fact]
    public void Arithmetic_is_plain_float_arithmetic_on_the_amounts()
    {
        LongNumber a = 10;
        Assert.Equal(12.5f, (a + 2.5f).amount);
        Assert.Equal(-5f, (5f - a).amount);
        Assert.Equal(30f, (a * 3).amount);
        Assert.Equal(4f, (a / 2.5f).amount);
        Assert.True(a >= 10f && 9f <= a && a > 9.5f);
    }

    [Fact]
    public void TryParse_gives_zero_and_false_for_text_that_is_not_a_number()
    {
        Assert.False(LongNumber.TryParse("lots", out var result));
        Assert.Equal(0f, result.amount);
        // The result variable is reused, and the failed parse above has set it to zero.
        Assert.True(LongNumber.TryParse("42", out result));
        Assert.Equal(42f, result.amount);
    }
}
