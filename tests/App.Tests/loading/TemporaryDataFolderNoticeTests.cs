/*
 * Shows the temporary-folder notice before the game launches, loads scenes underneath it and
 * closes it with a real click on its button. The notice must outlive scene loads, so it is created
 * first and checked again after the launch.
 */
using App.Tests.Support;
using Engine;
using Engine.SceneManagement;
using Game.Installers;
using Game.Loading;

namespace App.Tests.Loading;

public class TemporaryDataFolderNoticeTests
{
    [Fact]
    public void The_notice_stays_over_the_game_across_scene_loads_until_its_OK_is_tapped()
    {
        using var game = new GameSession();
        var notice = TemporaryDataFolderNotice.Show();
        Assert.Contains("Progress will not be kept", notice.Message);

        SceneManager.LoadScene(GameComposition.LOADING_SCENE);
        game.Launch();
        Assert.True(notice.IsAlive(), "a scene load took the notice away");

        var ok = Engine.UI.UiTraversal.ScreenRect(notice.OkButton.RectTransform!);
        Assert.True(ok.Center.Y > 700f, "the notice is not at the top of the screen (y grows upwards)");
        game.Host.Click(ok.Center);
        // The steps let the click be handled and the notice be destroyed before it is looked for.
        game.Host.Step(2);

        Assert.False(notice.IsAlive());
        Assert.Null(EngineObject.FindObjectOfType<TemporaryDataFolderNotice>());
    }
}
