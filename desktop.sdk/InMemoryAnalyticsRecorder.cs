/*
 * Appends records to one list under a lock, so writers and readers may run on different threads.
 */
namespace Velmora.Desktop.Sdk;

/// <summary>Keeps analytics events in memory, for tests.</summary>
public sealed class InMemoryAnalyticsRecorder : IAnalyticsSink
{
    private readonly List<AnalyticsRecord> records = new();

    public IReadOnlyList<AnalyticsRecord> Records
    {
        get
        {
            lock (records)
            {
                // Copies under the lock, so later writes never change a list already handed out.
                return records.ToArray();
            }
        }
    }

    public void Write(AnalyticsRecord record)
    {
        lock (records)
        {
            records.Add(record);
        }
    }
}
