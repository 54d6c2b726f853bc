using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Velmora.Bench.App;

/// <summary>
/// From starting the game's process to its first drawn frame (run under xvfb-run): the desktop executable is
/// told to quit after one frame, so one operation is process start, window, first frame and a clean quit.
/// </summary>
public class StartupToFirstFrameBenchmark
{
    private string executable = null!;
    private string dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        executable = GameExecutable();
        if (!File.Exists(executable))
        {
            throw new FileNotFoundException("The game's executable is not next to the benchmark.", executable);
        }

        dataFolder = Path.Combine(Path.GetTempPath(), "velmora-bench-start", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
    }

    [Benchmark]
    public int StartToFirstFrame()
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(executable);
        info.Environment["VELMORA_QUIT_AFTER_FRAMES"] = "1";
        info.Environment["VELMORA_DATA_DIR"] = dataFolder;
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataFolder, true);

    /// <summary>The built game, which this project builds first without compiling against it.</summary>
    private static string GameExecutable() =>
        typeof(StartupToFirstFrameBenchmark).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>()
            .Single(a => a.Key == "GameExecutable").Value!;
}
