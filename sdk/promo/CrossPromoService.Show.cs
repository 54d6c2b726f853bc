/*
 * Puts promo lines on screen one after another and handles the box's button. Show picks the next
 * ready line, points the player at its cached file, hooks up the button and starts the impression
 * request. Click then works on the line that currentLine points to, and Hide unhooks the button
 * and lets go of the scene objects. The start-up routine must have finished first, since it fills
 * the lines and their ready flags.
 */
using System.Text;
using Engine;
using Engine.UI;
using KorvexSdk.Bridge;

namespace KorvexSdk.Promo;

public sealed partial class CrossPromoService
{
    /// <summary>
    /// Bounds the search so that it ends even when no line is ready. In a list of up to 100 lines,
    /// one search reaches every line.
    /// </summary>
    public const int MAX_LINE_STEPS = 100;

    /// <summary>
    /// The scene objects of the latest valid Show call, kept so that Click, Hide and the error
    /// handler can reach them; Hide clears them.
    /// </summary>
    private GameObject? promoBox;
    private Button? promoButton;
    private PromoVideoPlayer? videoPlayer;

    /// <summary>The line shown last, or null.</summary>
    public CrossPromoResponseLine? CurrentLineData => currentLine >= 0 && currentLine < lines.Length ? lines[currentLine] : null;

    /// <summary>Shows the next ready line in the box, when the service is up and a line is ready.</summary>
    public void Show(GameObject? box, Button? button, PromoVideoPlayer? player)
    {
        if (!isInitialized)
        {
            KorvexDebug.LogWarning("[CrossPromo] service not initialized.");
            return;
        }

        if (!box.IsAlive() || !button.IsAlive() || !player.IsAlive())
        {
            KorvexDebug.LogError("[CrossPromo][Show] Invalid arguments.");
            return;
        }

        // Stored before the availability test, so a later Hide can still close the box when no
        // line was ready.
        promoBox = box;
        promoButton = button;
        videoPlayer = player;
        if (!IsAvailable)
        {
            return;
        }

        try
        {
            // Drops the previous line's impression answer so it cannot be taken for this line's.
            skadData = null;
            AdvanceToNextReadyLine();
            var line = lines[currentLine];
            if (player!.IsPlaying)
            {
                player.Stop();
            }

            player.Url = Path.Combine(DataFolder, line.GetLocalName() ?? string.Empty);
            player.CreativeText = line.CreativeText ?? string.Empty;
            // A new showing starts with a free button, even if a click on an earlier line is still
            // being processed.
            isClickProcessing = false;
            // Removing first keeps a single listener when Show is called repeatedly without Hide;
            // otherwise one tap would call Click several times.
            button!.OnClick.RemoveListener(Click);
            button.OnClick.AddListener(Click);
            // Activated before the checks below, because a player inside the box counts as
            // inactive in the hierarchy while the box is off.
            box!.SetActive(true);

            var reasons = new StringBuilder();
            // False here while ActiveSelf is true means that a parent is inactive. The reasons are
            // collected, so one report names all that apply.
            if (!player.GameObject.ActiveInHierarchy)
            {
                reasons.Append("VideoPlayer gameObject is not active in hierarchy; ");
            }

            if (!player.GameObject.ActiveSelf)
            {
                reasons.Append("VideoPlayer gameObject is inactive; ");
            }

            if (!player.Enabled)
            {
                reasons.Append("VideoPlayer component is disabled; ");
            }

            if (reasons.Length > 0)
            {
                KorvexDebug.Log("[CrossPromo][Show] Cannot Play VideoPlayer. Reason: " + reasons);
                SendEvent(CROSS_ERROR_EVENT, "Show failed. " + reasons, line.ExternalId ?? string.Empty);
                return;
            }

            SendEvent("cross_show", line.AppTitle ?? string.Empty, line.ExternalId ?? string.Empty);
            KorvexDebug.Log("[CrossPromo] Show: " + line.AppTitle + " - " + line.ExternalId);
            if (line.HasCatalog)
            {
                KorvexBridge.TrackBrenlowCatalogueOffer(CATALOGUE_PLACEMENT, line.CatalogParams ?? string.Empty);
            }

            RoutineStarter(ImpressionRoutine(line));
            player.Play();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Failures while showing are reported instead of reaching the game's caller.
            ReportError("[Show] Message: " + exception.Message + ", stacktrace: " + exception.StackTrace, CurrentLineData?.ExternalId);
        }
    }

    /// <summary>The box's button: report the click, then the catalogue or the tracking request and the page.</summary>
    public void Click()
    {
        // Taps are dropped while the box is hidden, an earlier click is still running or the list
        // is empty.
        if (!promoBox.IsAlive() || !promoBox!.ActiveSelf || isClickProcessing || lines.Length == 0)
        {
            return;
        }

        var line = CurrentLineData;
        if (line == null)
        {
            return;
        }

        // Set before the routine starts: a starter may run it at once up to its first yield, and a
        // catalogue line clears the flag within that stretch. Setting it afterwards would leave
        // the button blocked.
        isClickProcessing = true;
        RoutineStarter(ClickRoutine(line));
    }

    public void Hide()
    {
        // A click routine already running is not stopped by this; it holds its own line and still
        // opens the page.
        promoButton?.OnClick.RemoveListener(Click);
        if (videoPlayer.IsAlive())
        {
            videoPlayer!.Stop();
        }

        if (promoBox.IsAlive())
        {
            promoBox!.SetActive(false);
        }

        promoBox = null;
        promoButton = null;
        videoPlayer = null;
    }

    /// <summary>The player could not play: hide the box and report it.</summary>
    public void OnVideoPlayerError(string message)
    {
        KorvexDebug.Log("[CrossPromo][OnVideoPlayerError] VideoPlayer error: " + message);
        // Only hides the box; the stored references stay, so a later Hide still unhooks the
        // button.
        if (promoBox.IsAlive())
        {
            promoBox!.SetActive(false);
        }

        SendEvent(CROSS_ERROR_EVENT, message, CurrentLineData?.ExternalId ?? string.Empty);
    }

    /// <summary>
    /// Moves on before testing, so the line shown last is reached again only after the others. With
    /// three lines, index 2 wraps to 0, and the initial -1 also leads to 0. The list must not be
    /// empty, which Show ensures by testing IsAvailable first.
    /// </summary>
    private void AdvanceToNextReadyLine()
    {
        for (int step = 0; step < MAX_LINE_STEPS; step++)
        {
            currentLine = currentLine + 1 >= lines.Length ? 0 : currentLine + 1;
            if (lines[currentLine].IsReady())
            {
                return;
            }
        }
    }
}
