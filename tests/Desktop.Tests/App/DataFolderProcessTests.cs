/*
 * Starts the game as a separate process and judges it from outside, by its files, output and exit
 * code. Each test points the game at a data folder under its own temporary root, waits until the
 * analytics file records that loading finished, and only then inspects the logs or the store. The
 * cases are a folder already in use, a path that cannot be a folder, and settings with unusable
 * numbers. Polling helpers treat a file they cannot read yet as not ready.
 */
using Desktop.Tests.Screens;
using Desktop.Tests.Window;
using Engine;

namespace Desktop.Tests.App;

/// <summary>The real game, started as players start it, against data folders and settings that fight back.</summary>
[Collection("Window")]
public sealed class DataFolderProcessTests : IDisposable
{
    /// <summary>
    /// Upper limit for one wait on a game process; the waits end as soon as their condition holds.
    /// </summary>
    private const int LaunchMilliseconds = 30_000;

    /// <summary>
    /// The test framework builds a new instance for each test case, so the random part gives each
    /// case a root of its own and no data carries over.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "velmora-folder-tests-" + Guid.NewGuid().ToString("N"));

    public DataFolderProcessTests()
    {
        Directory.CreateDirectory(root);
    }

    public void Dispose()
    {
        // Runs after the test method has returned, when its using declarations have already
        // disposed the game processes that worked in this folder.
        Directory.Delete(root, true);
    }

    /// <summary>
    /// A new dictionary on each call, so a test can change or add variables without touching
    /// another process's set.
    /// </summary>
    private static Dictionary<string, string> Environment(string dataFolder) => new()
    {
        [DataFolder.OverrideVariable] = dataFolder,
        ["VELMORA_SDK_ADS"] = "instant=on",
    };

    private static bool HasLoaded(string dataFolder)
    {
        string analytics = Path.Combine(dataFolder, "analytics.jsonl");
        try
        {
            return File.Exists(analytics) && File.ReadAllText(analytics).Contains("\"application_loaded\"", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // The game may be writing the file at this moment. Answering false lets the caller's
            // wait loop try again instead of failing the test.
            return false;
        }
    }

    [DisplayFact]
    public void A_second_instance_on_one_data_folder_says_so_and_leaves_the_store_alone()
    {
        string data = Path.Combine(root, "data");
        using var first = new GameProcess(Environment(data));
        Assert.True(first.WaitUntil(() => HasLoaded(data), LaunchMilliseconds), "the first instance did not load:\n" + first.Output);
        string store = Path.Combine(data, Preferences.FileName);
        // Loading can be recorded before the first save, so the store is awaited separately; the
        // snapshot below needs it to exist.
        Assert.True(first.WaitUntil(() => File.Exists(store), 10_000), "the first instance saved nothing:\n" + first.Output);
        byte[] before = File.ReadAllBytes(store);
        var filesBefore = Directory.GetFiles(data).Select(Path.GetFileName).Order().ToArray();

        // The second shows its message in a small window for a few frames only, to keep the test short.
        var secondEnvironment = Environment(data);
        secondEnvironment["VELMORA_QUIT_AFTER_FRAMES"] = "5";
        using (var second = new GameProcess(secondEnvironment))
        {
            Assert.True(second.WaitForExit(LaunchMilliseconds), "the second instance kept running");
            // Finding the folder taken is a normal way to end, so the exit code is 0 and the
            // message is what tells the case apart.
            Assert.Equal(0, second.ExitCode);
            Assert.Contains(DataFolderSession.ALREADY_RUNNING_MESSAGE, second.Output);
        }

        // Compared while the first instance is still running: the second must have neither
        // rewritten the store nor added or removed a file.
        Assert.Equal(before, File.ReadAllBytes(store));
        Assert.Equal(filesBefore, Directory.GetFiles(data).Select(Path.GetFileName).Order().ToArray());
        Assert.False(first.HasExited, "the first instance stopped");
        Assert.True(first.Terminate());
        Assert.Equal(0, first.ExitCode);
    }

    // The game still runs, in a temporary folder (the engine's tests cover the other unusable forms).
    [DisplayFact]
    public void An_unusable_data_folder_gives_a_temporary_session_folder()
    {
        string data = Path.Combine(root, "data");
        // A plain file now occupies the path, so a directory cannot be created there.
        File.WriteAllText(data, "not a folder");

        // Taken before the launch, so that folders left by earlier sessions can be excluded from
        // the search.
        var before = TemporarySessions();
        using var game = new GameProcess(Environment(data));
        // Assigned inside the wait condition, which holds once a new session folder has both
        // loaded and named our path in its log.
        string? session = null;
        // Other games on the machine (another test run) may start sessions meanwhile: ours is the one naming our folder.
        Assert.True(game.WaitUntil(() => (session = TemporarySessions().Except(before).FirstOrDefault(s => HasLoaded(s) && LogNames(s, data))) != null, LaunchMilliseconds),
            "the game did not load in a temporary folder:\n" + game.Output);
        try
        {
            string log = File.ReadAllText(Path.Combine(session!, "velmora.log"));
            Assert.Contains("cannot be used", log);
            Assert.Contains(data, log);
            Assert.Contains("progress will not be kept", log);
            Assert.True(game.Terminate());
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            // The session folder lies outside the test root, so Dispose would leave it behind; the
            // finally block removes it even when an assertion fails.
            Directory.Delete(session!, true);
        }
    }

    // Settings that once stopped the game or its loading: now each is logged by name and the game runs on. Each row
    // spoils the start-up delay and the ad length through two sources at once.
    [DisplayTheory]
    [InlineData("--sdk-startup-delay=NaN", "", "instant=on,seconds=1e40", "")]
    [InlineData("", "1e10", "instant=on", "{\"startup_delay\":1e40,\"ads\":\"seconds=Infinity\"}")]
    public void Bad_desktop_settings_leave_a_running_game(string argument, string environmentDelay, string environmentAds, string settingsFile)
    {
        string data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        // An empty string in a row means that source is not used. The first row sets the delay by
        // argument and the ads by environment; the second gives the delay by both environment and
        // file, and the bad ad length by file.
        if (settingsFile.Length > 0)
        {
            File.WriteAllText(Path.Combine(data, "sdk_settings.json"), settingsFile);
        }

        var environment = Environment(data);
        // Replaces the value set by the helper, because the ads text is part of what each row
        // tests.
        environment["VELMORA_SDK_ADS"] = environmentAds;
        if (environmentDelay.Length > 0)
        {
            environment["VELMORA_SDK_STARTUP_DELAY"] = environmentDelay;
        }

        using var game = argument.Length > 0 ? new GameProcess(environment, argument) : new GameProcess(environment);
        Assert.True(game.WaitUntil(() => HasLoaded(data), LaunchMilliseconds), "the game did not load:\n" + game.Output);
        string log = File.ReadAllText(Path.Combine(data, "velmora.log"));
        // The quoted setting names must appear in the log whichever source held the bad value.
        Assert.Contains("\"startup_delay\"", log);
        Assert.Contains("\"ads\"", log);
        Assert.True(game.Terminate());
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>
    /// Tells whether the log in this folder mentions the text. A log that is missing or cannot be
    /// read yet counts as no, so this can be polled like HasLoaded.
    /// </summary>
    private static bool LogNames(string dataFolder, string text)
    {
        try
        {
            string log = Path.Combine(dataFolder, "velmora.log");
            return File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Lists all session folders on the machine, including those of other running games, so callers
    /// must pick out their own.
    /// </summary>
    private static string[] TemporarySessions() =>
        Directory.GetDirectories(Path.GetTempPath(), DataFolderSession.TEMPORARY_FOLDER_PREFIX + "*");
}
