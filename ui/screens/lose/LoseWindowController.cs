/*
 * Picks and fills the lose window that fits the fail type, all inside the constructor, and then
 * turns its button presses into the two callbacks. Try again hides the window and calls
 * onTryAgain. The timer window alone also offers a revive, which goes through the rewarded ad, or
 * straight to Revive when there is no ad service. Both callbacks receive this controller, and the
 * window field may be null when the window manager returns none.
 */
using Core.LevelControllers;
using Core.Managers.Level;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using DOVRACommon.Api;
using Engine;
using Game.Sdk;
using View.UI.Unit;

namespace View.Windows;

/// <summary>Opens the lose window that explains how the level was lost; try again, or a revive for a rewarded ad.</summary>
public sealed class LoseWindowController : IWindowController
{
    public const string REVIVE_PLACEMENT = AdsPlaces.AD_REWARDED_REVIVE_TIME;
    public const int FINISH_NUMBER = 1;

    private readonly LoseWindow? loseWindow;
    private readonly Action<LoseWindowController>? onTryAgain;
    private readonly Action<LoseWindowController>? onRevive;

    public LoseWindowController(WindowManager windowManager, FailType failType, ILevelManager levelManager, IWeaponsUIConfig weaponsUIConfig,
        Action<LoseWindowController>? onTryAgain, Action<LoseWindowController>? onRevive)
    {
        this.onTryAgain = onTryAgain;
        this.onRevive = onRevive;
        var playerController = levelManager.CurrentLevel?.GetLevelController<PlayerController>();
        // Without a current level or a player controller the number falls back to 0, and the
        // window is still shown.
        int playerNumber = playerController?.CurrentLevelNumber ?? 0;
        switch (failType)
        {
            case FailType.LessNumberOnFinish:
                {
                    var window = windowManager.Show<OnFinishLoseWindow>();
                    window?.SetupView(playerNumber, FINISH_NUMBER);
                    loseWindow = window;
                    break;
                }
            case FailType.LessOrEqualZero:
                {
                    var window = windowManager.Show<NegativeNumberLoseWindow>();
                    window?.SetupView(weaponsUIConfig, playerNumber);
                    loseWindow = window;
                    break;
                }
            case FailType.OutOfTime:
                {
                    var window = windowManager.Show<LoseWithTimerWindow>();
                    window?.SetupView(levelManager.AddedSecondsByRevive);
                    ApiService.Instance?.TrackRewardedOffer(REVIVE_PLACEMENT);
                    if (window != null)
                    {
                        // Only this window has an ad button, so its event is attached here, while
                        // the concrete type is still known; loseWindow holds just the base type.
                        window.OnAddTimeByAdsClicked += AddTimeClicked;
                    }

                    loseWindow = window;
                    break;
                }
            case FailType.LessNumberOnEnemy:
                {
                    var window = windowManager.Show<OnEnemyLoseWindow>();
                    int enemyNumber = 0;
                    var grid = levelManager.CurrentLevel?.Grid;
                    // The enemy is looked up by the player's current position. If that cell holds
                    // no enemy, enemyNumber stays 0.
                    if (playerController != null && grid != null && grid.EnemyCells.TryGetValue(playerController.CurrentPosition, out var enemy))
                    {
                        enemyNumber = enemy.Level;
                    }

                    window?.SetupView(weaponsUIConfig, playerNumber, enemyNumber);
                    loseWindow = window;
                    break;
                }
            default:
                // An unlisted fail type throws before any handler is attached, so a new FailType
                // needs its own case here.
                throw new ArgumentOutOfRangeException(nameof(failType), failType, "There is no lose window for this fail type.");
        }

        if (loseWindow != null)
        {
            loseWindow.OnTryAgainClicked += TryAgainClicked;
        }
    }

    public LoseWindow? LoseWindow => loseWindow;

    public void HideAndDispose(bool isImmediate) => loseWindow?.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, isImmediate);

    public void Dispose()
    {
    }

    private void TryAgainClicked(CustomButton _)
    {
        // The window starts to hide before the callback runs, so the receiver need not close it.
        loseWindow?.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, false);
        onTryAgain?.Invoke(this);
    }

    private void AddTimeClicked(CustomButton _)
    {
        if (ApiService.Instance is not { } api)
        {
            // No ad service at all: the revive is granted whatever the ad does, so grant it.
            Log.Warning("No ad service: the revive is granted without an ad.");
            Revive(false);
            return;
        }

        // Revive is handed over as the ad's callback, so the window stays open until the ad
        // service calls it.
        api.ShowRewarded(REVIVE_PLACEMENT, Revive);
    }

    /// <summary>
    /// The flag is ignored: true and false both hide the window and call onRevive. The parameter is
    /// there to fit the ad callback.
    /// </summary>
    private void Revive(bool _)
    {
        loseWindow?.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, false);
        onRevive?.Invoke(this);
    }
}
