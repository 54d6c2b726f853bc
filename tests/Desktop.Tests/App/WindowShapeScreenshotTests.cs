/*
 * Draws one timed level at three window shapes and compares each with its own golden image. Each
 * case prepares a data folder with the tutorial skipped, resizes the shared test window, starts a
 * session of the same size, goes from the menu into a level and lets it settle before the
 * comparison. The window's size and the folder are put back or removed however the case ends.
 */
using Core.Managers.Level;
using Desktop.Tests.Screens;
using Desktop.Tests.Window;
using Engine;
using Engine.Raylib;
using TestSupport.Game;
using Velmora.Desktop.Sdk;

namespace Desktop.Tests.App;

/// <summary>A timed level of the whole game at the designed portrait, a taller phone with a banner and a wide desktop window.</summary>
[Collection("Window")]
public sealed class WindowShapeScreenshotTests
{
    private readonly WindowFixture window;

    public WindowShapeScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayTheory]
    [InlineData(540, 960, false, "shape_portrait")]
    [InlineData(450, 1000, true, "shape_tall_with_banner")]
    [InlineData(900, 600, false, "shape_wide")]
    public void A_timed_level_lays_out_cleanly_at_this_window_shape(int width, int height, bool withBanner, string golden)
    {
        window.Run(() =>
        {
            var folder = GameSession.NewDataFolder();
            GameSession.SkipTutorial(folder);
            Screenshot.Window.Resize(width, height);
            try
            {
                // The session and renderer are scoped to the try block, so both are disposed
                // before the finally block resizes the window and deletes the folder the session
                // was using.
                using var game = new GameSession(folder, designedWindows: true, screenWidth: width, screenHeight: height,
                    adPresenter: withBanner ? DesktopAdOverlay.Create : null);
                using var renderer = new RaylibRenderer();
                game.Host.Renderer = renderer;
                Assert.True(game.Host.RunUntil(() => game.InMenu, 300));
                // Seeded after the menu is reached and just before the level starts, so random
                // numbers drawn while loading cannot shift the sequence the level gets.
                GameRandom.InitState(7);
                game.GameManager.TryPlayCurrentLevel(LevelSequenceType.Hard, null);
                Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
                if (withBanner)
                {
                    game.Sdk.ShowBanner();
                }

                for (int i = 0; i < 60; i++)
                {
                    Screenshot.DrawFrame(game.Host);
                }

                Screenshot.AssertNextFrameMatches(game.Host, golden);
            }
            finally
            {
                // The window outlives this case, and later tests expect the fixture's size.
                Screenshot.Window.Resize(WindowFixture.Width, WindowFixture.Height);
                Directory.Delete(folder, true);
            }
        });
    }
}
