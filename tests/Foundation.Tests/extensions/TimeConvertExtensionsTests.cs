/*
 * Checks the formatting of a duration in seconds as clock-like text, through one table of cases
 * for the double form and a short test that the float and TimeSpan forms give matching results.
 * The options interact, so most rows vary one or two of them against a common base.
 */
using DovraCommon.Extensions;

namespace Foundation.Tests.Extensions;

public class TimeConvertExtensionsTests
{
    private const TimeConvert MinSec = TimeConvert.Minutes | TimeConvert.Seconds;

    /// <summary>
    /// Values follow the parameter order of To_time_format. 90061.25 seconds is 1 day, 1 hour, 1
    /// minute and 1.25 seconds, so a depth of 2 stops after days and hours. With no zeros allowed,
    /// leading zero parts are dropped, but 45 seconds still shows its milliseconds, and 0 gives
    /// empty text. Rounding to milliseconds comes before splitting: 59.9996 becomes 60.000 and
    /// carries into 01:00.
    /// </summary>
    public static TheoryData<double, TimeConvert, bool, char, TimeConvert, int, TimeConvert, string> Cases => new()
    {
        { 75, TimeConvert.All, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None, "00:00:01:15:00" },
        { 75, MinSec, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None, "01:15" },
        // Hours are neither written nor carried into minutes, unless minutes are totals.
        { 7200, MinSec, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None, "00:00" },
        { 7200, MinSec, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.Minutes, "120:00" },
        { 3725.5, TimeConvert.Hours | MinSec, true, ' ', TimeConvert.All, int.MaxValue, TimeConvert.None, "01h 02m 05s" },
        { 45, TimeConvert.All, false, ':', TimeConvert.None, int.MaxValue, TimeConvert.None, "45:00" },
        { 3725.5, TimeConvert.All, false, ':', TimeConvert.None, int.MaxValue, TimeConvert.None, "01:02:05:500" },
        { 0, TimeConvert.All, false, ':', TimeConvert.None, int.MaxValue, TimeConvert.None, "" },
        { 90061.25, TimeConvert.All, false, ':', TimeConvert.All, 2, TimeConvert.None, "01:01" },
        // A part that is not written still uses up a place of the depth.
        { 90061.25, MinSec, false, ':', TimeConvert.All, 3, TimeConvert.None, "01" },
        { 59.9996, MinSec, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None, "01:00" },
        { 0.0005, TimeConvert.All, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None, "00:00:00:00:01" },
        { -5, MinSec, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None, "00:-05" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void To_time_format(double seconds, TimeConvert convertType, bool useLetters, char separator, TimeConvert allowZero,
        int depth, TimeConvert totals, string expected)
    {
        Assert.Equal(expected, seconds.ToTimeFormat(convertType, useLetters, separator, allowZero, depth, totals));
    }

    [Fact]
    public void The_float_and_time_span_forms_agree_with_the_double_form()
    {
        // An Arabic culture is in force, yet the expected text keeps plain digits and colons.
        using var culture = new CultureScope("ar-SA");
        Assert.Equal("01:00", 59.9996f.ToTimeFormat(MinSec));
        Assert.Equal("02:03", TimeSpan.FromSeconds(123).ToTimeFormat(MinSec));
    }
}
