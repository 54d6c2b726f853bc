/*
 * Wraps a logger so that text messages gain a prefix on the way through. Each public method calls
 * a protected virtual Internal method, which a subclass can override, and that one hands the
 * wrapped logger, null included, to the static Extensions class. Exceptions are passed on without
 * the prefix.
 */
namespace DOVRACommon.Logger;

/// <summary>Puts a prefix in front of every message and passes it to the wrapped logger (or the default one).</summary>
public class PrefixLoggerDecorator : IDovraLogger
{
    private readonly string prefix;
    private readonly IDovraLogger? logger;

    public PrefixLoggerDecorator(IDovraLogger? logger, string prefix)
    {
        this.prefix = prefix;
        this.logger = logger;
    }

    public void Log(string message) => InternalLog(message);

    public void LogWarning(string message) => InternalLogWarning(message);

    public void LogError(string message) => InternalLogError(message);

    public void ThrowException(Exception exception) => InternalThrowException(exception);

    /// <summary>
    /// No separator is added: the prefix "[Pool]" and the message "ready" give "[Pool]ready".
    /// </summary>
    protected virtual void InternalLog(string message) => Extensions.Log(logger, prefix + message);

    protected virtual void InternalLogWarning(string message) => Extensions.LogWarning(logger, prefix + message);

    protected virtual void InternalLogError(string message) => Extensions.LogError(logger, prefix + message);

    protected virtual void InternalThrowException(Exception exception) => Extensions.ThrowException(logger, exception);
}
