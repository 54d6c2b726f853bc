using Engine;
using Engine.Hosting;
using Engine.SceneManagement;
using Velmora.Desktop;

namespace Desktop.Tests.Window;

[Collection("Window")]
public sealed class WindowTests
{
    private readonly WindowFixture window;

    public WindowTests(WindowFixture window) => this.window = window;

    [WindowFact]
    public void The_window_runs_scene_0_and_its_drawn_pixels_read_back()
    {
        window.Run(host =>
        {
            FrameLoop.ResetEngine();
            SceneRegistry.Register(0, StartupScene.Name, StartupScene.Build);
            SceneManager.LoadScene(0);
            for (int i = 0; i < 3; i++) host.Step();
            Assert.Equal(540, Screen.Width);
            Assert.Equal(960, Screen.Height);
            var view = EngineObject.FindObjectOfType<StartupView>();
            Assert.NotNull(view);
            Assert.True(view.Progress > 0f); // the frame loop ticks inside the window's frames

            host.CaptureNextFrame();
            host.Step();
            host.SaveCapture(Path.Combine(window.DataDir, "startup.png"));

            // The card sits across the upper third; the corner shows the window's clear colour.
            var card = host.ReadPixel(540 / 8 + 12, 960 / 3 - 960 / 12 + 8);
            Assert.Equal((255, 196, 87), (card.R, card.G, card.B));
            var corner = host.ReadPixel(3, 3);
            Assert.Equal((34, 44, 66), (corner.R, corner.G, corner.B));
            SceneRegistry.Clear();
        });
    }
}
