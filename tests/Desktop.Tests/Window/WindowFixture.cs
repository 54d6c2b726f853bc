using System.Collections.Concurrent;
using Engine.Raylib;

namespace Desktop.Tests.Window;

/// <summary>
/// Owns the one thread that talks to the window and its GL context: tests hand it work with <see cref="Run"/>.
/// The window opens on first use, so a run without a display never touches the window library.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly BlockingCollection<Action> work = new();
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "velmora-window-tests-" + Guid.NewGuid().ToString("N"));
    private Thread? thread;
    private RaylibHost? host;

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The data folder the window tests use (never the player's own).</summary>
    public string DataDir => dataDir;

    /// <summary>Runs <paramref name="action"/> on the window thread and waits for it; its exception is rethrown here.</summary>
    public void Run(Action<RaylibHost> action)
    {
        EnsureThread();
        Exception? error = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                host ??= Open();
                action(host);
            }
            catch (Exception ex)
            {
                error = ex;
            }
            finally
            {
                done.Set();
            }
        });
        if (!done.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("The window thread did not answer within 60 s.");
        if (error is not null) throw new AggregateException("Failed on the window thread", error);
    }

    private RaylibHost Open()
    {
        Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", dataDir);
        var h = new RaylibHost(540, 960, "Velmora tests");
        h.Open();
        return h;
    }

    private void EnsureThread()
    {
        if (thread is not null) return;
        thread = new Thread(() =>
        {
            foreach (var item in work.GetConsumingEnumerable()) item();
        })
        {
            IsBackground = true,
            Name = "Window thread",
        };
        thread.Start();
    }

    public void Dispose()
    {
        if (thread is not null)
        {
            if (host is not null) Run(h => h.Shutdown());
            work.CompleteAdding();
            thread.Join(TimeSpan.FromSeconds(10));
        }
        work.Dispose();
        try
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
