namespace DOVRACommon.Logger;

/// <summary>Logger calls that work on a logger that was never set, by falling back to the default logger.</summary>
public static class Extensions
{
    private static readonly IDovraLogger defaultLogger = new CustomDebugLogger();

    public static void Log(this IDovraLogger? logger, string message) => (logger ?? defaultLogger).Log(message);

    public static void LogWarning(this IDovraLogger? logger, string message) => (logger ?? defaultLogger).LogWarning(message);

    public static void LogError(this IDovraLogger? logger, string message) => (logger ?? defaultLogger).LogError(message);

    public static void ThrowException(this IDovraLogger? logger, Exception exception) => (logger ?? defaultLogger).ThrowException(exception);
}
