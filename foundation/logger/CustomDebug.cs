namespace DOVRACommon.Logger;

/// <summary>
/// The studio's debug facade. The shipped game writes nothing through it; messages that must
/// reach the log in release builds go to the engine's log directly.
/// </summary>
public static class CustomDebug
{
    public static bool IsReleaseBuild => true;

    public static void Log(object? message)
    {
    }

    public static void LogWarning(object? message)
    {
    }

    public static void LogError(object? message)
    {
    }
}
