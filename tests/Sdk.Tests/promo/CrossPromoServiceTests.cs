/*
 * Runs the cross promotion start-up of CrossPromoService against a local HTTP server and a
 * temporary data folder. A test sets CrossPromoSettings.ServerAddress and the server's answers,
 * then steps StartupRoutine to its end with RunToEnd. The routine posts the ids of cached videos,
 * reads the list, deletes unlisted files, downloads missing creatives and reports events to the
 * native layer. Tests then compare the server's request log, the files in the folder, the events
 * and the service state. The last two tests cover Init and the opening of click addresses, without
 * a server.
 */
using System.Collections;
using Engine;
using KorvexSdk.Promo;
using Newtonsoft.Json.Linq;
using Sdk.Tests.Support;

namespace Sdk.Tests.Promo;

public class CrossPromoServiceTests
{
    /// <summary>
    /// Builds one list entry. Going through JObject keeps the JSON valid whatever characters an id
    /// or title contains. An entry with an empty scheme can't match an installed app, and
    /// creativePath must be a full address, since it is used as creative_url unchanged.
    /// </summary>
    private static string Line(string id, string creativePath, string title = "Game", string scheme = "", string type = "video")
    {
        return new JObject
        {
            ["external_id"] = id,
            ["app_title"] = title,
            ["app_store_id"] = "store." + id,
            ["app_scheme"] = scheme,
            ["creative_type"] = type,
            ["creative_url"] = creativePath,
            ["click_url"] = "http://127.0.0.1:1/click?x=1",
        }.ToString();
    }

    private static string Lines(params string[] lines) => "{\"lines\":[" + string.Join(",", lines) + "]}";

    /// <summary>
    /// Steps the coroutine by hand, as no engine loop runs here. Yielded values are ignored, so a
    /// nested routine would not be advanced. The short sleep gives requests time to progress, and
    /// the 20 second limit turns a hang into a failed test.
    /// </summary>
    private static void RunToEnd(IEnumerator routine)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (routine.MoveNext())
        {
            Assert.True(DateTime.UtcNow < deadline, "the start-up routine did not finish");
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Repeats the service's naming rule for cached videos, so a change to the prefix or extension
    /// there has to be made here too.
    /// </summary>
    private static string CreativeFile(SdkTestScope scope, string id) => Path.Combine(scope.DataFolder, "crosspromo_" + id + ".mp4");

    private static List<string> EventNames(SdkTestScope scope) => scope.Native.Events.Select(e => e.Name).ToList();

    [Fact]
    public void Empty_cache_sends_an_empty_body_and_downloads_each_listed_creative_once()
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        // The id alpha is listed twice with different addresses. The first one wins the download,
        // and the second must not overwrite the file or cause another request.
        server.Answer("promo/v1", Lines(
            Line("alpha", server.BaseAddress + "c/alpha.mp4"),
            Line("alpha", server.BaseAddress + "c/alpha-again.mp4", "Alpha two"),
            Line("beta", server.BaseAddress + "c/beta.png", type: "image")));
        server.Answer("c/alpha.mp4", new byte[] { 1, 2, 3 });
        server.Answer("c/beta.png", new byte[] { 9 });

        var service = CrossPromoService.Instance;
        RunToEnd(service.StartupRoutine());

        var request = Assert.Single(server.Requests, r => r.Path == "promo/v1");
        Assert.Equal("POST", request.Method);
        Assert.Equal(string.Empty, request.Body);
        Assert.Equal(1, server.CountRequests("c/alpha.mp4"));
        Assert.Equal(0, server.CountRequests("c/alpha-again.mp4"));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(CreativeFile(scope, "alpha")));
        // A non-video creative has no extension and never counts as a cached video.
        Assert.True(File.Exists(Path.Combine(scope.DataFolder, "crosspromo_beta")));
        Assert.True(service.IsInitialized);
        Assert.True(service.IsAvailable);
        Assert.Equal(new[] { "cross_config", "cross_downloaded", "cross_installed", "cross_cached" }, EventNames(scope));
        // The config event reports the list as received, so the duplicate alpha is still in it
        // although only one file was fetched.
        Assert.Equal("[\"alpha\",\"alpha\",\"beta\"]", scope.Native.Events[0].Extra1);
        Assert.Equal("No installed apps", scope.Native.Events[2].Extra1);
    }

    [Fact]
    public void Cached_videos_are_sent_not_fetched_again_and_unlisted_ones_are_deleted()
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        // Three kinds of leftover file: a listed video that must stay, an unlisted one that must
        // go, and one with another prefix that must be removed as well.
        File.WriteAllBytes(CreativeFile(scope, "kept"), new byte[] { 7 });
        File.WriteAllBytes(CreativeFile(scope, "gone"), new byte[] { 8 });
        File.WriteAllBytes(Path.Combine(scope.DataFolder, "brenlowpromo_old"), new byte[] { 1 });
        server.Answer("promo/v1", Lines(Line("kept", server.BaseAddress + "c/kept.mp4", scheme: "app.kept")));
        scope.Native.InstalledSchemes.Add("app.kept");

        var service = CrossPromoService.Instance;
        RunToEnd(service.StartupRoutine());

        var request = Assert.Single(server.Requests, r => r.Path == "promo/v1");
        // Both cached ids are sent, even the one about to be deleted, because only the answer
        // tells which videos are still listed.
        Assert.Equal("[\"gone\",\"kept\"]", request.Body);
        Assert.Equal(0, server.CountRequests("c/kept.mp4"));
        Assert.True(File.Exists(CreativeFile(scope, "kept")));
        Assert.False(File.Exists(CreativeFile(scope, "gone")));
        Assert.False(File.Exists(Path.Combine(scope.DataFolder, "brenlowpromo_old")));
        // Installed apps are never shown.
        Assert.True(service.Lines[0].WasInstalled);
        // The video is cached, but its app is installed and it is the only line, so nothing
        // remains to show.
        Assert.False(service.IsAvailable);
        Assert.Equal("{\"kept\":\"Game\"}", scope.Native.Events.Single(e => e.Name == "cross_installed").Extra1);
    }

    // The list and every creative are read against a cap; past it nothing is kept, whether or not the server
    // announced the length.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_creative_past_its_cap_is_stopped_deleted_and_counted_as_failed(bool isChunked)
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        server.Answer("promo/v1", Lines(Line("big", server.BaseAddress + "c/big.mp4"), Line("small", server.BaseAddress + "c/small.mp4")));
        server.Answer("c/big.mp4", new byte[300_000]);
        server.Answer("c/small.mp4", new byte[1000]);
        // A chunked answer carries no Content-Length, so the cap can only be noticed by counting
        // bytes while reading.
        if (isChunked)
        {
            server.Chunked["c/big.mp4"] = true;
        }

        var service = CrossPromoService.Instance;
        // Set before the routine runs, so that the 300,000 byte file is over the cap and the 1,000
        // byte one is under it.
        service.MaxCreativeBytes = 100_000;
        RunToEnd(service.StartupRoutine());

        Assert.False(File.Exists(CreativeFile(scope, "big")));
        Assert.Equal(1000, new FileInfo(CreativeFile(scope, "small")).Length);
        // Downloads cut short must not leave their temporary .part file behind either.
        Assert.Empty(Directory.GetFiles(scope.DataFolder, "*.part"));
        Assert.Equal("{\"small\":\"Game\"}", scope.Native.Events.Single(e => e.Name == "cross_downloaded").Extra1);
        // One failed creative doesn't fail the start-up: the other is still downloaded and
        // reported, and only the line for the big one stays unready.
        Assert.True(service.IsInitialized);
        Assert.False(service.Lines[0].IsReady());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_promo_list_past_its_cap_is_a_failed_request(bool isChunked)
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        // The title alone is 20,000 characters, which puts the list over the 10,000 byte cap set
        // below while the creative stays tiny.
        string hugeTitle = new string('x', 20_000);
        server.Answer("promo/v1", Lines(Line("alpha", server.BaseAddress + "c/alpha.mp4", hugeTitle)));
        server.Answer("c/alpha.mp4", new byte[] { 1 });
        if (isChunked)
        {
            server.Chunked["promo/v1"] = true;
        }

        var service = CrossPromoService.Instance;
        service.MaxListBytes = 10_000;
        RunToEnd(service.StartupRoutine());

        // Cutting the list off counts as a failed request, not as an unreadable answer: the
        // service stays uninitialised, no creative is requested and no event is sent.
        Assert.False(service.IsInitialized);
        Assert.Empty(service.Lines);
        Assert.Equal(0, server.CountRequests("c/alpha.mp4"));
        Assert.Empty(scope.Native.Events);
    }

    [Fact]
    public void Null_lines_are_skipped_and_the_rest_of_the_start_up_runs()
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        // Nulls stand before and after the real entry, so the test fails if a null stops the loop
        // or is kept as a line.
        server.Answer("promo/v1", "{\"lines\":[null," + Line("alpha", server.BaseAddress + "c/alpha.mp4") + ",null]}");
        server.Answer("c/alpha.mp4", new byte[] { 4, 2 });

        var service = CrossPromoService.Instance;
        RunToEnd(service.StartupRoutine());

        Assert.True(service.IsInitialized);
        Assert.Equal("alpha", Assert.Single(service.Lines).ExternalId);
        Assert.True(service.IsAvailable);
        Assert.Equal(new[] { "cross_config", "cross_downloaded", "cross_installed", "cross_cached" }, EventNames(scope));
    }

    [Fact]
    public void A_null_only_list_finishes_the_start_up_with_no_lines()
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        server.Answer("promo/v1", "{\"lines\":[null]}");

        var service = CrossPromoService.Instance;
        RunToEnd(service.StartupRoutine());

        // A list that holds nothing usable is still a valid answer, so the start-up completes,
        // with nothing available to show.
        Assert.True(service.IsInitialized);
        Assert.Empty(service.Lines);
        Assert.False(service.IsAvailable);
    }

    /// <summary>
    /// An id becomes part of a file name, so separators and dot segments are refused. The row with
    /// a space shows that the check is stricter than path characters alone.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("id with space")]
    public void Hostile_ids_are_refused_and_nothing_is_written_outside_the_data_folder(string id)
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        server.Answer("promo/v1", Lines(Line(id, server.BaseAddress + "c/x.mp4")));
        server.Answer("c/x.mp4", new byte[] { 1 });
        // Taken before the start-up, to show afterwards that no file appeared in the folder above
        // the data folder.
        var before = Directory.GetFiles(Path.GetDirectoryName(scope.DataFolder)!);

        RunToEnd(CrossPromoService.Instance.StartupRoutine());

        // The refusal comes before the download, so the server never sees a request for the
        // creative.
        Assert.Equal(0, server.CountRequests("c/x.mp4"));
        Assert.Equal(before, Directory.GetFiles(Path.GetDirectoryName(scope.DataFolder)!));
        Assert.Empty(Directory.GetFiles(scope.DataFolder, "crosspromo_*"));
        // The refused id is reported once, in Extra2, which lets the bad list entry be found.
        var error = scope.Native.Events.Single(e => e.Name == "cross_error");
        Assert.Equal(id, error.Extra2);
        Assert.False(CrossPromoService.Instance.IsAvailable);
    }

    [Fact]
    public void A_failed_download_leaves_no_file_that_would_count_as_cached()
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        // The server has no answer set up for this address, so the download fails.
        server.Answer("promo/v1", Lines(Line("broken", server.BaseAddress + "c/missing.mp4")));

        RunToEnd(CrossPromoService.Instance.StartupRoutine());

        // The whole folder must be empty. A partial file under the final name would be taken for a
        // cached video at the next start, and would not be fetched again.
        Assert.Empty(Directory.GetFiles(scope.DataFolder));
        Assert.True(CrossPromoService.Instance.IsInitialized);
        Assert.False(CrossPromoService.Instance.IsAvailable);
        Assert.Equal("No downloaded cross promo creatives", scope.Native.Events.Single(e => e.Name == "cross_downloaded").Extra1);
    }

    /// <summary>
    /// The first row has a readable body, so the status code alone must make it fail. The second
    /// succeeds as a request but has nothing in it, and is treated the same way.
    /// </summary>
    [Theory]
    [InlineData(500, "{\"lines\":[]}")]
    [InlineData(200, "")]
    public void A_failed_or_empty_answer_leaves_the_service_uninitialised(int status, string body)
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        server.Answer("promo/v1", body, status);

        RunToEnd(CrossPromoService.Instance.StartupRoutine());

        Assert.False(CrossPromoService.Instance.IsInitialized);
        Assert.Empty(scope.Native.Events);
    }

    [Fact]
    public void An_unreadable_answer_is_reported_and_finishes_with_no_lines()
    {
        using var scope = new SdkTestScope();
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        server.Answer("promo/v1", "{\"lines\": oops");

        RunToEnd(CrossPromoService.Instance.StartupRoutine());

        // Unlike a failed request, an answer that arrives but can't be parsed ends the start-up as
        // initialised, with no lines.
        Assert.True(CrossPromoService.Instance.IsInitialized);
        Assert.Empty(CrossPromoService.Instance.Lines);
        // The parse error is the only event, so none of the usual start-up events may follow it.
        var error = Assert.Single(scope.Native.Events);
        Assert.Equal("kx_quarn_exception", error.Name);
        Assert.StartsWith("Error parsing response. Message: ", error.Extra1);
        // 14 is the length of the answer text: 9 characters up to and including the colon, a space
        // and the 4 of oops.
        Assert.EndsWith("Data Size: 14", error.Extra1);
    }

    [Fact]
    public void Every_query_value_is_escaped()
    {
        using var scope = new SdkTestScope();
        // Each value holds a character that would change the query if sent raw: & and = would
        // split it, # would end it, and a space or ? would be misread.
        scope.Native.RuntimeInfoJson = "{\"idfa\":\"a&b=c\",\"idfv\":\"d e\",\"language\":\"x#y\",\"deviceModel\":\"Model?1\"}";
        using var server = new LocalPromoServer();
        CrossPromoSettings.ServerAddress = server.BaseAddress;
        server.Answer("promo/v1", "{\"lines\":[]}");

        RunToEnd(CrossPromoService.Instance.StartupRoutine());

        string query = Assert.Single(server.Requests).Query;
        Assert.StartsWith("?bundle=", query);
        // The comparison stops at "&_=", so the value of that parameter is left unchecked. The
        // order of the parameters is checked too.
        Assert.Contains("&os=android&idfa=a%26b%3Dc&device_id=d%20e&lang=x%23y&korvex=1&_=", query);
        Assert.EndsWith("&device_name=Model%3F1", query);
    }

    [Fact]
    public void Without_a_server_address_init_starts_nothing_and_a_second_init_only_logs()
    {
        using var scope = new SdkTestScope();
        var started = new List<IEnumerator>();
        var previousStarter = CrossPromoService.RoutineStarter;
        // Routines are collected in the list instead of being run, so the test can count starts
        // without any request being made.
        CrossPromoService.RoutineStarter = started.Add;
        try
        {
            CrossPromoService.Instance.Init();
            Assert.Empty(started);
            Assert.False(CrossPromoService.Instance.IsInitialized);

            // A new game (runtime) with a server: the service starts fresh and initialises once.
            using var next = new EngineRuntime();
            // The starter and the address are set after the new runtime becomes current, so they
            // apply to the service instance that Init is then called on. Both runtime variables
            // are disposed when the try block ends, before the finally block puts the earlier
            // starter back.
            using var current = next.MakeCurrent();
            CrossPromoService.RoutineStarter = started.Add;
            CrossPromoSettings.ServerAddress = "http://127.0.0.1:1/";
            CrossPromoService.Instance.Init();
            CrossPromoService.Instance.Init();
            // Two Init calls give one routine, as a second start would run the list request and
            // the downloads twice.
            Assert.Single(started);
        }
        finally
        {
            CrossPromoService.RoutineStarter = previousStarter;
        }
    }

    /// <summary>
    /// Only absolute http and https addresses pass. Other schemes, an empty text and a relative
    /// path are refused, because the address comes from the promo list and is handed to the system
    /// to open.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("http://127.0.0.1/result", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    [InlineData("relative/path", false)]
    public void OnlyHttpAndHttpsAddressesAreOpened(string address, bool opens)
    {
        using var scope = new SdkTestScope();
        var opened = new List<Uri>();
        var previous = Application.UrlOpener;
        // Replaced so that an accepted address is recorded and no browser opens. It is static, so
        // the finally block restores it.
        Application.UrlOpener = opened.Add;
        try
        {
            Assert.Equal(opens, CrossPromoService.OpenAddress(address, "id1"));
            Assert.Equal(opens ? 1 : 0, opened.Count);
            // A refused address must leave a trace: one cross_error event carrying the id given to
            // OpenAddress, and none when the address is opened.
            Assert.Equal(opens ? 0 : 1, scope.Native.Events.Count(e => e.Name == "cross_error" && e.Extra2 == "id1"));
        }
        finally
        {
            Application.UrlOpener = previous;
        }
    }
}
