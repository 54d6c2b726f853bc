/*
 * Carries the app and device facts as an immutable record filled from JSON through its
 * constructor. The promo request puts several of these values into its query, where a null becomes
 * an empty value.
 */
using Newtonsoft.Json;

namespace KorvexSdk;

/// <summary>What the native side tells about the running app and device. An unreadable answer gives all nulls.</summary>
public sealed class RuntimeInfo
{
    /// <summary>
    /// Json.NET matches JSON values to these parameters through the properties' names, so a
    /// parameter and its property must be renamed together. A key missing from the JSON leaves its
    /// value null.
    /// </summary>
    [JsonConstructor]
    public RuntimeInfo(string? version = null, string? idfa = null, string? idfv = null, string? deviceOs = null, string? deviceModel = null, string? language = null)
    {
        this.version = version;
        this.idfa = idfa;
        this.idfv = idfv;
        this.deviceOs = deviceOs;
        this.deviceModel = deviceModel;
        this.language = language;
    }

    [JsonProperty("version")]
    public string? version { get; }

    [JsonProperty("idfa")]
    public string? idfa { get; }

    [JsonProperty("idfv")]
    public string? idfv { get; }

    [JsonProperty("deviceOs")]
    public string? deviceOs { get; }

    [JsonProperty("deviceModel")]
    public string? deviceModel { get; }

    [JsonProperty("language")]
    public string? language { get; }
}
