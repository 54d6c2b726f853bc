/*
 * Tests parity by the lowest bit, which also holds for negatives, and prints percentages unscaled:
 * 25 gives "25%".
 */
using System.Globalization;

namespace DovraCommon.Extensions;

public static class IntExtensions
{
    public static bool IsEvenNumber(this int a) => (a & 1) == 0;

    public static string ToPercentString(this int value) => string.Format(CultureInfo.CurrentCulture, "{0}%", value);
}
