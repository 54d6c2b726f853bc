using Engine;

namespace KorvexSdk;

/// <summary>The SDK's own log: prefixed lines behind one switch. Warnings are discarded by design.</summary>
public static class KorvexDebug
{
    public const string LOG_PREFIX = "[Korvex Quarn]: ";
    public const string ERROR_PREFIX = "[Korvex Quarn][Error]: ";

    /// <summary>The SDK's log switch; on by default.</summary>
    public static bool IsEnabled { get => isEnabled.Value; set => isEnabled.Value = value; }

    private static readonly Engine.RuntimeStatic<bool> isEnabled = new(() => true);

    public static void Log(string message)
    {
        if (IsEnabled)
        {
            Engine.Log.Info(LOG_PREFIX + message);
        }
    }

    public static void LogError(string message)
    {
        if (IsEnabled)
        {
            Engine.Log.Error(ERROR_PREFIX + message);
        }
    }

    public static void LogWarning(string message)
    {
    }
}
