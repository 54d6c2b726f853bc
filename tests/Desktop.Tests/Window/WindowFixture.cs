using System.Collections.Concurrent;
using Engine.Raylib;

namespace Desktop.Tests.Window;

/// <summary>
/// Owns one real window and the thread its GL context lives on. Tests hand their work to
/// <see cref="Run"/>, which executes it on that thread and waits. The window opens on first use.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;
    private SdlWindow? opened;

    public WindowFixture()
    {
        thread = new Thread(Loop) { IsBackground = true, Name = "GL thread" };
        thread.Start();
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Runs <paramref name="action"/> on the window's thread with the window open; rethrows its failure.</summary>
    public void Run(Action action)
    {
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                opened ??= SdlWindow.Open(Width, Height, "Velmora tests");
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
    }

    private void Loop()
    {
        foreach (var action in work.GetConsumingEnumerable()) action();
        opened?.Dispose();
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(10));
    }
}
