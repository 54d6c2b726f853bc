/*
 * Plays one headless session through two wins, a restart and a return to the menu, and checks when
 * the rate-us flag appears and which interstitial places are shown. The steps build on each other:
 * the level number, the stored flag and the list of shown ads carry over from one to the next.
 * Because that list keeps growing, each later check searches for its own place name instead of
 * counting ads.
 */
using App.Tests.Support;
using Core.Managers.Level;
using Engine;
using Game;
using Game.Sdk;
using Velmora.Desktop.Sdk;

namespace App.Tests.LevelManager;

public class RateUsAndInterstitialTests
{
    [Fact]
    public void Rate_us_opens_after_the_third_completed_level_and_interstitials_follow_the_windows_from_then_on()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using var game = new GameSession(folder);
        var ads = (InstantAdPresenter)game.Sdk.Presenter;
        // Easy at 2 and Hard at 1 stand for one completed level in total, so the first win below
        // makes two and the second makes three.
        game.GameManager.SetLevelNumber(LevelSequenceType.Easy, 2);
        game.GameManager.SetLevelNumber(LevelSequenceType.Hard, 1);
        game.GameManager.TryPlayCurrentLevel(LevelSequenceType.Easy, null);
        Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));

        // Two completed levels after this win: no rate-us yet, and interstitials stay off.
        game.PlaySolution();
        game.Press(game.WaitForWindow("WinWindow"), "Continue");
        Assert.False(Preferences.HasKey(StandInGameScreens.IS_RATE_US_SHOWED_KEY));
        // The extra seconds give a delayed interstitial time to show up; checking right after the
        // press could pass too early.
        game.Host.StepSeconds(5f);
        Assert.DoesNotContain(ads.Shown, a => a.Kind == AdKind.Interstitial);

        // The third completed level asks for rate-us before the win window.
        Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevelNumber == 3 && game.LevelManager.CurrentLevel != null, 300));
        game.PlaySolution();
        var win = game.WaitForWindow("WinWindow");
        Assert.True(Preferences.HasKey(StandInGameScreens.IS_RATE_US_SHOWED_KEY));
        game.Press(win, "Continue");
        Assert.True(game.Host.RunUntil(() => ads.Shown.Exists(a => a.Place == AdsPlaces.AD_INTERSTITIAL_WIN), 600), "no interstitial after the win window");

        Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevelNumber == 4 && game.Window("GameWindow") != null, 600));
        game.Host.StepSeconds(1f);
        game.Press(game.Window("GameWindow")!, "Restart");
        Assert.True(game.Host.RunUntil(() => ads.Shown.Exists(a => a.Place == AdsPlaces.AD_INTERSTITIAL_RESTART), 600), "no interstitial after restart");

        Assert.True(game.Host.RunUntil(() => game.Window("GameWindow") != null, 600));
        game.Host.StepSeconds(1f);
        game.Press(game.Window("GameWindow")!, "Home");
        Assert.True(game.Host.RunUntil(() => ads.Shown.Exists(a => a.Place == AdsPlaces.AD_INTERSTITIAL_HOME), 600), "no interstitial after home");
        Assert.True(game.Host.RunUntil(() => game.InMenu, 600));
        // The restart and the return home complete nothing, so the Easy sequence, labelled Relax
        // in the menu, is still at level 4.
        Assert.Contains("Relax - Level 4", game.WaitForWindow("MainMenuWindow").Buttons.Keys);

        // The level scene's container is gone: the menu resolves through the application's again.
        Assert.Same(game.App, Game.Extensions.GameExtensions.Container);
        Directory.Delete(folder, true);
    }
}
