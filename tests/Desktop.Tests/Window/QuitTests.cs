/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, its log
 * and its preferences file. Each run gets a data folder of its own through VELMORA_DATA_DIR,
 * removed again in the finally block. One test ends the game with SIGTERM, the other has it quit
 * by itself after one frame. Both find the game through GameExecutable, which reads its path from
 * this assembly's metadata.
 */
using System.Diagnostics;

namespace Desktop.Tests.Window;

[Collection("Window")]
public sealed class QuitTests
{
    [DisplayFact]
    public void The_game_quits_on_sigterm_with_exit_code_0_and_the_preferences_saved()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-quit-" + Guid.NewGuid().ToString("N"));
        var game = GameExecutable();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        start.Environment["VELMORA_DATA_DIR"] = dataDir;
        try
        {
            using var process = Process.Start(start)!;
            // The empty handlers discard the output, but reading it matters: a redirected pipe
            // that nobody drains fills up and blocks the game's next write.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            // Let it open the window and run frames.
            var log = Path.Combine(dataDir, "velmora.log");
            // Waits for the log file as the sign that the game has started, and gives up early if
            // the process exits or 20 s pass.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists(log)) Thread.Sleep(100);
            Thread.Sleep(1500);
            Assert.False(process.HasExited, "the game stopped on its own");

            // Uses the kill command because Process.Kill sends SIGKILL on Unix, which a program
            // cannot handle, so it could not save anything first.
            using (var kill = Process.Start("kill", new[] { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) })) kill.WaitForExit();
            Assert.True(process.WaitForExit(20_000), "the game did not quit within 20 s of SIGTERM");
            // A process killed by an unhandled SIGTERM would report 143 (128 + 15), so 0 shows
            // that the game handled the signal and ended normally.
            Assert.Equal(0, process.ExitCode);
            Assert.True(File.Exists(Path.Combine(dataDir, "preferences.json")));
        }
        finally
        {
            // The game, not the test, creates this folder. Without the check, a game that failed
            // before creating it would make Delete throw and hide the real failure.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// The first case shows that lower case is accepted; the second that an unknown name falls back
    /// to High and logs a warning. High's expected text stops before the sample count, so any count
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("low", "Quality Low: 0 samples per pixel", null)]
    [InlineData("Ultra", "Quality High: ", "Unknown quality \"Ultra\"")]
    public void The_quality_setting_picks_the_level_and_the_windows_multisampling(string quality, string expected, string? warning)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-quality-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(GameExecutable());
        start.Environment["VELMORA_DATA_DIR"] = dataDir;
        start.Environment["VELMORA_QUALITY"] = quality;
        start.Environment["VELMORA_QUIT_AFTER_FRAMES"] = "1";
        try
        {
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(30_000), "the game did not quit after one frame");
            // Read only after the game has exited, so the log is complete.
            var log = File.ReadAllText(Path.Combine(dataDir, "velmora.log"));
            Assert.Contains(expected, log);
            if (warning is not null) Assert.Contains(warning, log);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    /// <summary>The built game, which this project builds first without compiling against it.</summary>
    private static string GameExecutable() =>
        typeof(QuitTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>()
            .Single(a => a.Key == "GameExecutable").Value!;
}
