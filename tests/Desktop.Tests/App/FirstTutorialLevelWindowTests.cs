/*
 * Wins the first tutorial level with the real mouse pointer, moved by an xdotool process. Both
 * tests run inside GameWindow.Run, which composes the game, and subscribe to OnWin before the tool
 * starts, so the win cannot be missed. One steps frames while the tool works; the other holds the
 * thread until the tool has exited, so the whole gesture is waiting when frames resume. HasXdotool
 * also serves XdotoolFactAttribute, which skips these tests where the tool is not found.
 */
using System.Diagnostics;
using Desktop.Tests.Window;

namespace Desktop.Tests.App;

[Collection("Window")]
public sealed class FirstTutorialLevelWindowTests
{
    private readonly WindowFixture window;

    public FirstTutorialLevelWindowTests(WindowFixture window) => this.window = window;

    /// <summary>
    /// PATH is split on the Unix separator, so "/usr/local/bin:/usr/bin" is checked as two folders.
    /// With PATH unset the chain yields null, and comparing with true turns that into false.
    /// </summary>
    public static bool HasXdotool =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) == true;

    [XdotoolFact]
    public void AFreshGameOpensTheFirstTutorialLevelAndARealMouseDragWinsIt()
    {
        GameWindow.Run(window, host =>
        {
            var level = GameWindow.OpenFirstLevel(host);
            bool won = false;
            level.OnWin += () => won = true;

            // A drag to the right across the middle of the window, with pauses so the frames see it move.
            using var drag = Process.Start(new ProcessStartInfo("xdotool")
            {
                ArgumentList =
                {
                    "search", "--sync", "--name", "Velmora tests",
                    "mousemove", "--window", "%1", "150", "480", "sleep", "0.2",
                    "mousedown", "1", "sleep", "0.1",
                    "mousemove", "--window", "%1", "220", "480", "sleep", "0.1",
                    "mousemove", "--window", "%1", "300", "480", "sleep", "0.1",
                    "mousemove", "--window", "%1", "380", "480", "sleep", "0.1",
                    "mouseup", "1",
                },
                UseShellExecute = false,
            })!;
            // Stepping here, instead of blocking on the process, is what lets frames run during
            // the tool's sleeps. ExitCode may be read only after the process has exited, so this
            // assertion has to come first.
            Assert.True(GameWindow.StepUntil(host, () => drag.HasExited, 600), "xdotool did not finish");
            Assert.Equal(0, drag.ExitCode);
            Assert.True(GameWindow.StepUntil(host, () => won, 300), "the drag did not win the level");
            // The same manager instance carries on into the next level, so the reference taken at
            // the start is still the one to ask.
            Assert.True(GameWindow.StepUntil(host, () => level.CurrentLevelNumber == 2, 300), "the next tutorial level did not follow");
        });
    }

    [XdotoolFact]
    public void A_flick_of_the_real_mouse_that_starts_and_ends_between_two_frames_wins_the_first_tutorial_level()
    {
        GameWindow.Run(window, host =>
        {
            var level = GameWindow.OpenFirstLevel(host);
            bool won = false;
            level.OnWin += () => won = true;

            // No frame runs while xdotool works: the press, the motion and the release all reach the same frame.
            using (var flick = Process.Start(new ProcessStartInfo("xdotool")
            {
                ArgumentList =
                {
                    "search", "--sync", "--name", "Velmora tests",
                    "mousemove", "--window", "%1", "150", "480", "mousedown", "1",
                    "mousemove", "--window", "%1", "300", "480", "mouseup", "1",
                },
                UseShellExecute = false,
            })!)
            {
                // This blocks the window's thread for up to ten seconds, which is what keeps
                // frames from running; stepping here would split the gesture.
                Assert.True(flick.WaitForExit(10_000), "xdotool did not finish");
                Assert.Equal(0, flick.ExitCode);
            }
            Assert.True(GameWindow.StepUntil(host, () => won, 300), "the flick did not win the level");
        });
    }
}
