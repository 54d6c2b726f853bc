using System.Globalization;

namespace DovraCommon.Extensions;

public static class FloatExtensions
{
    /// <summary>The one near-equality rule for floats of the game.</summary>
    public static bool Approximately(this float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>
    /// Rounds to the nearest integer, halves to the even neighbour. NaN, both infinities and every
    /// value that does not fit a 32-bit integer give <see cref="int.MinValue"/>. Saturating instead
    /// would turn a division by zero into the largest possible number and let the player win with it.
    /// </summary>
    public static int ToInt(this float f)
    {
        var rounded = Math.Round((double)f, MidpointRounding.ToEven);
        if (double.IsNaN(rounded) || rounded < int.MinValue || rounded > int.MaxValue)
        {
            return int.MinValue;
        }

        return (int)rounded;
    }

    /// <summary>The change a factor stands for (1.25 is "25%"), or the factor itself as a percentage when absolute; shown in the player's culture.</summary>
    public static string ToPercentString(this float factor, bool shouldUseAbsolute = false)
    {
        var value = shouldUseAbsolute ? factor * 100f : (factor - 1f) * 100f;
        return string.Format(CultureInfo.CurrentCulture, "{0:0.##}%", value);
    }
}
