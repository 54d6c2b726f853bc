/*
 * Creates a window controller for each screen the game asks for and returns it behind a handle
 * interface, so callers do not depend on the controller classes. Handle forwards hiding and
 * disposal, and two subclasses add the calls that only the tutorial and rate-us windows have.
 * Callers own what they get back and end it through the handle.
 */
using Core.Managers.Level;
using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using View.Level;
using View.LevelSetting;
using View.Unit;
using View.Windows;

namespace Game;

/// <summary>The game's designed windows, opened through the window manager by their controllers.</summary>
public class WindowGameScreens : IGameScreens
{
    private readonly WindowManager windowManager;
    private readonly TouchManager? touchManager;

    public WindowGameScreens(WindowManager windowManager, TouchManager? touchManager)
    {
        this.windowManager = windowManager;
        this.touchManager = touchManager;
    }

    public ITutorialHandle ShowTutorial(TutorialLevelConfig tutorial, int levelNumber, int maxTutorialLevel)
    {
        // Copies the two display fields into the view's own config type; the level number travels
        // separately as an argument.
        var config = new TutorialConfig { text = tutorial.text, shouldShowSwipeAnimation = tutorial.shouldShowSwipeAnimation };
        return new TutorialHandle(new TutorialWindowController(windowManager, config, levelNumber, maxTutorialLevel));
    }

    public IWindowHandle ShowHud(Action onRestart, Action onHome, ILevelViewManager levelViewManager) =>
        new Handle(new GameWindowController(windowManager, onRestart, onHome, levelViewManager));

    public IWindowHandle ShowBoosters(int addedCoinsByAds, ILevelViewManager levelViewManager) =>
        new Handle(new BoostersWindowController(windowManager, addedCoinsByAds, levelViewManager));

    public IRateUsHandle CreateRateUs(string storePageAddress) => new RateUsHandle(new RateUsWindowController(windowManager, storePageAddress));

    public IWindowHandle ShowWin(bool isByAds, bool isTutorial, int rewardAmount, LevelSettingType levelSettingType, Action<IWindowHandle> onClosed)
    {
        // The controller needs its callback before the handle that wraps it can exist. The lambda
        // captures the variable rather than its value, so a close after this method returns passes
        // the same handle the caller received; the callback must not run inside the controller's
        // constructor, where the variable is still null.
        Handle? handle = null;
        var controller = new WinWindowController(windowManager, touchManager, isByAds, isTutorial, rewardAmount, levelSettingType, _ => onClosed(handle!));
        handle ??= new Handle(controller);
        return handle;
    }

    public IWindowHandle ShowLose(FailType failType, ILevelManager levelManager, WeaponsConfig? weaponsConfig, Action<IWindowHandle> onTryAgain, Action<IWindowHandle> onRevive)
    {
        Handle? handle = null;
        // Both callbacks reach the handle through the captured variable, as in ShowWin. A missing
        // weapons config is replaced by a newly created one, so the controller gets an instance
        // either way.
        var controller = new LoseWindowController(
            windowManager,
            failType,
            levelManager,
            weaponsConfig ?? Engine.ConfigAsset.Create<WeaponsConfig>(),
            _ => onTryAgain(handle!),
            _ => onRevive(handle!));
        handle ??= new Handle(controller);
        return handle;
    }

    /// <summary>
    /// The controller itself is returned, since the menu needs only disposal; the second callback
    /// argument is dropped because onPlay takes just the sequence.
    /// </summary>
    public IDisposable ShowMainMenu(IReadOnlyDictionary<LevelSequenceType, int> levelNumbers, Action<LevelSequenceType> onPlay) =>
        new MainMenuWindowController(windowManager, levelNumbers, (sequence, _) => onPlay(sequence));

    private class Handle : IWindowHandle
    {
        public Handle(IWindowController controller) => Controller = controller;

        public IWindowController Controller { get; }

        public void HideAndDispose(bool isImmediate) => Controller.HideAndDispose(isImmediate);

        public void Dispose() => Controller.Dispose();
    }

    private sealed class TutorialHandle : Handle, ITutorialHandle
    {
        /// <summary>
        /// The same object as Controller in the base, kept under its concrete type so the tutorial
        /// calls need no cast.
        /// </summary>
        private readonly TutorialWindowController tutorial;

        public TutorialHandle(TutorialWindowController tutorial)
            : base(tutorial)
        {
            this.tutorial = tutorial;
        }

        public void ShowNextMove(Engine.Vector2Int? direction) => tutorial.ShowNextMove(direction);

        public void ShowNote(string note) => tutorial.ShowNote(note);

        public void RestoreDescription() => tutorial.RestoreDescription();
    }

    private sealed class RateUsHandle : Handle, IRateUsHandle
    {
        private readonly RateUsWindowController rateUs;

        public RateUsHandle(RateUsWindowController rateUs)
            : base(rateUs)
        {
            this.rateUs = rateUs;
        }

        /// <summary>
        /// Asks the controller on each read, so the answer can change between calls.
        /// </summary>
        public bool CanShow => rateUs.ShouldShowRateUs;

        public void Show(Action onHidden) => rateUs.ShowRateUs(onHidden);
    }
}
