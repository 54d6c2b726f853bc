using System.Reflection;
using DovraCommon.Json;
using Engine;
using Newtonsoft.Json.Linq;

namespace KorvexSdk.Config;

/// <summary>
/// Builds the game config from the remote <c>game_settings</c> object field by field: a field that is missing or
/// unusable (null, the wrong kind, a fraction, NaN, out of its range) takes the packaged default's value and is
/// logged by name, so one bad value never costs the rest of the record.
/// </summary>
public static class KorvexGameConfigReader
{
    private static readonly FieldInfo[] Fields = typeof(KorvexGameConfig).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The record read from <paramref name="gameSettings"/>; anything but an object gives a copy of the defaults.</summary>
    public static KorvexGameConfig Read(JToken? gameSettings, KorvexGameConfig defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var config = new KorvexGameConfig();
        if (gameSettings is not JObject source)
        {
            Log.Error("The remote configuration has no usable \"game_settings\" object; the packaged defaults are used.");
            foreach (var field in Fields)
            {
                field.SetValue(config, field.GetValue(defaults));
            }

            return config;
        }

        foreach (var field in Fields)
        {
            string name = field.Name;
            object? fallback = field.GetValue(defaults);
            if (field.FieldType == typeof(int))
            {
                var (min, max) = RangeOf(field);
                if (JsonFields.TryReadInt(source, name, min, max, out int value, out string problem))
                {
                    field.SetValue(config, value);
                    continue;
                }

                Report(name, problem, fallback);
            }
            else if (field.FieldType == typeof(string))
            {
                if (JsonFields.TryReadString(source, name, out string value, out string problem))
                {
                    field.SetValue(config, value);
                    continue;
                }

                Report(name, problem, fallback);
            }

            field.SetValue(config, fallback);
        }

        return config;
    }

    /// <summary>A field's accepted whole numbers: its range, 0 or 1 for a switch, else any.</summary>
    public static (int Min, int Max) RangeOf(FieldInfo field)
    {
        if (field.GetCustomAttribute<KorvexRangeAttribute>() is { } range)
        {
            return (range.Min, range.Max);
        }

        return field.GetCustomAttribute<KorvexBoolAttribute>() != null ? (0, 1) : (int.MinValue, int.MaxValue);
    }

    private static void Report(string name, string problem, object? fallback)
    {
        string shown = fallback is string text ? (text.Length > 40 ? "the packaged text" : "\"" + text + "\"") : Convert.ToString(fallback, System.Globalization.CultureInfo.InvariantCulture) ?? "null";
        string message = $"Remote game setting \"{name}\" is {(problem == "missing" ? "missing" : "unusable (" + problem + ")")}; the packaged default {shown} is used.";
        if (problem == "missing")
        {
            Log.Warning(message);
        }
        else
        {
            Log.Error(message);
        }
    }
}
