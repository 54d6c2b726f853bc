using System.Diagnostics;
using Engine;

namespace Velmora.Desktop;

/// <summary>
/// Developers: with <c>--startup-trace</c> (or <c>VELMORA_STARTUP_TRACE=1</c>) the log shows how long after the
/// process started each start-up step ended, and when the first frame that shows the loading screen reached the
/// screen. Until then steps are only noted (a clock reading each), so the trace adds nearly nothing to what it
/// measures: the line the start-up benchmark waits for comes first, then the steps with their times.
/// </summary>
public sealed class StartupTrace
{
    public const string FLAG = "--startup-trace";
    public const string ENVIRONMENT_VARIABLE = "VELMORA_STARTUP_TRACE";

    private readonly long origin = Stopwatch.GetTimestamp();
    private readonly List<(string Step, long At)> noted = new();
    private double? processStartMilliseconds;

    private StartupTrace()
    {
    }

    /// <summary>A trace when the switch is on, else null (then nothing is measured).</summary>
    public static StartupTrace? Start(string[] args) =>
        args.Contains(FLAG) || Environment.GetEnvironmentVariable(ENVIRONMENT_VARIABLE) == "1" ? new StartupTrace() : null;

    public void Mark(string step)
    {
        if (processStartMilliseconds is null) noted.Add((step, Stopwatch.GetTimestamp()));
        else Log.Info($"Start-up: {step} at {Elapsed(Stopwatch.GetTimestamp()):F1} ms");
    }

    public void LoadingScreenPresented(long frame)
    {
        long at = Stopwatch.GetTimestamp();
        Log.Info($"{Game.Loading.LoadingScreenFrame.PRESENTED_MESSAGE} (frame {frame})");
        LogNoted();
        Log.Info($"Start-up: the loading screen was on screen at {Elapsed(at):F1} ms");
    }

    /// <summary>No frame showed the loading screen (the splash loader runs, say): the steps are logged all the same.</summary>
    public void LoadingScreenNotShown(long frames)
    {
        Log.Info($"Start-up: none of the first {frames} frames showed the loading screen");
        LogNoted();
    }

    private void LogNoted()
    {
        processStartMilliseconds = BeforeTrace();
        foreach (var (step, stepAt) in noted) Log.Info($"Start-up: {step} at {Elapsed(stepAt):F1} ms");
        noted.Clear();
    }

    private double Elapsed(long timestamp) => processStartMilliseconds.GetValueOrDefault() + Stopwatch.GetElapsedTime(origin, timestamp).TotalMilliseconds;

    // How long the process ran before this trace began. The kernel's start time counts in clock ticks (10 ms):
    // good enough to see what runs before Main.
    private double BeforeTrace()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            double sinceStart = (DateTime.Now - self.StartTime).TotalMilliseconds;
            return Math.Max(0.0, sinceStart - Stopwatch.GetElapsedTime(origin).TotalMilliseconds);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0.0;
        }
    }
}
