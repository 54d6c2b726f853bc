using System.Globalization;
using Engine;

namespace DovraCommon.UI.Views;

/// <summary>Rich-text building blocks: colour tags, the arrow sprite and ordinal words.</summary>
public static class LQPKeys
{
    public const string COLOR_OPEN_TAG_PATTERN = "<color=#{0}>";
    public const string COLOR_CLOSE_TAG = "</color>";
    public const string COLOR_PATTERN = "<color=#{0}>{1}</color>";
    public const string FIRST = "first";
    public const string SECOND = "second";
    public const string THIRD = "third";
    public const string FOURTH = "fourth";
    public const string FIFTH = "fifth";
    public const string SIXTH = "sixth";
    public const string SEVENTH = "seventh";
    public const string EIGHTH = "eighth";
    public const string NINTH = "ninth";
    public const string TENTH = "tenth";
    public const string ARROW_RIGHT = "<sprite=0>";

    private static readonly string[] Ordinals = { FIRST, SECOND, THIRD, FOURTH, FIFTH, SIXTH, SEVENTH, EIGHTH, NINTH, TENTH };

    /// <summary>A composite pattern that colours whatever is put into its one placeholder.</summary>
    public static string GetColorPattern(Color color) =>
        string.Format(CultureInfo.InvariantCulture, COLOR_OPEN_TAG_PATTERN, ToHex(color)) + "{0}" + COLOR_CLOSE_TAG;

    public static string GetColoredText(string text, Color color) => GetColoredText(text, ToHex(color));

    public static string GetColoredText(string text, string hexColor) => string.Format(CultureInfo.InvariantCulture, COLOR_PATTERN, hexColor, text);

    public static string GetArrowRightSprite() => ARROW_RIGHT;

    /// <summary>"first" to "tenth" for 1 to 10, otherwise the empty text.</summary>
    public static string GetOrdinalNumber(int number) => number is >= 1 and <= 10 ? Ordinals[number - 1] : "";

    // RRGGBB in upper case; alpha is dropped.
    private static string ToHex(Color color)
    {
        static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}");
    }
}
