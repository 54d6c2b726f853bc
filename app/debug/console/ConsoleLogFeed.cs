using Engine;

namespace DovraCommon.DebugConsole;

/// <summary>Hands every engine log message to the console's store, from whatever thread logged it.</summary>
public sealed class ConsoleLogFeed : ILogSink
{
    public void Write(LogEntry entry)
    {
        DovraConsole.Application_OnLogMessageReceivedThreaded(entry.Message, entry.Exception?.ToString() ?? string.Empty, ToLogType(entry));
    }

    public static LogType ToLogType(LogEntry entry) => entry.Level switch
    {
        LogLevel.Warning => LogType.Warning,
        LogLevel.Error => entry.Exception is null ? LogType.Error : LogType.Exception,
        _ => LogType.Log,
    };
}
