/*
 * Collects log entries in one private list and lets a test read them back. Writes and reads lock
 * that list, so other threads may log during a check. Entries and Messages return copies in the
 * order logged, which later writes and Clear leave unchanged.
 */
namespace Engine;

/// <summary>Keeps every entry in memory, for tests that assert what was logged.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries) return entries.ToArray();
        }
    }

    public void Write(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    public void Clear()
    {
        lock (entries) entries.Clear();
    }

    /// <summary>
    /// Matches part of the message, case-sensitively, and ignores the entry's context and
    /// exception.
    /// </summary>
    public bool Contains(LogLevel level, string messagePart)
    {
        lock (entries)
        {
            foreach (var e in entries)
            {
                if (e.Level == level && e.Message.Contains(messagePart, StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    /// <summary>Messages of one level, in order.</summary>
    public List<string> Messages(LogLevel level)
    {
        var result = new List<string>();
        lock (entries)
        {
            foreach (var e in entries)
            {
                if (e.Level == level) result.Add(e.Message);
            }
        }
        return result;
    }
}
