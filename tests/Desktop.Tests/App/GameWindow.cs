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

/// <summary>The whole game in the test window, started fresh in a data folder of its own, as a first launch.</summary>
public static class GameWindow
{
    /// <summary>Runs <paramref name="play"/> on the window's thread with the game composed and its loading scene started.</summary>
    public static void Run(WindowFixture window, Action<RaylibHost> play)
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
                    play(host);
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

    /// <summary>Steps frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> frames have run.</summary>
    public static bool StepUntil(RaylibHost host, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step();
        }

        return condition();
    }

    /// <summary>Waits for the first tutorial level to open and settle; returns its manager.</summary>
    public static LevelManagerBehaviour OpenFirstLevel(RaylibHost host)
    {
        LevelManagerBehaviour? level = null;
        Assert.True(StepUntil(host, () => (level = EngineObject.FindObjectOfType<LevelManagerBehaviour>()) is { CurrentLevel: not null }, 900), "the first level never opened");
        Assert.Equal("tutorial_01", level!.LevelBehaviourConfig!.LevelKey);
        StepUntil(host, () => false, 30);
        return level;
    }
}
