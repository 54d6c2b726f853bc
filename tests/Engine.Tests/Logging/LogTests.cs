/*
 * Checks which log entries reach which sinks and what the file sink leaves on disk. The
 * constructor attaches a capturing sink to the test's own flow of control and Dispose detaches it
 * before closing the host; xUnit builds a new instance per test, so captured entries start empty.
 * Tests that need further sinks add them and take them out in a finally block or right after use,
 * because a process-wide sink left behind would go on receiving entries from later tests.
 */
using Engine.Hosting;

namespace Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CapturingLogSink log = new();

    public LogTests() => Log.AddLocalSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    /// <summary>
    /// Throws on each write, so the test using it passes only if the logger contains the exception
    /// and still delivers to the capturing sink.
    /// </summary>
    private sealed class Broken : ILogSink
    {
        public void Write(LogEntry entry) => throw new IOException("disk full");
    }

    [Fact]
    public void Entries_carry_level_context_and_exception_and_format_with_the_context_name()
    {
        var go = new GameObject("Coin");
        var broken = new Broken();
        Log.AddLocalSink(broken); // a failing sink does not stop the others
        try
        {
            Log.Info("hello");
            Log.Warning("careful", go);
            Log.Exception(new InvalidOperationException("bad"), go);
        }
        finally
        {
            Log.RemoveSink(broken);
        }
        // Entries are kept in logging order, so index 1 is the warning and index 2 the exception,
        // which is recorded at Error level.
        var entries = log.Entries;
        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error }, entries.Select(e => e.Level));
        Assert.Equal("[Warning] careful (context: Coin (GameObject))", entries[1].Format());
        Assert.Equal("InvalidOperationException: bad", entries[2].Message);
        Assert.Contains("System.InvalidOperationException: bad", entries[2].Format());
        Assert.Same(go, entries[2].Context);
    }

    [Fact]
    public void A_local_sink_hears_its_own_flow_and_what_it_starts_but_not_another_flow()
    {
        var process = new CapturingLogSink();
        Log.AddSink(process);
        try
        {
            // OtherFlow starts its thread with the execution context suppressed, so the local sink
            // is unknown there. The plain thread below inherits the context when started, and
            // joining it before the next call fixes the order of the captured lines.
            OtherFlow.Run(() => Log.Info("from a flow of its own"));
            var started = new Thread(() => Log.Info("from a thread this test started"));
            started.Start();
            started.Join();
            Log.Info("from the test");
        }
        finally
        {
            Log.RemoveSink(process);
        }
        Log.Info("after the test removed nothing of its own");

        Assert.Equal(new[] { "from a thread this test started", "from the test", "after the test removed nothing of its own" }, log.Messages(LogLevel.Info));
        // The process sink may also hear tests running in parallel, hence Contains here and an
        // exact list only for the local sink.
        Assert.Contains("from a flow of its own", process.Messages(LogLevel.Info));
        Assert.Contains("from the test", process.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_flow_kept_local_reaches_only_its_own_sinks_until_the_scope_ends()
    {
        // Other tests log beside this one, so the process sink is searched for this test's own lines only.
        string tag = Guid.NewGuid().ToString("N");
        var process = new CapturingLogSink();
        Log.AddSink(process);
        try
        {
            // Inside the scope entries go to local sinks only, including those from a thread
            // started there. That thread is joined before the scope closes, so its line cannot
            // slip out after it.
            using (Log.KeepLocal())
            {
                Log.Warning($"{tag} kept");
                var started = new Thread(() => Log.Info($"{tag} kept, from a thread the flow started"));
                started.Start();
                started.Join();
            }
            OtherFlow.Run(() => Log.Info($"{tag} from another flow meanwhile"));
            Log.Info($"{tag} after the scope");
        }
        finally
        {
            Log.RemoveSink(process);
        }

        Assert.Equal(new[] { $"{tag} kept, from a thread the flow started", $"{tag} after the scope" }, log.Messages(LogLevel.Info));
        Assert.Equal(new[] { $"{tag} kept" }, log.Messages(LogLevel.Warning));
        var heard = process.Entries.Select(e => e.Message).Where(m => m.StartsWith(tag, StringComparison.Ordinal));
        Assert.Equal(new[] { $"{tag} from another flow meanwhile", $"{tag} after the scope" }, heard);
    }

    [Fact]
    public void The_file_sink_appends_lines_and_keeps_the_previous_run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "velmora-log-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "velmora.log");
        try
        {
            using (var first = new FileLogSink(path))
            {
                Log.AddLocalSink(first);
                Log.Error("first run");
                Log.RemoveSink(first);
            }
            // Opening a second sink on the same path moves the existing log to
            // velmora.previous.log and starts afresh. Each sink is detached before it is disposed,
            // and the files are read only once both are closed.
            using (var second = new FileLogSink(path))
            {
                Log.AddLocalSink(second);
                Log.Info("second run");
                Log.RemoveSink(second);
            }
            Assert.Contains("[Info] second run", File.ReadAllText(path));
            Assert.DoesNotContain("first run", File.ReadAllText(path));
            Assert.Contains("[Error] first run", File.ReadAllText(Path.Combine(dir, "velmora.previous.log")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
