/*
 * Turns a float amount into a short text in two steps. ToPrettyString handles the values that are
 * not finite, rounds to a whole number, then divides by the largest power of 1000 that fits;
 * Format cuts the quotient to one decimal and appends the suffix. For example, 1234 becomes 1.234
 * and then 1.2K.
 */
using System.Globalization;

namespace Core.Common.LongNumber;

/// <summary>Short display texts for amounts: whole numbers below 1000, then one truncated decimal and a suffix.</summary>
public static class LongNumberUtilities
{
    public const float THOUSAND_COUNT = 1000.0f;
    /// <summary>
    /// Works together with FORMAT: this factor decides how many decimals survive the cut and FORMAT
    /// how many are printed, so change both together.
    /// </summary>
    public const float TEN_COUNT = 10.0f;
    public const string FORMAT = "0.#";
    public const string THOUSAND = "K";
    public const string MILLION = "M";
    public const string BILLION = "B";
    public const string TRILLION = "T";
    public const string QUADRILLION = "aa";
    public const string QUINTILLION = "ab";
    public const string SEXTILLION = "ac";
    public const string SEPTILLION = "ad";
    public const string OCTILLION = "ae";
    public const string NONILLION = "af";

    private const string POSITIVE_INFINITY_TEXT = "Inf";
    private const string NEGATIVE_INFINITY_TEXT = "-Inf";
    private const string NOT_A_NUMBER_TEXT = "NaN";

    // Each threshold is the float nearest to its power of 1000 (1e15 is 999999986991104).
    private static readonly float thousandPowTen = 1e30f;
    private static readonly float thousandPowNine = 1e27f;
    private static readonly float thousandPowEight = 1e24f;
    private static readonly float thousandPowSeven = 1e21f;
    private static readonly float thousandPowSix = 1e18f;
    private static readonly float thousandPowFive = 1e15f;
    private static readonly float thousandPowFour = 1e12f;
    private static readonly float thousandPowThree = 1e9f;
    private static readonly float thousandPowTwo = 1e6f;

    public static string ToPrettyString(LongNumber longNumber) => ToPrettyString(longNumber.amount);

    public static string ToPrettyString(float count)
    {
        // NaN fails every comparison below and would reach the last line as an ordinary number, so
        // it is caught first.
        if (float.IsNaN(count))
        {
            return NOT_A_NUMBER_TEXT;
        }

        // Infinity would otherwise pass the first threshold, stay infinite after the division and
        // be given a suffix.
        if (float.IsInfinity(count))
        {
            return count > 0f ? POSITIVE_INFINITY_TEXT : NEGATIVE_INFINITY_TEXT;
        }

        // Halves round up for counts of 1 and more. Below 1 the divisor is 0, the remainder is not a number
        // and nothing is added, so 0.7 shows 0.
        float whole = MathF.Floor(count);
        if (count % whole >= 0.5f)
        {
            whole += 1f;
        }

        // Thresholds run from largest to smallest and the first match returns; in another order,
        // 2000000 would stop at the thousands. This is the top step, so larger counts keep its
        // suffix and only grow more digits before it.
        if (whole >= thousandPowTen)
        {
            return Format(whole / thousandPowTen, NONILLION);
        }

        if (whole >= thousandPowNine)
        {
            return Format(whole / thousandPowNine, OCTILLION);
        }

        if (whole >= thousandPowEight)
        {
            return Format(whole / thousandPowEight, SEPTILLION);
        }

        if (whole >= thousandPowSeven)
        {
            return Format(whole / thousandPowSeven, SEXTILLION);
        }

        if (whole >= thousandPowSix)
        {
            return Format(whole / thousandPowSix, QUINTILLION);
        }

        if (whole >= thousandPowFive)
        {
            return Format(whole / thousandPowFive, QUADRILLION);
        }

        if (whole >= thousandPowFour)
        {
            return Format(whole / thousandPowFour, TRILLION);
        }

        if (whole >= thousandPowThree)
        {
            return Format(whole / thousandPowThree, BILLION);
        }

        if (whole >= thousandPowTwo)
        {
            return Format(whole / thousandPowTwo, MILLION);
        }

        // Tests the rounded number, not the count: 999.5 has become 1000 and shows 1K. Since
        // Format cuts, 999999 shows 999.9K and not 1000K.
        if (whole >= THOUSAND_COUNT)
        {
            return Format(whole / THOUSAND_COUNT, THOUSAND);
        }

        return Format(whole, string.Empty);
    }

    /// <summary>The count with at most one decimal, cut rather than rounded (1.99 gives 1.9), then the letter.</summary>
    public static string Format(float count, string letter)
    {
        // Shifts one decimal in front of the point, drops the rest and shifts back: 1.234 becomes
        // 12.34, 12, then 1.2.
        float value = MathF.Floor(count * TEN_COUNT) / TEN_COUNT;
        if (value == 0f)
        {
            // No "-0" on screen.
            value = 0f;
        }

        // The invariant culture keeps a dot as decimal mark on every device, and "0.#" leaves out
        // a zero decimal, so 2 prints as 2K, not 2.0K.
        return value.ToString(FORMAT, CultureInfo.InvariantCulture) + letter;
    }
}
