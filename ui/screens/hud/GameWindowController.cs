/*
 * Connects a level's model with its head-up window. The constructor does the whole setup: it shows
 * the window, reads the level and its time from the level manager, and subscribes to the buttons,
 * the win and the player's moves. After that events drive it: clicks go to the given callbacks, a
 * win adjusts the coin bar, and moves switch the restart hint. Dispose has to be called when the
 * level's window goes, or the level manager and player controller keep calling this object.
 */
using Core.Currency;
using Core.Level;
using Core.LevelControllers;
using Core.Managers.Level;
using Core.Player.Items;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using Engine;
using Game.Extensions;
using View.Level;

namespace View.Windows;

/// <summary>Opens and fills the head-up window of a level and keeps its coins and restart hint current.</summary>
public sealed class GameWindowController : IWindowController
{
    private readonly WindowManager windowManager;
    private readonly ILevelManager levelManager;
    private readonly Action? onRestart;
    private readonly Action? onHome;
    private readonly CurrencyBarController? currencyBarController;
    private readonly PlayerController? playerController;
    private readonly GameWindow? gameWindow;

    public GameWindowController(WindowManager windowManager, Action? onRestart, Action? onHome, ILevelViewManager levelViewManager)
    {
        this.windowManager = windowManager;
        this.onRestart = onRestart;
        this.onHome = onHome;
        levelManager = levelViewManager.LevelManager;
        gameWindow = windowManager.Show<GameWindow>();
        var level = levelManager.CurrentLevel;
        var timer = level?.GetLevelController<LevelTimerController>();
        // A level without a timer counts as zero and is shown untimed. A time above zero also
        // proves that the timer exists, which the timer! below relies on.
        float time = timer?.CurrentTime ?? 0f;
        if (gameWindow != null)
        {
            gameWindow.SetInfo(levelManager.CurrentLevelNumber, level?.Difficulty.ToString() ?? "", time > 0f);
            if (time > 0f)
            {
                gameWindow.SetTimeUpdater(timer!);
            }

            gameWindow.OnRestart += RestartClicked;
            gameWindow.OnHome += HomeClicked;
            if (gameWindow.CurrencyBar != null)
            {
                // Resolved only when the window has a currency bar, so a window without one needs
                // no container.
                var storage = GameExtensions.Container!.Resolve<PlayerCurrencyStorage>();
                currencyBarController = new CurrencyBarController(gameWindow.CurrencyBar, CurrencyKey.Coins, storage, null, true);
            }
        }

        levelManager.OnWin += LevelWon;
        playerController = level?.GetLevelController<PlayerController>();
        if (playerController != null)
        {
            playerController.OnMoved += PlayerMoved;
            playerController.OnForceLevelChanged += CheckRestartHint;
        }
    }

    public GameWindow? GameWindow => gameWindow;

    public CurrencyBarController? CurrencyBarController => currencyBarController;

    /// <summary>
    /// The window may already be gone, so only the hiding depends on it; the subscriptions are
    /// released in either case.
    /// </summary>
    public void HideAndDispose(bool isImmediate)
    {
        if (gameWindow.IsAlive())
        {
            gameWindow!.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, isImmediate);
        }

        Dispose();
    }

    public void Dispose()
    {
        currencyBarController?.Dispose();
        levelManager.OnWin -= LevelWon;
        if (playerController != null)
        {
            playerController.OnMoved -= PlayerMoved;
            playerController.OnForceLevelChanged -= CheckRestartHint;
        }
    }

    private void RestartClicked(CustomButton _) => onRestart?.Invoke();

    private void HomeClicked(CustomButton _) => onHome?.Invoke();

    // The wallet already holds the reward: the bar keeps the old balance while the win window flies the coins in.
    private void LevelWon() => currencyBarController?.SetAdditionalAmount(-levelManager.LevelRewardAmount);

    private void PlayerMoved(Vector2Int from, Vector2Int to, MovementResult result, List<AfterCellResult> results) => CheckRestartHint();

    /// <summary>
    /// Runs the hint while the player has no possible move and ends it once there is one. The first
    /// check comes with the first move or forced level change, not at construction. Such events can
    /// still arrive after the window is destroyed, hence the IsAlive test.
    /// </summary>
    private void CheckRestartHint()
    {
        if (gameWindow == null || playerController == null || !gameWindow.IsAlive())
        {
            return;
        }

        if (playerController.IsPossibleToMove())
        {
            gameWindow.StopRestartLoopAnimation();
        }
        else
        {
            gameWindow.StartRestartLoopAnimation();
        }
    }
}
