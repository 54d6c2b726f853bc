using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace DovraCommon.Json;

/// <summary>
/// Reads single fields of a JSON object that came from outside (remote configuration, settings files) without
/// trusting their shape: each read says whether the field is missing or why it is unusable, so the caller can
/// keep a default for that field alone instead of losing the whole record.
/// </summary>
public static class JsonFields
{
    /// <summary>The text parsed as JSON, or null with the reason when it is not JSON at all.</summary>
    public static JToken? Parse(string? text, out string problem)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "empty";
            return null;
        }

        try
        {
            problem = string.Empty;
            return JToken.Parse(text);
        }
        catch (JsonException exception)
        {
            problem = exception.Message;
            return null;
        }
    }

    /// <summary>Whether the object has the field with a value other than null.</summary>
    public static bool Has(JObject? source, string name) => source?[name] is { Type: not JTokenType.Null };

    /// <summary>A whole number within [min, max] (a fraction, text, NaN or a value outside the range is refused).</summary>
    public static bool TryReadInt(JObject? source, string name, int min, int max, out int value, out string problem)
    {
        value = 0;
        if (!TryReadNumber(source, name, out double number, out problem))
        {
            return false;
        }

        if (Math.Floor(number) != number)
        {
            problem = "not a whole number: " + Format(number);
            return false;
        }

        if (number < min || number > max)
        {
            problem = $"out of range {min} to {max}: {Format(number)}";
            return false;
        }

        value = (int)number;
        return true;
    }

    /// <summary>A finite number within [min, max].</summary>
    public static bool TryReadFloat(JObject? source, string name, float min, float max, out float value, out string problem)
    {
        value = 0f;
        if (!TryReadNumber(source, name, out double number, out problem))
        {
            return false;
        }

        if (number < min || number > max)
        {
            problem = $"out of range {Format(min)} to {Format(max)}: {Format(number)}";
            return false;
        }

        value = (float)number;
        return true;
    }

    public static bool TryReadBool(JObject? source, string name, out bool value, out string problem)
    {
        value = false;
        if (!TryGet(source, name, out var token, out problem))
        {
            return false;
        }

        if (token.Type != JTokenType.Boolean)
        {
            problem = "not true or false: " + token.ToString(Formatting.None);
            return false;
        }

        value = token.Value<bool>();
        return true;
    }

    /// <summary>A text value (null and other kinds are refused).</summary>
    public static bool TryReadString(JObject? source, string name, out string value, out string problem)
    {
        value = string.Empty;
        if (!TryGet(source, name, out var token, out problem))
        {
            return false;
        }

        if (token.Type != JTokenType.String)
        {
            problem = "not a text: " + token.ToString(Formatting.None);
            return false;
        }

        value = token.Value<string>() ?? string.Empty;
        return true;
    }

    private static bool TryReadNumber(JObject? source, string name, out double number, out string problem)
    {
        number = 0;
        if (!TryGet(source, name, out var token, out problem))
        {
            return false;
        }

        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
        {
            problem = "not a number: " + token.ToString(Formatting.None);
            return false;
        }

        number = (double)token;
        if (!double.IsFinite(number))
        {
            problem = "not a finite number: " + Format(number);
            return false;
        }

        return true;
    }

    private static bool TryGet(JObject? source, string name, out JToken token, out string problem)
    {
        token = JValue.CreateNull();
        if (source == null || !source.TryGetValue(name, StringComparison.Ordinal, out var found) || found == null)
        {
            problem = "missing";
            return false;
        }

        if (found.Type == JTokenType.Null)
        {
            problem = "null";
            return false;
        }

        token = found;
        problem = string.Empty;
        return true;
    }

    private static string Format(double number) => number.ToString("R", CultureInfo.InvariantCulture);
}
