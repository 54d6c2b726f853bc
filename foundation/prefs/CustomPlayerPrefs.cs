using System.Globalization;
using DovraCommon.Json;
using Engine;

namespace DovraCommon.Prefs;

/// <summary>
/// The one typed layer over the preference store. Booleans are kept as 1 and 0, doubles as "G17"
/// text, dates as their binary serial form in decimal text, enums by name. While
/// <see cref="IsSavingEnabled"/> is off every writer does nothing; deleting and saving still act.
/// </summary>
public static class CustomPlayerPrefs
{
    public const string DOUBLE_FORMAT_SPECIFIER = "G17";
    public const int DEFAULT_INT_VALUE = 0;
    public const int BOOL_TRUE_INT_VALUE = 1;
    public const int BOOL_FALSE_INT_VALUE = 0;
    public const float DEFAULT_FLOAT_VALUE = 0f;
    public const double DEFAULT_DOUBLE_VALUE = 0d;
    public static readonly string DefaultString = string.Empty;
    public static readonly DateTime DefaultDateTime = DateTime.MinValue;

    private static readonly RuntimeStatic<bool> isSavingEnabled = new(() => true);

    /// <summary>Whether the writers store anything; on in every new game run.</summary>
    public static bool IsSavingEnabled { get => isSavingEnabled.Value; set => isSavingEnabled.Value = value; }

    public static void SetBool(string key, bool value, bool isSaveImmediately = false) =>
        SetInt(key, value ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE, isSaveImmediately);

    public static void SetInt(string key, int value, bool isSaveImmediately = false)
    {
        if (!IsSavingEnabled)
        {
            return;
        }

        Preferences.SetInt(key, value);
        SaveIfAsked(isSaveImmediately);
    }

    public static void SetFloat(string key, float value, bool isSaveImmediately = false)
    {
        if (!IsSavingEnabled)
        {
            return;
        }

        Preferences.SetFloat(key, value);
        SaveIfAsked(isSaveImmediately);
    }

    /// <summary>
    /// Stores the double as "G17" text in the invariant culture, so that it reads back the same
    /// whatever culture the player switches to later.
    /// </summary>
    public static void SetDouble(string key, double value, bool isSaveImmediately = false) =>
        SetString(key, value.ToString(DOUBLE_FORMAT_SPECIFIER, CultureInfo.InvariantCulture), isSaveImmediately);

    public static void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture), isSaveImmediately);

    public static void SetString(string key, string value, bool isSaveImmediately = false)
    {
        if (!IsSavingEnabled)
        {
            return;
        }

        Preferences.SetString(key, value);
        SaveIfAsked(isSaveImmediately);
    }

    public static void SetEnumValue<T>(string key, T value, bool isSaveImmediately = false)
        where T : struct, Enum =>
        SetString(key, value.ToString(), isSaveImmediately);

    /// <summary>Stores the record as JSON text; no record is stored as the empty text.</summary>
    public static void SetObjectValue(string key, object? value, bool saveImmediately = false, bool shouldUseQuarnJson = false) =>
        SetString(key, value == null ? string.Empty : DovraJson.ToJson(value, shouldUseQuarnJson), saveImmediately);

    /// <summary>Only a stored 1 is true.</summary>
    public static bool GetBool(string key) => GetInt(key, BOOL_FALSE_INT_VALUE) == BOOL_TRUE_INT_VALUE;

    public static bool GetBool(string key, bool defaultValue) =>
        GetInt(key, defaultValue ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE) == BOOL_TRUE_INT_VALUE;

    public static int GetInt(string key, int defaultValue = DEFAULT_INT_VALUE) => Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key) => Preferences.GetFloat(key, DEFAULT_FLOAT_VALUE);

    public static float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    /// <summary>
    /// Reads the invariant form first, then the player's culture, which older saves were written
    /// in; text that is neither gives the default.
    /// </summary>
    public static double GetDouble(string key, double defaultValue = DEFAULT_DOUBLE_VALUE)
    {
        var text = GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        return double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value)
            ? value
            : defaultValue;
    }

    public static DateTime GetDateTime(string key) => GetDateTime(key, DefaultDateTime);

    /// <summary>Text that is not an integer is a format error for the caller.</summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        var text = GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        return DateTime.FromBinary(long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public static string GetString(string key) => Preferences.GetString(key, DefaultString);

    public static string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    /// <summary>A name the enum does not have is an argument error for the caller.</summary>
    public static T GetEnumValue<T>(string key, T defaultValue)
        where T : struct, Enum
    {
        var text = GetString(key);
        return string.IsNullOrEmpty(text) ? defaultValue : Enum.Parse<T>(text);
    }

    /// <summary>The stored record, or the default when nothing readable is stored (an unreadable record is logged).</summary>
    public static T? GetObjectValue<T>(string key, T? defaultValue = default, bool shouldUseQuarnJson = false) =>
        DovraJson.GetFromJson(GetString(key), defaultValue, shouldUseQuarnJson);

    public static object? GetObjectValueByType(string key, Type type, object? defaultValue = null, bool shouldUseQuarnJson = false) =>
        DovraJson.GetFromJsonByType(GetString(key), type, defaultValue, shouldUseQuarnJson);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void DeleteKey(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    public static void DeleteAll()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }

    public static void Save() => Preferences.Save();

    private static void SaveIfAsked(bool isSaveImmediately)
    {
        if (isSaveImmediately)
        {
            Preferences.Save();
        }
    }
}
