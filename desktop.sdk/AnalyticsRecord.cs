using Newtonsoft.Json;

namespace Velmora.Desktop.Sdk;

/// <summary>One analytics event as the desktop SDK writes it (one JSON line per event).</summary>
public sealed record AnalyticsRecord(
    [property: JsonProperty("time")] DateTime Time,
    [property: JsonProperty("name")] string Name,
    [property: JsonProperty("tag")] string Tag,
    [property: JsonProperty("param1")] long Param1,
    [property: JsonProperty("param2")] long Param2,
    [property: JsonProperty("param3")] long Param3,
    [property: JsonProperty("param4")] long Param4,
    [property: JsonProperty("extra1")] string Extra1,
    [property: JsonProperty("extra2")] string Extra2)
{
    public string ToJsonLine() => JsonConvert.SerializeObject(this, Formatting.None);
}
