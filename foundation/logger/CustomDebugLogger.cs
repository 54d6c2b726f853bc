namespace DOVRACommon.Logger;

/// <summary>Logs through <see cref="CustomDebug"/>; throwing is real.</summary>
public sealed class CustomDebugLogger : IDovraLogger
{
    public void Log(string message) => CustomDebug.Log(message);

    public void LogWarning(string message) => CustomDebug.LogWarning(message);

    public void LogError(string message) => CustomDebug.LogError(message);

    public void ThrowException(Exception exception) => throw exception;
}
