using Engine;
using Engine.Json;
using Newtonsoft.Json;

namespace DovraCommon.Json;

/// <summary>
/// The one place where records become JSON text and back. Reading never throws: empty text gives
/// the caller's default, a failed parse is retried with the engine's field utility, and a final
/// failure is logged once and answered with the default.
/// </summary>
public static class DovraJson
{
    public const string ERROR_SEPARATOR = " have error json info ";

    /// <summary>The record as JSON: the engine's field form with the switch, the general serializer without it.</summary>
    public static string ToJson(object value, bool shouldUseQuarnJson = false) =>
        shouldUseQuarnJson ? JsonUtility.ToJson(value) : JsonConvert.SerializeObject(value);

    public static T? GetFromJson<T>(string? value, T? defaultValue = default, bool shouldUseQuarnJson = false)
    {
        if (string.IsNullOrEmpty(value))
        {
            return defaultValue;
        }

        try
        {
            return shouldUseQuarnJson ? JsonUtility.FromJson<T>(value) : JsonConvert.DeserializeObject<T>(value);
        }
        catch (Exception firstError)
        {
            if (shouldUseQuarnJson)
            {
                LogError(typeof(T).ToString(), firstError);
                return defaultValue;
            }
        }

        try
        {
            return JsonUtility.FromJson<T>(value);
        }
        catch (Exception secondError)
        {
            LogError(typeof(T).ToString(), secondError);
            return defaultValue;
        }
    }

    public static object? GetFromJsonByType(string? value, Type? type, object? defaultValue = null, bool shouldUseQuarnJson = false)
    {
        if (string.IsNullOrEmpty(value) || type == null)
        {
            return defaultValue;
        }

        try
        {
            return shouldUseQuarnJson ? JsonUtility.FromJson(value, type) : JsonConvert.DeserializeObject(value, type);
        }
        catch (Exception)
        {
            // Retried below with the field utility, also when it was the one that failed.
        }

        try
        {
            return JsonUtility.FromJson(value, type);
        }
        catch (Exception error)
        {
            LogError(type.FullName ?? type.Name, error);
            return defaultValue;
        }
    }

    // On the engine's error log, not the studio's debug log: this must reach release builds.
    private static void LogError(string typeName, Exception error) => Log.Error(typeName + ERROR_SEPARATOR + error);
}
