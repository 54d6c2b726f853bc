/*
 * Checks that a mouse click shorter than a frame still presses a button, using a real window and
 * real input from xdotool. The test builds a canvas with one button and an event system, steps a
 * few frames, then stops stepping while xdotool clicks. The frames stepped afterwards deliver the
 * click to the listener, which records the count and whether press and release were seen together.
 */
using System.Diagnostics;
using System.Numerics;
using Desktop.Tests.App;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.UI;

namespace Desktop.Tests.Window;

[Collection("Window")]
public sealed class QuickClickWindowTests
{
    private readonly WindowFixture window;

    public QuickClickWindowTests(WindowFixture window) => this.window = window;

    [XdotoolFact]
    public void A_real_click_whose_press_and_release_fall_between_two_frames_presses_the_button()
    {
        window.Run(() =>
        {
            using var host = new RaylibHost(WindowFixture.Width, WindowFixture.Height, "Velmora tests");
            host.Open();
            using var renderer = new RaylibRenderer();
            FrameLoop.Renderer = renderer;
            try
            {
                var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
                // 200 x 100 pixels around the window's centre.
                var rect = RectTransform.CreateChild(canvas.Transform, "Play", Vector2.Zero, new Vector2(200f, 100f));
                rect.GameObject.AddComponent<Image>();
                // Centred in the 540 x 960 window, the button spans x 170 to 370 and y 430 to 530,
                // so the click at 270, 480 hits its middle. A change to the window size has to be
                // carried over to those coordinates.
                var button = rect.GameObject.AddComponent<Button>();
                int clicks = 0;
                bool pressAndReleaseInOneFrame = false;
                button.OnClick.AddListener(() =>
                {
                    clicks++;
                    // Read inside the listener because both flags describe the frame being
                    // processed; after the loop they could belong to a later one.
                    pressAndReleaseInOneFrame = Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0);
                });
                _ = new GameObject("EventSystem", typeof(EventSystem), typeof(PointerInputModule));
                for (int i = 0; i < 5; i++) host.Step();

                // No frame runs while xdotool works, so its press and release both wait for the same frame.
                using (var click = Process.Start(new ProcessStartInfo("xdotool")
                {
                    ArgumentList = { "search", "--sync", "--name", "Velmora tests", "mousemove", "--window", "%1", "270", "480", "click", "1" },
                    UseShellExecute = false,
                })!)
                {
                    // The search with --sync waits until a window matches, so the time limit turns
                    // a window that never shows up into a failure instead of a hang.
                    Assert.True(click.WaitForExit(10_000), "xdotool did not finish");
                    Assert.Equal(0, click.ExitCode);
                }
                // Allows up to 30 frames for the events to arrive and stops after the first frame
                // that registers a click.
                for (int i = 0; i < 30 && clicks == 0; i++) host.Step();

                Assert.Equal(1, clicks);
                Assert.True(pressAndReleaseInOneFrame, "the press and the release reached different frames");
            }
            finally
            {
                host.Shutdown(); // ends the host's runtime with it
            }
        });
    }
}
