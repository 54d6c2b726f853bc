namespace Velmora.Desktop.Sdk;

/// <summary>Where the desktop SDK's analytics events go.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsRecord record);
}
