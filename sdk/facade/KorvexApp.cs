using System.Reflection;

namespace KorvexSdk;

/// <summary>
/// The SDK's app settings. The app key is a setting: the environment variable
/// <see cref="APP_KEY_ENVIRONMENT_VARIABLE"/> overrides the placeholder, and no real key lives in the code.
/// </summary>
public static class KorvexApp
{
    public const string APP_KEY_ENVIRONMENT_VARIABLE = "VELMORA_KORVEX_APP_KEY";
    public const string APP_KEY_PLACEHOLDER = "YOUR_KORVEX_APP_KEY";

    public static string AppKey
    {
        get
        {
            string? fromEnvironment = Environment.GetEnvironmentVariable(APP_KEY_ENVIRONMENT_VARIABLE);
            return string.IsNullOrEmpty(fromEnvironment) ? APP_KEY_PLACEHOLDER : fromEnvironment;
        }
    }

    /// <summary>Starts the SDK with the app key; called once by the platform before the first scene.</summary>
    public static void Start()
    {
        KXManager.Instance.Initialize(AppKey);
    }

    /// <summary>The values of this class's static text fields whose names contain "AD_REWARDED", in declaration order.</summary>
    public static string[] GetRewardedPlaces()
    {
        var fields = typeof(KorvexApp).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var places = new List<string>();
        foreach (var field in fields)
        {
            if (field.FieldType == typeof(string) && field.Name.Contains("AD_REWARDED", StringComparison.Ordinal)
                && field.GetValue(null) is string value)
            {
                places.Add(value);
            }
        }

        return places.ToArray();
    }
}
