using System.Globalization;

namespace DovraCommon.Extensions;

public static class DateTimeExtensions
{
    /// <summary>The date's binary serial form as decimal text, the form the preference store keeps dates in.</summary>
    public static string ToBinaryString(this DateTime dateTime) => dateTime.ToBinary().ToString(CultureInfo.InvariantCulture);
}
