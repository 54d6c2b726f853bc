using Newtonsoft.Json;

namespace KorvexSdk.Promo;

/// <summary>One promoted app of the cross-promotion list.</summary>
public class CrossPromoResponseLine
{
    public const string LOCAL_NAME_PREFIX = "crosspromo_";
    public const string VIDEO_EXTENSION = ".mp4";
    public const string VIDEO_TYPE = "video";

    private string? localName;
    private bool isLocalNameComputed;

    [JsonProperty("external_id")]
    public string? ExternalId { get; set; }

    [JsonProperty("app_title")]
    public string? AppTitle { get; set; }

    [JsonProperty("app_store_id")]
    public string? AppStoreId { get; set; }

    [JsonProperty("app_scheme")]
    public string? AppScheme { get; set; }

    [JsonProperty("click_url")]
    public string? ClickUrl { get; set; }

    [JsonProperty("impression_url")]
    public string? ImpressionUrl { get; set; }

    [JsonProperty("result_url")]
    public string? ResultUrl { get; set; }

    [JsonProperty("creative_text")]
    public string? CreativeText { get; set; }

    [JsonProperty("creative_button")]
    public string? CreativeButton { get; set; }

    [JsonProperty("creative_type")]
    public string? CreativeType { get; set; }

    [JsonProperty("creative_url")]
    public string? CreativeUrl { get; set; }

    [JsonProperty("hasCatalog")]
    public bool HasCatalog { get; set; }

    [JsonProperty("catalogParams")]
    public string? CatalogParams { get; set; }

    /// <summary>The creative file is on disk.</summary>
    [JsonIgnore]
    public bool WasLoaded { get; set; }

    /// <summary>The promoted app is installed.</summary>
    [JsonIgnore]
    public bool WasInstalled { get; set; }

    /// <summary>
    /// The creative's file name, computed once: "crosspromo_" + id, plus ".mp4" for a video.
    /// Null when the id is not safe to put in a file name (see <see cref="IsSafeId"/>).
    /// </summary>
    public string? GetLocalName()
    {
        if (!isLocalNameComputed)
        {
            isLocalNameComputed = true;
            localName = IsSafeId(ExternalId)
                ? LOCAL_NAME_PREFIX + ExternalId + (CreativeType == VIDEO_TYPE ? VIDEO_EXTENSION : string.Empty)
                : null;
        }

        return localName;
    }

    public bool IsReady() => !WasInstalled && WasLoaded;

    /// <summary>
    /// Ids come from the server and end up in file names: only letters, digits, "_" and "-"
    /// are accepted, so an id can never reach outside the data folder.
    /// </summary>
    public static bool IsSafeId(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return false;
        }

        foreach (char c in id)
        {
            bool isAllowed = (c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z') || (c >= '0' && c <= '9') || c == '_' || c == '-';
            if (!isAllowed)
            {
                return false;
            }
        }

        return true;
    }
}
