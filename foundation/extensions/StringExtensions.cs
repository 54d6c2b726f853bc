/*
 * Parses text into numbers and dates, and converts names between snake case, Pascal case and
 * separated words. The object overload of ToSnakeCase and ToPascalCaseWithSpace only forward to
 * the fuller versions. No state is kept, and case changes use invariant rules, so a name converts
 * the same way in every culture.
 */
using System.Globalization;
using System.Text;

namespace DovraCommon.Extensions;

public static class StringExtensions
{
    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    /// <summary>The text as a 32-bit integer (surrounding white space and a sign allowed), or 0.</summary>
    public static int ToInt(this string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The text as a float in the player's culture, or 0.</summary>
    public static float ToFloat(this string? text) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value) ? value : 0f;

    /// <summary>Reads a date back from its binary serial form; a text that is not an integer is a format error.</summary>
    public static DateTime ToDateTime(this string? text) => DateTime.FromBinary(Convert.ToInt64(text, CultureInfo.InvariantCulture));

    /// <summary>
    /// Needs at least one character; the rest of the text keeps its case.
    /// </summary>
    public static string ToFirstUpperLetter(this string text) => char.ToUpperInvariant(text[0]) + text.Substring(1);

    public static string ToSnakeCase(this object value) => ToSnakeCase(value.ToString() ?? string.Empty);

    /// <summary>
    /// The snake-case form of a name: LevelSequenceType gives level_sequence_type, HardLevel2 gives
    /// hard_level_2. Preference keys are built from it, so the rules must never change.
    /// </summary>
    public static string ToSnakeCase(this string text)
    {
        var trimmed = text.Trim();
        var builder = new StringBuilder(trimmed.Length * 2);
        var hasSeparator = false;
        for (var i = 0; i < trimmed.Length; i++)
        {
            var x = trimmed[i];
            if (char.IsWhiteSpace(x) || x == '-' || x == '.')
            {
                builder.Append('_');
                hasSeparator = true;
                continue;
            }

            // hasSeparator stays true once set, so after the first space, hyphen or dot the rest
            // is copied without added underscores: "Hard Level2" gives "hard_level2".
            if (i == 0 || hasSeparator)
            {
                builder.Append(x);
                continue;
            }

            var p = trimmed[i - 1];
            var isNumber = char.IsNumber(x);
            // Splits before each capital and wherever digits start or end, with one underscore
            // even when two conditions hold: "Level12A" gives "level_12_a". A run of capitals
            // splits letter by letter, so "UITab" gives "u_i_tab".
            if (char.IsUpper(x)
                || (!isNumber && x != '_' && char.IsNumber(p))
                || (isNumber && !char.IsNumber(p)))
            {
                builder.Append('_');
            }

            builder.Append(x);
        }

        return builder.ToString().ToLowerInvariant();
    }

    /// <summary>
    /// Checks the letter and digit boundaries that ToSnakeCase would split: "level_2" passes,
    /// "level2" and "2level" do not. Empty text passes.
    /// </summary>
    public static bool IsSnakeCase(this string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var x = text[i];
            if (x == '-' || x == '.' || char.IsUpper(x) || char.IsWhiteSpace(x))
            {
                return false;
            }

            if (i == 0)
            {
                continue;
            }

            var p = text[i - 1];
            if (char.IsNumber(x) && !char.IsNumber(p) && p != '_')
            {
                return false;
            }

            if (!char.IsNumber(x) && x != '_' && char.IsNumber(p))
            {
                return false;
            }
        }

        return true;
    }

    public static string ToPascalCase(this string text, string separator)
    {
        // Dropping empty pieces guarantees that piece[0] exists below, even for doubled
        // underscores.
        var pieces = text.Trim().Split(new[] { '_', ' ' }, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            // Lowers everything after the first letter, so capitals inside a piece are lost:
            // "hardLevel_two" becomes "Hardlevel" and "Two".
            pieces[i] = char.ToUpperInvariant(piece[0]) + piece.Substring(1).ToLowerInvariant();
        }

        return string.Join(separator, pieces);
    }

    public static string ToPascalCaseWithSpace(this string text) => ToPascalCase(text, " ");

    /// <summary>
    /// Needs at least one character. Only a lowercase first letter is refused, so "2Level" passes.
    /// </summary>
    public static bool IsPascalCase(this string text)
    {
        if (char.IsLower(text[0]))
        {
            return false;
        }

        return text.IndexOf('_') < 0 && text.IndexOf(' ') < 0;
    }

    public static string SetSeparatorToPascalCase(this string text, char separator = ' ')
    {
        var builder = new StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            // Index 0 is left out so the result never starts with an added separator. Digits do
            // not split: "HardLevel2" gives "Hard Level2".
            if (i > 0 && char.IsUpper(text[i]))
            {
                builder.Append(separator);
            }

            builder.Append(text[i]);
        }

        return builder.ToString();
    }
}
