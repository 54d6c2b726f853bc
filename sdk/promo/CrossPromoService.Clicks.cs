/*
 * Holds the network side of a shown promo line: the impression request started by Show and the
 * click sequence started by Click. Both are routines that poll a request task once per frame, so
 * the main thread never blocks. The click sequence ends by freeing isClickProcessing, which Click
 * sets before starting it.
 */
using System.Collections;
using System.Text;
using KorvexSdk.Bridge;

namespace KorvexSdk.Promo;

public sealed partial class CrossPromoService
{
    public const string CATALOGUE_PLACEMENT = "crosspromo";
    public const int CLICK_ID_LENGTH = 10;

    /// <summary>
    /// Show clears skadData before starting this routine; only an answer without an error fills it
    /// again, so a failed impression leaves it as it was.
    /// </summary>
    private IEnumerator ImpressionRoutine(CrossPromoResponseLine line)
    {
        string? body = null;
        string? error = null;
        var request = network.GetAsString(line.ImpressionUrl ?? string.Empty, IMPRESSION_TIMEOUT_SECONDS, (text, failure) =>
        {
            body = text;
            error = failure;
        });
        // The callback's values are read only after the task has completed.
        while (!request.IsCompleted)
        {
            yield return null;
        }

        if (!string.IsNullOrEmpty(error))
        {
            KorvexDebug.Log("[CrossPromo] TrackImpression NetworkError: " + error);
            yield break;
        }

        skadData = body;
        KorvexDebug.Log("[CrossPromo]: " + body);
    }

    /// <summary>After the click was reported: the catalogue, or the tracking request and then the result or store page.</summary>
    private IEnumerator ClickRoutine(CrossPromoResponseLine line)
    {
        SendEvent("cross_click", line.AppTitle ?? string.Empty, line.ExternalId ?? string.Empty);
        // A catalogue line ends here: it sends no tracking request and opens no page.
        if (line.HasCatalog)
        {
            KorvexBridge.ShowBrenlowCatalogue(CATALOGUE_PLACEMENT, line.CatalogParams ?? string.Empty);
            isClickProcessing = false;
            yield break;
        }

        string clickId = MakeClickId();
        SendEvent("cross_click_id", clickId, line.ExternalId ?? string.Empty);
        // The id is joined with "&", so the click address has to carry a query already. The answer
        // is ignored, and the page opens even if tracking fails.
        var request = network.GetWithoutRedirects((line.ClickUrl ?? string.Empty) + "&click_id=" + Uri.EscapeDataString(clickId), REQUEST_TIMEOUT_SECONDS, _ => { });
        while (!request.IsCompleted)
        {
            yield return null;
        }

        string target = !string.IsNullOrEmpty(line.ResultUrl) ? line.ResultUrl : CrossPromoSettings.GetStorePageUrl(line.AppStoreId);
        OpenAddress(target, line.ExternalId);
        // Freed only after the page was handled, so further taps during the request are ignored.
        isClickProcessing = false;
    }

    /// <summary>Opens a server-given address only when it is http or https.</summary>
    internal static bool OpenAddress(string? address, string? lineId)
    {
        // A relative, malformed or null address fails TryCreate, and one such as "market:" fails
        // the scheme test; each is logged, reported as an event and answered with false.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            Engine.Application.OpenUrl(uri.AbsoluteUri);
            return true;
        }

        string message = "Refused to open address: " + address;
        KorvexDebug.LogError("[CrossPromo] " + message);
        SendEvent(CROSS_ERROR_EVENT, message, lineId ?? string.Empty);
        return false;
    }

    private static string MakeClickId()
    {
        var builder = new StringBuilder(CLICK_ID_LENGTH);
        for (int i = 0; i < CLICK_ID_LENGTH; i++)
        {
            // Length itself is not a valid index, so the range's upper bound has to be exclusive.
            builder.Append(CLICK_ID_CHARACTERS[Engine.GameRandom.Range(0, CLICK_ID_CHARACTERS.Length)]);
        }

        return builder.ToString();
    }
}
