using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.SceneManagement;

namespace Desktop.Tests.Window;

[Collection("Window")]
public sealed class WindowTests
{
    private readonly WindowFixture window;

    public WindowTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void The_desktop_host_runs_scene_0_draws_it_and_quits_with_the_preferences_saved()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-window-" + Guid.NewGuid().ToString("N"));
        var previous = Environment.GetEnvironmentVariable("VELMORA_DATA_DIR");
        Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", dataDir);
        // The store keeps the file it was first bound to; other tests in this process may have bound it already.
        var previousStore = Preferences.FilePath;
        Preferences.Open(Path.Combine(dataDir, Preferences.FileName));
        try
        {
            window.Run(() =>
            {
                using var host = new RaylibHost(WindowFixture.Width, WindowFixture.Height);
                host.Open();
                // Bound here: an earlier window test may have bound the store to its own folder.
                Preferences.Open(Path.Combine(dataDir, Preferences.FileName));
                using var renderer = new RaylibRenderer();
                FrameLoop.Renderer = renderer;
                var quitting = 0;
                Action onQuit = () => quitting++;
                Application.Quitting += onQuit;
                SceneRegistry.Register(0, StartupScene.Name, StartupScene.Build);
                SceneManager.LoadScene(0);
                for (int i = 0; i < 3; i++) host.Step();
                Assert.Equal(WindowFixture.Width, Screen.Width);
                Assert.Equal(WindowFixture.Height, Screen.Height);
                var view = EngineObject.FindObjectOfType<StartupView>();
                Assert.NotNull(view);
                Assert.True(view.Progress > 0f); // the frame loop ticks inside the window's frames

                host.CaptureNextFrame();
                host.Step();
                host.SaveCapture(Path.Combine(Screenshot.OutputFolder, "startup_scene.png"));
                // The corner shows the camera's clear colour; the panel in the upper half covers it.
                var corner = host.ReadPixel(3, 3);
                var background = (Color32)StartupScene.Background;
                Assert.Equal((background.R, background.G, background.B), (corner.R, corner.G, corner.B));
                var panel = host.ReadPixel(WindowFixture.Width / 2, 320); // the panel centre: 320 reference pixels above the middle, at half scale
                Assert.NotEqual((background.R, background.G, background.B), (panel.R, panel.G, panel.B));

                Preferences.SetString("window_test", "saved at quit");
                Application.Quit();
                Assert.Equal(0, host.Run());
                Application.Quitting -= onQuit;
                Assert.Equal(1, quitting);
            });
            Assert.Contains("saved at quit", File.ReadAllText(Path.Combine(dataDir, Preferences.FileName)));
        }
        finally
        {
            Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", previous);
            Preferences.Open(previousStore);
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }
}
