namespace Engine;

/// <summary>Receives every logged entry. Sinks may be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
