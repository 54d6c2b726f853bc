using Desktop.Tests.Screens;
using Desktop.Tests.Window;
using Engine.Raylib;
using Engine.SceneManagement;
using Game.Installers;
using TestSupport.Game;

namespace Desktop.Tests.App;

/// <summary>The loading screen part way through its bar, in the main menu's look.</summary>
[Collection("Window")]
public sealed class LoadingScreenScreenshotTests
{
    private readonly WindowFixture window;

    public LoadingScreenScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void The_loading_screen_matches_its_golden_image()
    {
        window.Run(() =>
        {
            using var game = new GameSession(designedWindows: true, launch: false);
            using var renderer = new RaylibRenderer();
            game.Host.Renderer = renderer;
            SceneManager.LoadScene(GameComposition.LOADING_SCENE);
            // A second of waiting, then half a second of the two-second bar.
            for (int i = 0; i < 90; i++)
            {
                Screenshot.DrawFrame(game.Host);
            }

            Screenshot.AssertNextFrameMatches(game.Host, "loading_screen");
        });
    }
}
