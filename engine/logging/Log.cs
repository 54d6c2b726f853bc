namespace Engine;

/// <summary>
/// The engine's log. Messages carry a level and optionally the object they concern. By default they go to the
/// console; the desktop host adds a file in the data folder; tests add a <see cref="CapturingLogSink"/>.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = { new ConsoleLogSink() };

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate)
        {
            if (Array.IndexOf(sinks, sink) >= 0) return;
            var next = new ILogSink[sinks.Length + 1];
            sinks.CopyTo(next, 0);
            next[^1] = sink;
            sinks = next;
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
        {
            int i = Array.IndexOf(sinks, sink);
            if (i < 0) return;
            var next = new List<ILogSink>(sinks);
            next.RemoveAt(i);
            sinks = next.ToArray();
        }
    }

    /// <summary>Removes every console sink (tests that log on purpose keep the output quiet).</summary>
    public static void RemoveConsoleSinks()
    {
        lock (gate) sinks = Array.FindAll(sinks, s => s is not ConsoleLogSink);
    }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context, null);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context, null);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context, null);

    public static void Exception(Exception exception, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", context, exception);
    }

    /// <summary>An exception with a line saying where it happened.</summary>
    public static void Exception(Exception exception, object? context, string where)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{where} {exception.GetType().Name}: {exception.Message}", context, exception);
    }

    public static void Write(LogLevel level, string message, object? context, Exception? exception)
    {
        var entry = new LogEntry(level, message ?? "", context, exception, DateTime.Now);
        var current = sinks;
        foreach (var sink in current)
        {
            try
            {
                sink.Write(entry);
            }
            catch
            {
                // A broken sink must not take the game (or the other sinks) down with it.
            }
        }
    }
}
