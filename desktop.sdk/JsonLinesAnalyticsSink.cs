using Engine;

namespace Velmora.Desktop.Sdk;

/// <summary>Appends each analytics event as one JSON line to a file in the data folder.</summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    private readonly object gate = new();
    private bool hasReportedFailure;

    public JsonLinesAnalyticsSink(string path)
    {
        FilePath = path;
    }

    public string FilePath { get; }

    public void Write(AnalyticsRecord record)
    {
        lock (gate)
        {
            try
            {
                string? folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                File.AppendAllText(FilePath, record.ToJsonLine() + "\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // One report is enough; the game goes on without the file.
                if (!hasReportedFailure)
                {
                    hasReportedFailure = true;
                    Log.Error("Analytics could not be written to '" + FilePath + "': " + exception.Message);
                }
            }
        }
    }
}
