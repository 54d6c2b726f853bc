/*
 * Registers itself as a local log sink on construction and unregisters on Dispose, so a test
 * should hold it in a using scope.
 */
using Engine;

namespace Model.Tests.Support;

/// <summary>Collects log lines while alive.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = new();

    public LogCapture()
    {
        Log.AddLocalSink(this);
    }

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Messages(LogLevel level) => entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>
    /// The lock keeps concurrent writers from corrupting the list.
    /// </summary>
    public void Write(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
