using System.Diagnostics;
using System.Reflection;

namespace Velmora.Bench.App;

/// <summary>Publishing with the game's ReadyToRun profile, and the paths the project file writes into this assembly.</summary>
public static class Publishing
{
    /// <summary>
    /// Publishes <paramref name="project"/> into <paramref name="folder"/> with the game's ReadyToRun profile (what
    /// players get) and returns the path of its executable.
    /// </summary>
    public static string Publish(string project, string folder, string executableName)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "publish", project, "-p:PublishProfileFullPath=" + Metadata("GamePublishProfile"), "-o", folder, "-v", "q", "-nologo" })
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"Publishing {Path.GetFileName(project)} failed:\n{output}\n{errors.Result}");
        }

        string executable = Path.Combine(folder, OperatingSystem.IsWindows() ? executableName + ".exe" : executableName);
        return File.Exists(executable) ? executable : throw new FileNotFoundException($"The published {Path.GetFileName(project)} has no executable.", executable);
    }

    /// <summary>Paths the project file writes into this assembly: the game is built first but never compiled against.</summary>
    public static string Metadata(string key) =>
        typeof(Publishing).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2.0;
    }
}
