using System.Globalization;

namespace RemoteConfigs.Upgrades;

internal static class FloatValues
{
    /// <summary>A float in the device's number format; infinities and not-a-number are no level value.</summary>
    public static bool TryParse(string valueText, out float value) =>
        float.TryParse(valueText, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value) && float.IsFinite(value);
}
