/*
 * Runs the cross-promotion start-up and owns the state that showing and clicking rely on. Init
 * starts StartupRoutine once; it posts the ids of the cached videos, reads the returned list,
 * deletes videos no longer listed, downloads missing creatives and then marks each line as
 * installed or loaded. Only after that does isInitialized let Show work. A failed request ends the
 * start-up early, while an unreadable answer finishes it with an empty list. Problems are logged,
 * and many are also sent as events through KXManager's bridge.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine;
using KorvexSdk.Ads;
using KorvexSdk.Bridge;
using KorvexSdk.Services;
using Newtonsoft.Json;

namespace KorvexSdk.Promo;

/// <summary>
/// Cross-promotion: fetches the promo list, keeps the cached creatives in step with it,
/// checks which promoted apps are installed, and shows and clicks the promo box. All work runs
/// as routines on the main thread; network requests are tasks the routines poll each frame.
/// </summary>
public sealed partial class CrossPromoService
{
    /// <summary>
    /// Has to agree with LOCAL_NAME_PREFIX and VIDEO_EXTENSION, because the id is cut out of the
    /// matching names by the prefix's length. Creatives that are not videos have no extension and
    /// do not match.
    /// </summary>
    public const string CACHED_VIDEO_PATTERN = "crosspromo_*.mp4";
    public const string OLD_CREATIVES_PATTERN = "brenlowpromo_*";
    public const int REQUEST_TIMEOUT_SECONDS = 3;
    public const int IMPRESSION_TIMEOUT_SECONDS = 5;
    private const string CROSS_ERROR_EVENT = "cross_error";
    public const string CLICK_ID_CHARACTERS = "0123456789qwertyuiopasdfghjklzxcvbnmQWERTYUIOPASDFGHJKLZXCVBNM";

    /// <summary>The largest promo list the game reads; a longer answer counts as a failed request.</summary>
    public const long DEFAULT_MAX_LIST_BYTES = 1024 * 1024;

    /// <summary>The largest creative the game keeps; a longer one is stopped, deleted and counts as failed.</summary>
    public const long DEFAULT_MAX_CREATIVE_BYTES = 20 * 1024 * 1024;

    private static readonly RuntimeStatic<CrossPromoService?> instance = new();

    private readonly NetworkService network = new();
    /// <summary>
    /// Never null: replaced as a whole when an answer is read and emptied when it cannot be parsed.
    /// </summary>
    private CrossPromoResponseLine[] lines = Array.Empty<CrossPromoResponseLine>();
    /// <summary>
    /// Index of the line shown last; -1 until the first showing, so that the first step lands on
    /// index 0.
    /// </summary>
    private int currentLine = -1;
    /// <summary>
    /// A snapshot taken from the file names at start-up; later deletions and downloads do not
    /// change it.
    /// </summary>
    private List<string> cachedExternalIds = new();
    /// <summary>
    /// Set as soon as Init is called, whereas isInitialized waits for the end of the start-up.
    /// After a failed request the first is true and the second false, and another Init does not try
    /// again.
    /// </summary>
    private bool wasInitialized;
    private bool isInitialized;
    private bool isClickProcessing;
    private string? skadData;

    public static CrossPromoService Instance => instance.Value ??= new CrossPromoService();

    public long MaxListBytes { get; set; } = DEFAULT_MAX_LIST_BYTES;

    public long MaxCreativeBytes { get; set; } = DEFAULT_MAX_CREATIVE_BYTES;

    /// <summary>Starts the routines; by default on the SDK's overlay component.</summary>
    public static Action<IEnumerator> RoutineStarter { get => routineStarter.Value; set => routineStarter.Value = value; }

    /// <summary>
    /// The overlay is looked up when a routine is started, not when this default is created.
    /// </summary>
    private static readonly RuntimeStatic<Action<IEnumerator>> routineStarter = new(() => static routine => KorvexOverlay.Instance.StartCoroutine(routine));

    public bool WasInitialized => wasInitialized;

    public bool IsInitialized => isInitialized;

    public bool IsClickProcessing => isClickProcessing;

    public string? SkadData => skadData;

    public IReadOnlyList<CrossPromoResponseLine> Lines => lines;

    public int CurrentLine => currentLine;

    public IReadOnlyList<string> CachedExternalIds => cachedExternalIds;

    /// <summary>
    /// True when at least one line's creative is on disk and its app is not installed. Show relies
    /// on this before it searches for a line.
    /// </summary>
    public bool IsAvailable
    {
        get
        {
            if (!isInitialized || lines.Length == 0)
            {
                return false;
            }

            foreach (var line in lines)
            {
                if (line.IsReady())
                {
                    return true;
                }
            }

            return false;
        }
    }

    private static string DataFolder => KXManager.PersistentDataPath;

    /// <summary>Begins the start-up once; with no server address set cross-promotion stays off.</summary>
    public void Init()
    {
        if (wasInitialized)
        {
            KorvexDebug.Log("[CrossPromo] init was started earlier.");
            return;
        }

        // Set before the address test, so an Init without an address also uses up the single
        // start; setting an address later and calling Init again has no effect.
        wasInitialized = true;
        if (string.IsNullOrEmpty(CrossPromoSettings.ServerAddress))
        {
            KorvexDebug.Log("[CrossPromo] No server address is set; cross-promotion stays off.");
            return;
        }

        RoutineStarter(StartupRoutine());
    }

    /// <summary>The start-up: clean old files, fetch the list, sync the cache, check installs.</summary>
    public IEnumerator StartupRoutine()
    {
        RemoveOldCreatives();
        // Read before the request, since these ids form its body and later tell CleanCache what is
        // on disk.
        cachedExternalIds = GetCachedVideoIds();

        string url = BuildRequestUrl();
        KorvexDebug.Log("Getting cross promo config from " + url);
        string? body = null;
        string? error = null;
        CrossPromoResponse? response = null;
        string? parseError = null;
        // With cached videos the body is a JSON array such as ["a1","b2"]; with none it is null,
        // not an empty array.
        string? requestBody = cachedExternalIds.Count > 0 ? JsonConvert.SerializeObject(cachedExternalIds) : null;
        var request = network.Post(url, REQUEST_TIMEOUT_SECONDS, requestBody, MaxListBytes, (text, failure) =>
        {
            // Parsed here, on the worker thread, so a large list never stalls a frame.
            if (!string.IsNullOrEmpty(text) && string.IsNullOrEmpty(failure))
            {
                try
                {
                    // Runs inside the request's callback, so a parse error is kept in a local and
                    // reported later by TryReadLines on the main thread.
                    response = JsonConvert.DeserializeObject<CrossPromoResponse>(text);
                }
                catch (JsonException exception)
                {
                    parseError = exception.Message;
                }
            }

            body = text;
            error = failure;
        });
        // The locals filled by the callback are read only once the task has completed.
        while (!request.IsCompleted)
        {
            yield return null;
        }

        // Leaves isInitialized false, so Show does nothing, and cached files stay untouched.
        if (!string.IsNullOrEmpty(error) || string.IsNullOrEmpty(body))
        {
            KorvexDebug.LogError("[CrossPromo] Request failed: " + (error ?? "empty answer"));
            yield break;
        }

        if (TryReadLines(response, parseError, body.Length))
        {
            CleanCache();
            var download = DownloadCreatives();
            // The inner routine is stepped by hand, so any RoutineStarter works, even one that
            // does not run nested enumerators.
            while (download.MoveNext())
            {
                yield return download.Current;
            }
        }

        // Has to follow the downloads, because it sets WasLoaded from the files on disk, and to
        // precede isInitialized, so that IsAvailable never sees lines without their flags. It also
        // runs after a parse error, when the list is empty.
        CheckAppInstalledAndCachedCreatives();
        isInitialized = true;
    }

    /// <summary>
    /// Returns false only for a parse error. An answer without lines, such as "{}", gives an empty
    /// list and true.
    /// </summary>
    private bool TryReadLines(CrossPromoResponse? response, string? parseError, int bodyLength)
    {
        if (parseError != null)
        {
            ReportError(string.Format(CultureInfo.InvariantCulture, "Error parsing response. Message: {0}, Data Size: {1}", parseError, bodyLength), string.Empty);
            lines = Array.Empty<CrossPromoResponseLine>();
            return false;
        }

        var listed = response?.Lines ?? Array.Empty<CrossPromoResponseLine>();
        var usable = new List<CrossPromoResponseLine>(listed.Length);
        for (int i = 0; i < listed.Length; i++)
        {
            // A null entry in the JSON array is dropped here, so the code that loops over the
            // lines need not test for it. The logged number counts from one.
            if (listed[i] == null)
            {
                KorvexDebug.LogError("[CrossPromo] Line " + (i + 1).ToString(CultureInfo.InvariantCulture) + " of the promo list is empty and is skipped.");
                continue;
            }

            usable.Add(listed[i]);
        }

        lines = usable.ToArray();
        var ids = new List<string?>(lines.Length);
        foreach (var line in lines)
        {
            ids.Add(line.ExternalId);
        }

        string idsJson = JsonConvert.SerializeObject(ids);
        SendEvent("cross_config", idsJson);
        KorvexDebug.Log("Cross config: - " + idsJson);
        return true;
    }

    /// <summary>
    /// Deletes cached videos whose id the new list lacks: with a1 and b2 cached and b2 and c3
    /// listed, crosspromo_a1.mp4 goes. An empty list deletes nothing. Ids are compared with case.
    /// </summary>
    private void CleanCache()
    {
        if (lines.Length == 0 || cachedExternalIds.Count == 0)
        {
            return;
        }

        foreach (string cachedId in cachedExternalIds)
        {
            bool isListed = false;
            foreach (var line in lines)
            {
                if (line.ExternalId == cachedId)
                {
                    isListed = true;
                    break;
                }
            }

            if (!isListed)
            {
                string? path = ResolveInsideDataFolder(CrossPromoResponseLine.LOCAL_NAME_PREFIX + cachedId + CrossPromoResponseLine.VIDEO_EXTENSION);
                if (path != null)
                {
                    TryDelete(path);
                }
            }
        }
    }

    /// <summary>
    /// Fetches missing creatives one at a time in list order; a failure is noted and the next line
    /// is tried.
    /// </summary>
    private IEnumerator DownloadCreatives()
    {
        if (lines.Length == 0)
        {
            KorvexDebug.LogWarning("[CrossPromo][DownloadCrossPromoCreatives] lines is empty");
            yield break;
        }

        var downloaded = new Dictionary<string, string>();
        var seen = new HashSet<string?>();
        foreach (var line in lines)
        {
            // Of several lines with the same id only the first is handled, so its address and type
            // decide what is fetched.
            if (!seen.Add(line.ExternalId))
            {
                continue;
            }

            if (line.WasInstalled)
            {
                KorvexDebug.Log("app_title: " + line.AppTitle + " with " + line.ExternalId + " already installed.");
                continue;
            }

            // Null means that the id holds characters not allowed in a file name or is empty; the
            // line is reported and skipped.
            string? path = GetLocalPath(line);
            if (path == null)
            {
                SendEvent(CROSS_ERROR_EVENT, "Refused creative id: " + line.ExternalId, line.ExternalId ?? string.Empty);
                continue;
            }

            // An existing file is kept without comparing it with the server's creative.
            if (File.Exists(path))
            {
                continue;
            }

            string? error = null;
            bool isSaveFailure = false;
            var request = network.DownloadToFile(line.CreativeUrl ?? string.Empty, REQUEST_TIMEOUT_SECONDS, path, MaxCreativeBytes, (failure, isSaving) =>
            {
                error = failure;
                isSaveFailure = isSaving;
            });
            while (!request.IsCompleted)
            {
                yield return null;
            }

            if (error == null)
            {
                // The id cannot be null here, because a null id has no local path and was skipped
                // above.
                downloaded[line.ExternalId!] = line.AppTitle ?? string.Empty;
            }
            else if (isSaveFailure)
            {
                // A failure to save is sent as an event, while the network failure below is only
                // logged.
                ReportError(string.Format(CultureInfo.InvariantCulture,
                    "[DownloadCrossPromoCreatives] Error saving file. Line: {0}, Exception: {1}", line.CreativeUrl, error), line.ExternalId);
            }
            else
            {
                KorvexDebug.Log(string.Format(CultureInfo.InvariantCulture, "Download error: {0}.", error)
                    + " (external_id: " + line.ExternalId + ", creative_url: " + line.CreativeUrl + ").");
            }
        }

        ReportMap("cross_downloaded", "Download creatives", downloaded, "No downloaded cross promo creatives");
    }

    /// <summary>
    /// Groups the lines by id, because several lines may promote one app under different schemes.
    /// If lines with schemes "x" and "y" share an id and only "y" is installed, both are marked
    /// installed and neither is shown.
    /// </summary>
    private void CheckAppInstalledAndCachedCreatives()
    {
        if (lines.Length == 0)
        {
            KorvexDebug.LogError("[CrossPromo][CheckAppInstalledAndCachedCreatives] Cross promo lines are empty.");
            return;
        }

        var installed = new Dictionary<string, string>();
        var cached = new Dictionary<string, string>();
        var groups = new Dictionary<string, List<CrossPromoResponseLine>>();
        // Keeps the ids in the order they first appear, so the reports follow the promo list.
        var order = new List<string>();
        foreach (var line in lines)
        {
            string key = line.ExternalId ?? string.Empty;
            if (!groups.TryGetValue(key, out var group))
            {
                group = new List<CrossPromoResponseLine>();
                groups.Add(key, group);
                order.Add(key);
            }

            group.Add(line);
        }

        foreach (string id in order)
        {
            var group = groups[id];
            var titles = new List<string>();
            var schemes = new List<string>();
            foreach (var line in group)
            {
                if (!string.IsNullOrEmpty(line.AppTitle) && !titles.Contains(line.AppTitle))
                {
                    titles.Add(line.AppTitle);
                }

                if (!string.IsNullOrEmpty(line.AppScheme) && !schemes.Contains(line.AppScheme))
                {
                    schemes.Add(line.AppScheme);
                }
            }

            bool isInstalled = false;
            foreach (string scheme in schemes)
            {
                // One installed scheme is enough, so the remaining ones are not asked for.
                if (KorvexBridge.IsAppInstalled(scheme))
                {
                    isInstalled = true;
                    break;
                }
            }

            bool isCached = false;
            foreach (var line in group)
            {
                line.WasInstalled = isInstalled;
                string? path = GetLocalPath(line);
                // Decided for each line, since lines with one id can differ in type and so in file
                // name; the group counts as cached when any of them has its file.
                line.WasLoaded = path != null && File.Exists(path);
                isCached |= line.WasLoaded;
            }

            string titleText = string.Join(", ", titles);
            if (isInstalled)
            {
                installed[id] = titleText;
            }

            if (isCached)
            {
                cached[id] = titleText;
            }
        }

        ReportMap("cross_installed", "Installed apps", installed, "No installed apps");
        ReportMap("cross_cached", "Cached creatives", cached, "No cached creatives");
    }

    private string BuildRequestUrl()
    {
        var info = KXManager.Instance.RuntimeInfo;
        // The memory the garbage collector may use, in whole megabytes: 2147483648 bytes become
        // 2048.
        long memoryMegabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        // A nine-digit random number that makes repeated requests differ, so that caches do not
        // answer them.
        int cacheBuster = Engine.GameRandom.Range(100000000, 900000000);
        var query = new StringBuilder(CrossPromoSettings.GetRequestBaseUrl());
        // The first pair brings the "?", so the base address must not contain a query already.
        AppendQuery(query, "bundle", CrossPromoSettings.BundleId, true);
        AppendQuery(query, "os", "android", false);
        AppendQuery(query, "idfa", info.idfa, false);
        AppendQuery(query, "device_id", info.idfv, false);
        AppendQuery(query, "lang", info.language, false);
        AppendQuery(query, "korvex", KXManager.KORVEX_VERSION.ToString(CultureInfo.InvariantCulture), false);
        AppendQuery(query, "_", cacheBuster.ToString(CultureInfo.InvariantCulture), false);
        AppendQuery(query, "memory", memoryMegabytes.ToString(CultureInfo.InvariantCulture), false);
        AppendQuery(query, "device_os", RuntimeInformation.OSDescription, false);
        AppendQuery(query, "device_name", info.deviceModel, false);
        return query.ToString();
    }

    // Every value is escaped: runtime info and device names come from outside the program.
    private static void AppendQuery(StringBuilder query, string key, string? value, bool isFirst)
    {
        // A null value is sent as an empty one, as in "&idfa=", and "a b" becomes "a%20b". Keys
        // are not escaped and must be plain text.
        query.Append(isFirst ? '?' : '&').Append(key).Append('=').Append(Uri.EscapeDataString(value ?? string.Empty));
    }

    private static void RemoveOldCreatives()
    {
        try
        {
            if (!Directory.Exists(DataFolder))
            {
                return;
            }

            // The first file that cannot be deleted ends the loop; the failure is reported and the
            // start-up goes on.
            foreach (string file in Directory.GetFiles(DataFolder, OLD_CREATIVES_PATTERN))
            {
                File.Delete(file);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportError("Removing creatives from cache exception " + exception.Message + ", " + exception.StackTrace, string.Empty);
        }
    }

    private static List<string> GetCachedVideoIds()
    {
        var ids = new List<string>();
        if (!Directory.Exists(DataFolder))
        {
            return ids;
        }

        foreach (string file in Directory.GetFiles(DataFolder, CACHED_VIDEO_PATTERN))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // "crosspromo_a1.mp4" gives "a1".
            ids.Add(name.Substring(CrossPromoResponseLine.LOCAL_NAME_PREFIX.Length));
        }

        // Directory listings have no guaranteed order; sorting makes the same files give the same
        // request body.
        ids.Sort(StringComparer.Ordinal);
        return ids;
    }

    /// <summary>The full path of a line's creative, or null when its id is refused.</summary>
    internal static string? GetLocalPath(CrossPromoResponseLine line)
    {
        string? name = line.GetLocalName();
        return name == null ? null : ResolveInsideDataFolder(name);
    }

    // The file must stay inside the data folder whatever the name holds.
    private static string? ResolveInsideDataFolder(string fileName)
    {
        string folder = Path.GetFullPath(DataFolder);
        string full = Path.GetFullPath(Path.Combine(folder, fileName));
        // The closing separator matters: without it, a folder "/data/app" would also accept
        // "/data/app2/x". With it, the name "../x" resolves to "/data/x" and is refused with null.
        string prefix = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            // A file that is already gone raises no error; a locked or protected one is reported,
            // and the clean-up continues with the next.
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportError("Removing creative exception " + exception.Message, string.Empty);
        }
    }

    private static void ReportMap(string eventName, string label, Dictionary<string, string> map, string emptyText)
    {
        // An empty map is reported as readable text, so the event is sent in either case.
        string extra = map.Count > 0 ? JsonConvert.SerializeObject(map) : emptyText;
        SendEvent(eventName, extra);
        KorvexDebug.Log("[CrossPromo] " + label + ": - " + extra);
    }

    private static void ReportError(string message, string? lineId)
    {
        // The log line depends on the SDK's log switch, but the event below is sent regardless.
        KorvexDebug.LogError("[CrossPromo]" + message);
        SendEvent("kx_quarn_exception", message, lineId ?? string.Empty);
    }

    private static void SendEvent(string eventName, string extra1, string extra2 = "")
    {
        KXManager.Instance.BridgeManager.TrackEvent(eventName, 0, 0, 0, 0, extra1, extra2, string.Empty, null);
    }

}
