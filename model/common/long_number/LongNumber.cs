/*
 * Wraps one float so that amounts can be calculated, compared, parsed and shown as a type of their
 * own. Arithmetic works on the raw floats and wraps the result, also when one operand is a plain
 * float. Display goes through LongNumberUtilities and parsing through float.TryParse, so the two
 * are not inverses: 1234 shows as 1.2K, which does not parse back.
 */
using System.Globalization;
using DovraCommon.Extensions;

namespace Core.Common.LongNumber;

/// <summary>
/// An amount the player sees (coins, rewards, prices): one float. == and != tolerate rounding noise;
/// <see cref="Equals(LongNumber)"/> and the ordering operators are exact.
/// </summary>
[Serializable]
public struct LongNumber : IEquatable<LongNumber>
{
    public static readonly LongNumber zero = new(0f);

    public float amount;

    public LongNumber(float f)
    {
        amount = f;
    }

    public static implicit operator LongNumber(float value) => new(value);

    /// <summary>
    /// The int becomes a float, which holds every whole number only up to 16777216; 16777217 is
    /// stored as 16777216.
    /// </summary>
    public static implicit operator LongNumber(int value) => new(value);

    public static LongNumber operator +(LongNumber a, LongNumber b) => new(a.amount + b.amount);

    public static LongNumber operator +(LongNumber a, float b) => new(a.amount + b);

    public static LongNumber operator +(float a, LongNumber b) => new(a + b.amount);

    public static LongNumber operator -(LongNumber a, LongNumber b) => new(a.amount - b.amount);

    public static LongNumber operator -(LongNumber a, float b) => new(a.amount - b);

    public static LongNumber operator -(float a, LongNumber b) => new(a - b.amount);

    public static LongNumber operator *(LongNumber a, LongNumber b) => new(a.amount * b.amount);

    public static LongNumber operator *(LongNumber a, float b) => new(a.amount * b);

    public static LongNumber operator *(float a, LongNumber b) => new(a * b.amount);

    /// <summary>
    /// Float division does not throw: 5 / 0 gives infinity and 0 / 0 gives NaN, which ToString
    /// shows as Inf and NaN.
    /// </summary>
    public static LongNumber operator /(LongNumber a, LongNumber b) => new(a.amount / b.amount);

    public static LongNumber operator /(LongNumber a, float b) => new(a.amount / b);

    public static LongNumber operator /(float a, LongNumber b) => new(a / b.amount);

    /// <summary>
    /// Hashed collections do not use this tolerant test; they go through GetHashCode and the exact
    /// Equals.
    /// </summary>
    public static bool operator ==(LongNumber a, LongNumber b) => FloatExtensions.Approximately(a.amount, b.amount);

    public static bool operator ==(LongNumber a, float b) => FloatExtensions.Approximately(a.amount, b);

    public static bool operator ==(float a, LongNumber b) => FloatExtensions.Approximately(a, b.amount);

    /// <summary>
    /// Negates == so that the two operators cannot disagree.
    /// </summary>
    public static bool operator !=(LongNumber a, LongNumber b) => !(a == b);

    public static bool operator !=(LongNumber a, float b) => !(a == b);

    public static bool operator !=(float a, LongNumber b) => !(a == b);

    /// <summary>
    /// Compares the raw floats, so two amounts one rounding step apart can be both == and &lt;.
    /// </summary>
    public static bool operator <(LongNumber a, LongNumber b) => a.amount < b.amount;

    public static bool operator <(LongNumber a, float b) => a.amount < b;

    public static bool operator <(float a, LongNumber b) => a < b.amount;

    public static bool operator >(LongNumber a, LongNumber b) => a.amount > b.amount;

    public static bool operator >(LongNumber a, float b) => a.amount > b;

    public static bool operator >(float a, LongNumber b) => a > b.amount;

    public static bool operator <=(LongNumber a, LongNumber b) => a.amount <= b.amount;

    public static bool operator <=(LongNumber a, float b) => a.amount <= b;

    public static bool operator <=(float a, LongNumber b) => a <= b.amount;

    public static bool operator >=(LongNumber a, LongNumber b) => a.amount >= b.amount;

    public static bool operator >=(LongNumber a, float b) => a.amount >= b;

    public static bool operator >=(float a, LongNumber b) => a >= b.amount;

    /// <summary>Parses with the current culture's number format; on failure the result is zero.</summary>
    public static bool TryParse(string s, out LongNumber result)
    {
        // These styles accept surrounding spaces, a sign, an exponent and group separators, so
        // "1e3" gives 1000. Null or empty text returns false without throwing.
        if (float.TryParse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out float value))
        {
            result = new LongNumber(value);
            return true;
        }

        // Parsing "0" also yields zero, so only the return value tells a failure apart.
        result = zero;
        return false;
    }

    /// <summary>
    /// float.Equals counts NaN as equal to NaN, unlike the float == operator, so a NaN amount used
    /// as a key can be found again.
    /// </summary>
    public bool Equals(LongNumber other) => amount.Equals(other.amount);

    public override bool Equals(object? obj) => obj is LongNumber other && Equals(other);

    /// <summary>
    /// Must stay paired with the exact Equals: equal values need equal hashes, which a tolerant
    /// comparison could not promise.
    /// </summary>
    public override int GetHashCode() => amount.GetHashCode();

    public override string ToString() => LongNumberUtilities.ToPrettyString(amount);
}
