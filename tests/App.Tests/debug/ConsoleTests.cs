/*
 * Checks the static DovraConsole store, the console screen built from it and the log file it
 * writes. Receive feeds the store directly, while the worker-thread test goes through Engine.Log
 * and a ConsoleLogFeed. The store keeps two lists: Logs, where repeats collapse and old lines drop
 * out, and NotCollapsedLogs, which keeps every message and has as many entries in the shared file.
 * Because the store outlives a test, ClearLogs has to run before any messages are counted.
 */
using DovraCommon.DebugConsole;
using Engine;
using Game.Debug;

namespace App.Tests.Debug;

/// <summary>The console's store, its screen and the shared log file.</summary>
public class ConsoleTests
{
    private static void Receive(string message, LogType type = LogType.Log, string stackTrace = "") =>
        DovraConsole.Application_OnLogMessageReceivedThreaded(message, stackTrace, type);

    [Fact]
    public void Repeats_of_the_last_message_collapse_into_one_counted_line_and_other_types_do_not()
    {
        DovraConsole.ClearLogs();
        Receive("boot");
        Receive("boot");
        Receive("boot");
        Receive("boot", LogType.Warning);
        Receive("other");
        Receive("boot");

        var logs = DovraConsole.Logs;
        // Only neighbours of the same type merge: the warning starts a new line, and the last
        // "boot" stands alone because "other" came between.
        Assert.Equal(new[] { ("boot", 3), ("boot", 1), ("other", 1), ("boot", 1) }, logs.Select(l => (l.message, l.duplicateCount)).ToArray());
        Assert.Equal(LogType.Warning, logs[1].type);
        Assert.Equal(6, DovraConsole.NotCollapsedLogs.Count);
    }

    [Fact]
    public void The_line_after_a_thousand_drops_the_oldest_but_the_shared_list_keeps_everything()
    {
        DovraConsole.ClearLogs();
        for (int i = 0; i <= DovraConsole.MAX_LOG_COUNT; i++)
        {
            Receive("line " + i);
        }

        var logs = DovraConsole.Logs;
        Assert.Equal(DovraConsole.MAX_LOG_COUNT, logs.Count);
        Assert.Equal("line 1", logs[0].message);
        Assert.Equal("line 1000", logs[^1].message);
        Assert.Equal(DovraConsole.MAX_LOG_COUNT + 1, DovraConsole.NotCollapsedLogs.Count);
    }

    [Theory]
    [InlineData(16381, 16381)]
    [InlineData(16382, 16382)]
    [InlineData(16383, 16382)]
    [InlineData(20000, 16382)]
    [InlineData(0, 0)]
    public void Long_texts_are_shown_cut_to_one_below_the_limit(int length, int shown)
    {
        // Message and stack trace are cut by the same rule: up to 16382 characters pass whole, and
        // anything longer is cut to 16382.
        var log = new DovraCommon.DebugConsole.Log(new string('m', length), new string('s', length), LogType.Error);
        Assert.Equal(shown, log.GetTruncatedMessage().Length);
        Assert.Equal(shown, log.GetTruncatedStackTrace().Length);
    }

    [Fact]
    public void Lines_logged_on_worker_threads_all_arrive_whole()
    {
        using var scope = new DebugScope();
        DovraConsole.ClearLogs();
        var feed = new ConsoleLogFeed();
        Engine.Log.AddLocalSink(feed);
        try
        {
            Parallel.For(0, 8, worker =>
            {
                for (int i = 0; i < 250; i++)
                {
                    Engine.Log.Warning($"worker {worker} line {i}");
                }
            });
            // Logged after Parallel.For has returned, so it must be the last entry: 8 workers
            // times 250 lines, plus this one, make 2001.
            Engine.Log.Exception(new InvalidOperationException("broken"));
        }
        finally
        {
            // Without this, the feed would go on filling the static store during later tests.
            Engine.Log.RemoveSink(feed);
        }

        var all = DovraConsole.NotCollapsedLogs;
        Assert.Equal(2001, all.Count);
        Assert.Equal(2000, all.Count(e => e.Log.type == LogType.Warning && e.Log.message.StartsWith("worker ", StringComparison.Ordinal)));
        Assert.Equal(DovraConsole.MAX_LOG_COUNT, DovraConsole.Logs.Count);
        Assert.Equal(LogType.Exception, all[^1].Log.type);
        Assert.Contains("broken", all[^1].Log.stackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shared_file_holds_every_message_with_its_time_and_a_clear_from_the_screen_empties_it()
    {
        using var scope = new DebugScope();
        scope.Api.IsFromKorvex = true;
        DovraConsole.ClearLogs();
        Receive("first", LogType.Error, "at A");
        Receive("first", LogType.Error, "at A");
        Receive(new string('x', 17000));

        string path = DovraConsole.ShareLogs()!;
        Assert.Equal(Path.Combine(Application.TemporaryCachePath, "logs.txt"), path);
        var lines = File.ReadAllText(path).Split(Environment.NewLine);
        Assert.StartsWith("Version: ", lines[0], StringComparison.Ordinal);
        Assert.Equal("Is from Korvex: True", lines[1]);
        Assert.Equal(new[] { "", "", "" }, lines[2..5]);
        Assert.Matches(@"^ERROR \d\d:\d\d:\d\d\.\d\d\d\)$", lines[5]);
        Assert.Equal(new[] { "first", "at A", "", "", "" }, lines[6..11]);
        Assert.Matches(@"^ERROR ", lines[11]);
        Assert.Matches(@"^LOG ", lines[17]);
        // The file keeps all 17000 characters, although the screen below shows only 16382 of them.
        Assert.Equal(17000, lines[18].Length);

        var screen = EngineObject.Instantiate(DebugTemplates.BuildConsoleScreen());
        // The repeated error is two entries in the file but one item here with a count of 2; a
        // line seen once has an empty count.
        Assert.Equal(2, screen.consoleItems.Count);
        Assert.Equal("2", screen.consoleItems[0].countText!.Content);
        Assert.Equal(string.Empty, screen.consoleItems[1].countText!.Content);
        Assert.Equal(16382, screen.consoleItems[1].messageText!.Content.Length);
        screen.clearButton!.OnClick.Invoke();
        scope.Host.Step();
        Assert.Empty(screen.consoleItems);
        Assert.Empty(screen.content!.GetComponentsInChildren<ConsoleItem>());

        // Sharing again rewrites the file from the store, so the button must have cleared the
        // store and not just the items on screen.
        string cleared = File.ReadAllText(DovraConsole.ShareLogs()!);
        Assert.DoesNotContain("first", cleared, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pressed_line_shows_its_whole_stack_trace_and_the_screen_keeps_the_snapshot_it_was_made_with()
    {
        using var scope = new DebugScope();
        DovraConsole.ClearLogs();
        Receive("Boom", LogType.Exception, "at Game.Level()\nat Game.Frame()");
        var screen = EngineObject.Instantiate(DebugTemplates.BuildConsoleScreen());
        var line = screen.consoleItems[0];
        Assert.Equal(ConsoleItem.ExceptionColor, line.roundImage!.Color);

        line.OnPointerDown(new Engine.UI.PointerEventData(null));
        Assert.Equal("Boom", screen.messageText!.Content);
        Assert.Equal("at Game.Level()\nat Game.Frame()", screen.stacktraceText!.Content);

        Receive("later");
        // The items are made with the screen, so a message received later does not add one.
        Assert.Single(screen.consoleItems);
        screen.closeButton!.OnClick.Invoke();
        scope.Host.Step();
        Assert.False(screen.IsAlive());
    }

    /// <summary>
    /// Error and Assert have no colour of their own and share white, while Exception is red.
    /// </summary>
    [Theory]
    [InlineData(LogType.Warning, 1f, 235f / 255f, 4f / 255f)]
    [InlineData(LogType.Log, 0f, 0f, 1f)]
    [InlineData(LogType.Exception, 1f, 0f, 0f)]
    [InlineData(LogType.Error, 1f, 1f, 1f)]
    [InlineData(LogType.Assert, 1f, 1f, 1f)]
    public void The_marker_colour_follows_the_type(LogType type, float r, float g, float b)
    {
        Assert.Equal(new Color(r, g, b, 1f), ConsoleItem.GetTypeColor(type));
    }
}
