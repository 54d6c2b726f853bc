using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Velmora.Bench.App;

/// <summary>
/// What the process benchmarks share: publishing with the game's ReadyToRun profile, running a process to its end
/// while reading its lines, the paths the project file writes into this assembly, and medians.
/// </summary>
public static class BenchProcesses
{
    private static readonly TimeSpan PublishTimeout = TimeSpan.FromMinutes(15);

    /// <summary>
    /// Publishes <paramref name="project"/> into <paramref name="folder"/> with the game's ReadyToRun profile (what
    /// players get) and returns the path of its executable.
    /// </summary>
    public static string Publish(string project, string folder, string executableName)
    {
        var info = new ProcessStartInfo("dotnet", new[] { "publish", project, "-p:PublishProfileFullPath=" + Metadata("GamePublishProfile"), "-o", folder, "-v", "q", "-nologo" });
        var output = new StringBuilder();
        var (exitCode, errors) = RunToExit(info, line => output.AppendLine(line), PublishTimeout);
        if (exitCode != 0)
        {
            throw new InvalidOperationException($"Publishing {Path.GetFileName(project)} failed:\n{output}\n{errors}");
        }

        string executable = Path.Combine(folder, OperatingSystem.IsWindows() ? executableName + ".exe" : executableName);
        return File.Exists(executable) ? executable : throw new FileNotFoundException($"The published {Path.GetFileName(project)} has no executable.", executable);
    }

    /// <summary>
    /// Starts <paramref name="info"/> at once (its output redirected), hands each line of its standard output to
    /// <paramref name="onLine"/> and waits for it to quit; one that outlives <paramref name="timeout"/> is killed and
    /// reported. Returns the exit code and what it wrote to standard error.
    /// </summary>
    public static (int ExitCode, string Errors) RunToExit(ProcessStartInfo info, Action<string> onLine, TimeSpan timeout)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{info.FileName} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line) onLine(line);
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new TimeoutException($"{info.FileName} did not quit within {timeout.TotalSeconds:F0} s.");
        }

        return (process.ExitCode, errors.Result);
    }

    /// <summary>Paths the project file writes into this assembly: the game is built first but never compiled against.</summary>
    public static string Metadata(string key) =>
        typeof(BenchProcesses).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2.0;
    }
}
