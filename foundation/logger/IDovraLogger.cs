namespace DOVRACommon.Logger;

/// <summary>The studio's logger contract; controllers may be handed one or none.</summary>
public interface IDovraLogger
{
    void Log(string message);

    void LogWarning(string message);

    void LogError(string message);

    void ThrowException(Exception exception);
}
