namespace Engine;

/// <summary>
/// The engine's log. Messages carry a level and optionally the object they concern. By default they go to the
/// console; the desktop host adds a file in the data folder (<see cref="AddSink"/>: every line of the process). A
/// sink added with <see cref="AddLocalSink"/> hears only the lines logged in the flow of control that added it
/// and in what that flow starts afterwards: a test's <see cref="CapturingLogSink"/> or a game run's developer
/// console, so runs side by side never hear each other.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = { new ConsoleLogSink() };
    private static readonly AsyncLocal<ILogSink[]?> localSinks = new();
    private static readonly AsyncLocal<bool> keptLocal = new();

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

    /// <summary>
    /// Adds a sink for the calling flow of control only (this thread, and the tasks, timers and threads it starts
    /// from now on). Add it where the flow it listens to runs: a sink added inside an <c>async</c> method is gone
    /// when that method returns.
    /// </summary>
    public static void AddLocalSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var current = localSinks.Value ?? Array.Empty<ILogSink>();
        if (Array.IndexOf(current, sink) >= 0) return;
        var next = new ILogSink[current.Length + 1];
        current.CopyTo(next, 0);
        next[^1] = sink;
        localSinks.Value = next;
    }

    /// <summary>
    /// Until the result is disposed, lines logged in the calling flow (and in what it starts meanwhile) reach only
    /// its local sinks, not the process's: work done behind the player's back, such as a rehearsal run, keeps the
    /// game's log to the lines the game itself writes.
    /// </summary>
    public static IDisposable KeepLocal()
    {
        bool before = keptLocal.Value;
        keptLocal.Value = true;
        return new KeptLocalScope(before);
    }

    private sealed class KeptLocalScope(bool before) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            keptLocal.Value = before;
        }
    }

    /// <summary>Removes a sink, whether it was added for the process or for the calling flow.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        if (localSinks.Value is { } local && Array.IndexOf(local, sink) >= 0)
        {
            var kept = Array.FindAll(local, s => !ReferenceEquals(s, sink));
            localSinks.Value = kept.Length == 0 ? null : kept;
        }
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
        if (!keptLocal.Value)
            WriteTo(sinks, entry);
        if (localSinks.Value is { } local)
            WriteTo(local, entry);
    }

    private static void WriteTo(ILogSink[] targets, LogEntry entry)
    {
        foreach (var sink in targets)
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
