/*
 * Holds the deserialised promo list, null when the JSON lacks it.
 */
using Newtonsoft.Json;

namespace KorvexSdk.Promo;

/// <summary>The cross-promotion server's answer.</summary>
public class CrossPromoResponse
{
    [JsonProperty("lines")]
    public CrossPromoResponseLine[]? Lines { get; set; }
}
