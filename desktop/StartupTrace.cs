using System.Diagnostics;
using Engine;

namespace Velmora.Desktop;

/// <summary>
/// Developers: with <c>--startup-trace</c> (or <c>VELMORA_STARTUP_TRACE=1</c>) the log shows how long after the
/// process started each start-up step ended, and when the first frame that shows the loading screen reached the
/// screen. The start-up benchmark reads that last line.
/// </summary>
public sealed class StartupTrace
{
    public const string FLAG = "--startup-trace";
    public const string ENVIRONMENT_VARIABLE = "VELMORA_STARTUP_TRACE";

    private readonly double processStartMilliseconds;
    private readonly long origin = Stopwatch.GetTimestamp();

    private StartupTrace(double processStartMilliseconds) => this.processStartMilliseconds = processStartMilliseconds;

    /// <summary>A trace when the switch is on, else null (then nothing is measured).</summary>
    public static StartupTrace? Start(string[] args)
    {
        if (!args.Contains(FLAG) && Environment.GetEnvironmentVariable(ENVIRONMENT_VARIABLE) != "1")
        {
            return null;
        }

        // The kernel's start time counts in clock ticks (10 ms): good enough to see what runs before Main.
        double beforeMain;
        try
        {
            using var self = Process.GetCurrentProcess();
            beforeMain = Math.Max(0.0, (DateTime.Now - self.StartTime).TotalMilliseconds);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            beforeMain = 0.0;
        }

        return new StartupTrace(beforeMain);
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double Elapsed => processStartMilliseconds + Stopwatch.GetElapsedTime(origin).TotalMilliseconds;

    public void Mark(string step) => Log.Info($"Start-up: {step} at {Elapsed:F1} ms");

    public void LoadingScreenPresented(long frame) => Log.Info($"{Game.Loading.LoadingScreenFrame.PRESENTED_MESSAGE} (frame {frame}) at {Elapsed:F1} ms");
}
