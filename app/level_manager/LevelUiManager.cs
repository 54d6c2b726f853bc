/*
 * Creates windows through the injected screens object and tracks their handles in one list, so
 * that HideAllWindows or OnDestroy can release whatever is still open. Construct has to run before
 * a window is requested; Awake asks for injection itself if that has not happened. The win and
 * lose paths block touch input, wait out their delay, then restore input and open the window. When
 * the player closes one of those, its handle is disposed and untracked, and the caller's callback
 * runs.
 */
using Core.Managers.Level;
using DovraCommon.Touch;
using Engine;
using Engine.DI;
using Engine.Tweening;
using Game.Extensions;
using KorvexSdk.Config;
using KorvexSdk.Promo;
using View.Level;
using View.LevelSetting;
using View.Unit;

namespace Game;

/// <summary>
/// Opens the level's windows for the level manager, keeps their controllers in opening order, closes
/// them all between levels and waits a moment before a win or lose window opens.
/// </summary>
public class LevelUiManager : Behaviour
{
    public float delayToShowWin = 2f;
    public float delayToShowLose = 2f;
    public WeaponsConfig? weaponsConfig;

    /// <summary>The store page the rate-us window opens; a setting.</summary>
    public string storePageAddress = Environment.GetEnvironmentVariable(CrossPromoSettings.STORE_ADDRESS_VARIABLE) ?? string.Empty;

    /// <summary>
    /// Holds the handles still to be released. A window closed by the player takes itself out, so
    /// later cleanup does not dispose it again.
    /// </summary>
    private readonly List<IWindowHandle> disposableControllers = new();
    private ITutorialHandle? tutorial;
    private IGameScreens? screens;
    private TouchManager? touchManager;

    public event Action? OnWinClosed;

    public event Action? OnLoseClosed;

    public event Action? OnHomeClicked;

    public event Action? OnRestartClicked;

    public IReadOnlyList<IWindowHandle> Controllers => disposableControllers;

    [Inject]
    public void Construct(IGameScreens gameScreens, TouchManager touch)
    {
        screens = gameScreens;
        touchManager = touch;
    }

    public ITutorialHandle ShowTutorial(int levelNumber, TutorialLevelConfig tutorial, int maxTutorialLevel)
    {
        // The parameter hides the field of the same name, so "this." is needed. The field lets
        // ShowWin find this one handle among the tracked ones.
        this.tutorial = Screens.ShowTutorial(tutorial, levelNumber, maxTutorialLevel);
        disposableControllers.Add(this.tutorial);
        return this.tutorial;
    }

    public void CreateMainWindows(ILevelViewManager levelViewManager, Action onRestart, Action onHome)
    {
        var hud = Screens.ShowHud(
            () =>
            {
                // The caller's action runs before the event, so subscribers see the state it
                // leaves behind; the home button keeps the same order.
                onRestart?.Invoke();
                OnRestartClicked?.Invoke();
            },
            () =>
            {
                onHome?.Invoke();
                OnHomeClicked?.Invoke();
            },
            levelViewManager);
        var boosters = Screens.ShowBoosters(KorvexDefaultConfig.Config.added_coins_by_ads, levelViewManager);
        disposableControllers.Add(hud);
        disposableControllers.Add(boosters);
    }

    public void HideAllWindows()
    {
        // Works on a copy and empties the list first, so a window whose closing calls back into
        // Remove or adds a new handle cannot disturb the loop. With three windows open, the list
        // is already empty when the first is hidden.
        var controllers = disposableControllers.ToArray();
        disposableControllers.Clear();
        tutorial = null;
        foreach (var controller in controllers)
        {
            controller.HideAndDispose(true);
        }
    }

    public void ShowWinWindow(bool isByAds, bool isTutorial, int rewardAmount, LevelSettingType levelSettingType, bool shouldShowRateUs, Action? callback)
    {
        // Input is disabled and later enabled with this object as the argument both times; keep
        // the two calls paired, since the screen ignores touches for the whole delay.
        touchManager?.DisableInput(this);
        Tweens.DelayedCall(delayToShowWin, () =>
        {
            touchManager?.EnableInput(this);
            var rateUs = Screens.CreateRateUs(storePageAddress);
            // The handle is tracked even when the window is not shown, so cleanup still disposes
            // it. When it is shown, ShowWin is handed to it as the follow-up instead of running
            // now.
            disposableControllers.Add(rateUs);
            if (shouldShowRateUs && rateUs.CanShow)
            {
                rateUs.Show(ShowWin);
            }
            else
            {
                ShowWin();
            }
        }, true).SetLink(GameObject);

        void ShowWin()
        {
            // The level is over: its tutorial note would only peek out from under the win window.
            if (tutorial is not null)
            {
                disposableControllers.Remove(tutorial);
                tutorial.HideAndDispose(true);
                tutorial = null;
            }

            IWindowHandle? win = null;
            win = Screens.ShowWin(isByAds, isTutorial, rewardAmount, levelSettingType, closed =>
            {
                // Here the event comes before disposal and the callback last, unlike the lose
                // window, which raises its event at the very end.
                OnWinClosed?.Invoke();
                closed.Dispose();
                disposableControllers.Remove(closed);
                callback?.Invoke();
            });
            // Adds the handle only if it is not yet listed, because a duplicate would be hidden
            // twice by HideAllWindows.
            if (!disposableControllers.Contains(win))
            {
                disposableControllers.Add(win);
            }
        }
    }

    public void ShowLoseWindow(FailType failType, ILevelManager levelManager, Action? onTryAgain, Action? onRevive)
    {
        touchManager?.DisableInput(this);
        Tweens.DelayedCall(delayToShowLose, () =>
        {
            touchManager?.EnableInput(this);
            var lose = Screens.ShowLose(
                failType,
                levelManager,
                weaponsConfig,
                closed =>
                {
                    // The window is released before onTryAgain, so a restart that hides all
                    // windows no longer meets it. Reviving follows the same steps but raises no
                    // OnLoseClosed.
                    closed.Dispose();
                    disposableControllers.Remove(closed);
                    onTryAgain?.Invoke();
                    OnLoseClosed?.Invoke();
                },
                closed =>
                {
                    closed.Dispose();
                    disposableControllers.Remove(closed);
                    onRevive?.Invoke();
                });
            disposableControllers.Add(lose);
        }, true).SetLink(GameObject);
    }

    protected override void Awake()
    {
        // Screens already supplied through Construct are kept.
        if (screens == null)
        {
            GameExtensions.InjectSelf(this);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var controller in disposableControllers)
        {
            // Disposes directly, without the hide step used between levels.
            controller.Dispose();
        }

        disposableControllers.Clear();
    }

    private IGameScreens Screens => screens ?? throw new InvalidOperationException("LevelUiManager was never given its screens (no container injected it).");
}
