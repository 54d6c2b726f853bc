/*
 * Maps four events of the level UI manager to interstitial placements. The constructor attaches
 * one handler per event and Dispose removes the same four, so the UI manager does not go on
 * calling a controller whose scene has ended. Each handler ends in Show, which passes the
 * placement name on.
 */
using DOVRACommon.Api;
using Game.Sdk;
using View.Level;

namespace Game;

/// <summary>Asks for an interstitial after the win and lose windows close and after the HUD's restart and home buttons.</summary>
public class LevelInterstitialsController : IDisposable
{
    private readonly LevelUiManager levelUiManager;

    public LevelInterstitialsController(ILevelViewManager levelViewManager, LevelUiManager levelUiManager)
    {
        _ = levelViewManager;
        this.levelUiManager = levelUiManager;
        levelUiManager.OnWinClosed += OnWinClosed;
        levelUiManager.OnRestartClicked += OnRestartClicked;
        levelUiManager.OnHomeClicked += OnHomeClicked;
        levelUiManager.OnLoseClosed += OnLoseClosed;
    }

    public void Dispose()
    {
        levelUiManager.OnWinClosed -= OnWinClosed;
        levelUiManager.OnRestartClicked -= OnRestartClicked;
        levelUiManager.OnHomeClicked -= OnHomeClicked;
        levelUiManager.OnLoseClosed -= OnLoseClosed;
    }

    /// <summary>
    /// Without an API service instance the request is dropped silently, and the level flow goes on
    /// unaffected.
    /// </summary>
    private static void Show(string placement) => ApiService.Instance?.ShowInterstitial(placement);

    private void OnWinClosed() => Show(AdsPlaces.AD_INTERSTITIAL_WIN);

    private void OnRestartClicked() => Show(AdsPlaces.AD_INTERSTITIAL_RESTART);

    private void OnHomeClicked() => Show(AdsPlaces.AD_INTERSTITIAL_HOME);

    private void OnLoseClosed() => Show(AdsPlaces.AD_INTERSTITIAL_LOSE);
}
