using System.Diagnostics;
using Desktop.Tests.Window;
using DOVRACommon.Api;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.Raylib;
using Engine.SceneManagement;
using Game;
using Game.Installers;
using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;
using Velmora.Desktop.Sdk;

namespace Desktop.Tests.App;

[Collection("Window")]
public sealed class FirstTutorialLevelWindowTests
{
    private readonly WindowFixture window;

    public FirstTutorialLevelWindowTests(WindowFixture window) => this.window = window;

    public static bool HasXdotool =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) == true;

    [XdotoolFact]
    public void AFreshGameOpensTheFirstTutorialLevelAndARealMouseDragWinsIt()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-window-" + Guid.NewGuid().ToString("N"));
        var previous = Environment.GetEnvironmentVariable("VELMORA_DATA_DIR");
        Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", dataDir);
        try
        {
            window.Run(() =>
            {
                using var host = new RaylibHost(WindowFixture.Width, WindowFixture.Height, "Velmora tests");
                host.Open();
                using var renderer = new RaylibRenderer();
                FrameLoop.Renderer = renderer;
                Preferences.Open(Path.Combine(dataDir, Preferences.FileName));
                KXManager.PersistentDataPath = dataDir;
                KorvexBridge.Install(new DesktopKorvexSdk(DesktopSdkSettings.ForTests(), new InstantAdPresenter()));
                StaticInitializer.InitializeServices();
                KorvexApp.Start();
                GameComposition.Install();
                try
                {
                    SceneManager.LoadScene(GameComposition.LOADING_SCENE);
                    LevelManagerBehaviour? level = null;
                    Assert.True(StepUntil(host, () => (level = EngineObject.FindObjectOfType<LevelManagerBehaviour>()) is { CurrentLevel: not null }, 900), "the first level never opened");
                    Assert.Equal("tutorial_01", level!.LevelBehaviourConfig!.LevelKey);
                    StepUntil(host, () => false, 30);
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
                    Assert.True(StepUntil(host, () => drag.HasExited, 600), "xdotool did not finish");
                    Assert.Equal(0, drag.ExitCode);
                    Assert.True(StepUntil(host, () => won, 300), "the drag did not win the level");
                    Assert.True(StepUntil(host, () => level.CurrentLevelNumber == 2, 300), "the next tutorial level did not follow");
                }
                finally
                {
                    host.Shutdown(); // ends the host's runtime, and with it the game's contexts and statics
                }
            });
        }
        finally
        {
            Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", previous);
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    private static bool StepUntil(RaylibHost host, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step();
        }

        return condition();
    }
}
