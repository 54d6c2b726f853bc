using Core.Managers.Level;
using View.Level;
using View.LevelSetting;
using View.Unit;

namespace Game;

/// <summary>
/// The screens the shell opens: the level's tutorial, HUD, boosters, rate-us, win and lose windows and
/// the main menu. Each call shows its window at once and returns the controller that holds it.
/// </summary>
public interface IGameScreens
{
    ITutorialHandle ShowTutorial(TutorialLevelConfig tutorial, int levelNumber, int maxTutorialLevel);

    IWindowHandle ShowHud(Action onRestart, Action onHome, ILevelViewManager levelViewManager);

    IWindowHandle ShowBoosters(int addedCoinsByAds, ILevelViewManager levelViewManager);

    IRateUsHandle CreateRateUs(string storePageAddress);

    IWindowHandle ShowWin(bool isByAds, bool isTutorial, int rewardAmount, LevelSettingType levelSettingType, Action<IWindowHandle> onClosed);

    IWindowHandle ShowLose(FailType failType, ILevelManager levelManager, WeaponsConfig? weaponsConfig, Action<IWindowHandle> onTryAgain, Action<IWindowHandle> onRevive);

    IDisposable ShowMainMenu(IReadOnlyDictionary<LevelSequenceType, int> levelNumbers, Action<LevelSequenceType> onPlay);
}
