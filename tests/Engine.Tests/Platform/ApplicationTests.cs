/*
 * Checks the static Application and SystemInfo classes against a running HeadlessHost: URL
 * filtering, lifecycle events, the data folder and facts about the machine. xUnit builds a new
 * instance for each test, so the field initializers start the host before the constructor hooks up
 * the log sink and the URL opener, and Dispose undoes this afterwards. The members under test are
 * static, so a test that subscribes a handler or sets an environment variable has to undo that
 * itself, in a finally block.
 */
using System.Globalization;
using Engine.Hosting;

namespace Engine.Tests.Platform;

[Collection("Process environment")]
public sealed class ApplicationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CapturingLogSink log = new();
    private readonly List<Uri> opened = new();

    public ApplicationTests()
    {
        Log.AddLocalSink(log);
        // With this delegate in place an accepted address lands in the list, where a test can
        // count and inspect it, instead of starting a browser.
        Application.UrlOpener = opened.Add;
    }

    public void Dispose()
    {
        Application.UrlOpener = null;
        // Undoes the culture set by the language test, which has no cleanup of its own.
        SystemInfo.UiCulture = null;
        Log.RemoveSink(log);
        host.Dispose();
    }

    /// <summary>
    /// "example.org" is refused because it has no scheme. The address with a space and a semicolon
    /// is accepted, since the scheme decides, but it must reach the opener as "a%20b".
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("https://example.org/a b; rm -rf ~", true)]
    [InlineData("", false)]
    public void OpenUrl_passes_only_http_and_https_addresses(string url, bool accepted)
    {
        Assert.Equal(accepted, Application.OpenUrl(url));
        Assert.Equal(accepted ? 1 : 0, opened.Count);
        if (!accepted) Assert.True(log.Contains(LogLevel.Warning, "only http and https"));
        else Assert.DoesNotContain(' ', opened[0].AbsoluteUri); // the opener gets one escaped argument
    }

    [Fact]
    public void Quitting_is_raised_once_and_focus_and_pause_only_on_change()
    {
        var events = new List<string>();
        Action quitting = () => events.Add("quit");
        Action<bool> focus = f => events.Add($"focus {f}");
        Action<bool> pause = p => events.Add($"pause {p}");
        Application.Quitting += quitting;
        Application.FocusChanged += focus;
        Application.PauseChanged += pause;
        try
        {
            // Expected to add no event: the application already counts as focused, so the first
            // change is the move to false. The second NotifyPause(true) is silent for the same
            // reason.
            Application.NotifyFocus(true);
            Application.NotifyFocus(false);
            Application.NotifyPause(true);
            Application.NotifyPause(true);
            host.Quit();
            // Quitting has already been announced through the host by now, so this second notice
            // must not add another "quit".
            Application.NotifyQuitting();
            Assert.Equal(new[] { "focus False", "pause True", "quit" }, events);
            Assert.True(Application.QuitRequested);
        }
        finally
        {
            Application.Quitting -= quitting;
            Application.FocusChanged -= focus;
            Application.PauseChanged -= pause;
        }
    }

    [Fact]
    public void Reporting_an_unchanged_focus_or_pause_allocates_nothing()
    {
        Action<bool> handler = _ => { };
        Application.FocusChanged += handler;
        Application.PauseChanged += handler;
        try
        {
            // Warm-up calls: one-time allocations on the first pass happen before the counter is
            // read, so the loop measures the steady state.
            Application.NotifyFocus(true);
            Application.NotifyPause(false);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                Application.NotifyFocus(true);
                Application.NotifyPause(false);
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            Application.FocusChanged -= handler;
            Application.PauseChanged -= handler;
        }
    }

    [Fact]
    public void The_data_folder_follows_the_override_variable()
    {
        var dir = Path.Combine(Path.GetTempPath(), "velmora-data-" + Guid.NewGuid().ToString("N"));
        var previous = Environment.GetEnvironmentVariable("VELMORA_DATA_DIR");
        Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", dir);
        try
        {
            // The variable must be set before this host starts. The host is disposed at the end of
            // the try block, so it is gone before the finally block deletes the folder.
            using var fresh = new HeadlessHost();
            Assert.Equal(dir, Application.PersistentDataPath);
            Assert.True(Directory.Exists(dir));
            Assert.StartsWith(dir, Application.TemporaryCachePath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", previous);
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("en-US", "English", SystemLanguage.English)]
    [InlineData("zh-CN", "Chinese (Simplified)", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", "Chinese (Traditional)", SystemLanguage.ChineseTraditional)]
    [InlineData("pt-BR", "Portuguese", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", "Norwegian Bokmål", SystemLanguage.Norwegian)]
    public void The_language_is_the_english_name_of_the_ui_culture(string culture, string name, SystemLanguage language)
    {
        SystemInfo.UiCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(name, SystemInfo.Language);
        Assert.Equal(language, SystemInfo.SystemLanguage);
    }

    [Fact]
    public void System_facts_are_filled_and_the_device_id_is_stable()
    {
        Assert.False(string.IsNullOrEmpty(SystemInfo.OperatingSystem));
        Assert.True(SystemInfo.SystemMemorySize > 0);
        var id = SystemInfo.DeviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second read must give the same value, which rules out an identifier generated anew on
        // each access.
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
        Assert.False(string.IsNullOrEmpty(Application.Version));
    }
}
