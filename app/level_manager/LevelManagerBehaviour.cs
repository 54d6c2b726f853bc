/*
 * Runs a level from creation to its end and on to the next one. CreateLevel clears the old level,
 * builds model, view, controllers and windows, then raises OnLevelCreated. Moves come back through
 * Player_OnMoved and time through Timer_OnTimeEnd; both lead to WinLevel or FailWithRevive, which
 * change levelState, raise events and queue the next step on levelEndedAnimation. From there the
 * flow goes to AfterWin, ReviveLevel or CompletelyFailLevel, and the last restarts the level.
 * Construct must have run before CreateLevel, and levelState decides which endings are still
 * accepted.
 */
using Core.Application;
using Core.Currency;
using Core.GridSystem;
using Core.Input;
using Core.Level;
using Core.LevelControllers;
using Core.Managers.Level;
using Core.Player.Items;
using Core.Updater;
using DovraCommon.Touch;
using Engine;
using Engine.DI;
using Engine.SceneManagement;
using Engine.Tweening;
using Game.Remote;
using KorvexSdk.Config;
using QuarnConfigs;
using View.Cameras;
using View.InGameGrid;
using View.Level;
using View.LevelSetting;
using View.Player;
using View.PlayerInput;
using View.Unit;

namespace Game;

using Level = Core.Level.Level;

/// <summary>
/// Owns the level being played: builds it from the level data the game flow hands over, turns the
/// model's move results into a win or a loss, pays the reward, chains the tutorial levels, offers the
/// revive, restarts, and tears everything down between levels.
/// </summary>
public class LevelManagerBehaviour : Behaviour, ILevelManager, ILevelViewManager
{
    public const string WIN_LEVEL_PLACEMENT = "win_level";
    public const string TUTORIAL_INPUT_OWNER = "tutorial";

    /// <summary>Seconds a revive gives when neither the remote nor the packaged configuration has a usable value.</summary>
    public const int FALLBACK_REVIVE_SECONDS = 15;

    public int completedLevelsCountForRateUs = 3;
    public float delayBetweenTutorialLevels = 1f;
    public LevelCameraController? levelCameraController;
    public LevelViewBehaviour? levelViewBehaviour;
    public BoardViewConfig? boardViewConfig;
    public GeneralLevelConfig? generalLevelConfig;
    public LevelsSettingStorage? levelsSettingStorage;
    public WeaponsConfig? weaponsConfig;
    public LevelUiManager? levelUiManager;

    private PlayerViewConfig playerViewConfig = null!;
    private IUpdateManager updateManager = null!;
    private TouchManager touchManager = null!;
    private AllLevelsConfig allLevelsConfig = null!;
    private TutorialLevelsConfigs tutorialsConfigs = null!;
    private IGameManager gameManager = null!;
    private PlayerCurrencyStorage playerCurrencyStorage = null!;

    private LevelUpdateManager? levelUpdateManager;
    /// <summary>
    /// DestroyCurrentLevel leaves this, isRandomLevel and LevelSaver in place, because RestartLevel
    /// builds the same level again from them.
    /// </summary>
    private LevelData? currentLevelData;
    private bool isRandomLevel;
    private bool isCurrentLevelTutorial;
    private LevelState levelState;
    /// <summary>
    /// The ending from the deciding move on; it stays held after it has played, until another
    /// ending or a teardown disposes it. Callbacks queue on it until IsPlayed is true.
    /// </summary>
    private ILevelEndedAnimation? levelEndedAnimation;
    private PlayerController? playerController;
    private LevelTimerController? timerController;
    /// <summary>
    /// Made once and reused for later levels: its constructor takes the camera's margins as the
    /// designed ones, and Frame then overwrites them, so a second framer would mistake framed
    /// margins for designed ones.
    /// </summary>
    private LevelBoardFramer? framer;
    private TutorialGuide? tutorialGuide;
    /// <summary>
    /// Identifies the last tutorial loss across the teardown, so that the retry built by
    /// CreateLevel can show lostTutorialNote again. Sequence and number are both compared, since a
    /// number alone does not identify a level.
    /// </summary>
    private (LevelSequenceType Sequence, int Number) lostTutorialLevel;
    private string? lostTutorialNote;

    public event Action? OnLevelCreated;

    public event Action? OnWin;

    public event Action<FailType>? OnFailWithRevive;

    public event Action<FailType>? OnFailed;

    public event Action? OnLevelPreDestroyed;

    public event Action<bool>? OnRestarted;

    public Level? CurrentLevel { get; private set; }

    public LevelViewController? LevelViewController { get; private set; }

    public LevelBehaviourConfig? LevelBehaviourConfig { get; private set; }

    public ILevelSaver? LevelSaver { get; private set; }

    public int CurrentLevelNumber { get; private set; }

    public int LevelRewardAmount { get; private set; }

    public LevelSequenceType LevelSequenceType { get; private set; }

    public int AddedSecondsByRevive { get; private set; }

    public bool IsTablet { get; private set; }

    public LevelState LevelState => levelState;

    public bool IsRandomLevel => isRandomLevel;

    public bool IsCurrentLevelTutorial => isCurrentLevelTutorial;

    public ILevelEndedAnimation? LevelEndedAnimation => levelEndedAnimation;

    public LevelUpdateManager? LevelUpdateManager => levelUpdateManager;

    public LevelUiManager LevelUiManager => levelUiManager ?? throw new InvalidOperationException("The level manager has no level UI manager.");

    public ILevelManager LevelManager => this;

    [Inject]
    public void Construct(
        PlayerViewConfig playerView,
        IUpdateManager applicationUpdateManager,
        TouchManager touch,
        AllLevelsConfig allLevels,
        TutorialLevelsConfigs tutorials,
        IGameManager game,
        PlayerCurrencyStorage currencyStorage)
    {
        playerViewConfig = playerView;
        updateManager = applicationUpdateManager;
        touchManager = touch;
        allLevelsConfig = allLevels;
        tutorialsConfigs = tutorials;
        gameManager = game;
        playerCurrencyStorage = currencyStorage;
    }

    public void CreateLevel(LevelData levelData, bool isRandom, ILevelSaver levelSaver, LevelSequenceType levelSequenceType, int levelNumber)
    {
        // Old handlers, view and update manager must go before the fields below are overwritten,
        // or there would be nothing left to release them through.
        DestroyCurrentLevel();

        // IsLevelTutorial reads this property, so it has to be set before the tutorial check
        // further down.
        LevelSequenceType = levelSequenceType;
        LevelRewardAmount = GlobalRemoteData.CoinsReward.TryGetValue(levelSequenceType, out var reward) ? reward : 0;
        LevelSaver = levelSaver;
        levelState = LevelState.Playing;
        isRandomLevel = isRandom;
        CurrentLevelNumber = levelNumber;
        currentLevelData = levelData;

        var template = FindTemplate(levelData);
        LevelBehaviourConfig = template;

        bool shouldMirror;
        // The saver remembers the orientation, so a restart with the same saver shows the same
        // board. A first play decides once: a random level is mirrored for values below 0.5, and
        // other levels store false.
        if (levelSaver.IsMirrored.HasValue)
        {
            shouldMirror = levelSaver.IsMirrored.Value;
        }
        else
        {
            shouldMirror = isRandom && GameRandom.Value < 0.5f;
            levelSaver.IsMirrored = shouldMirror;
        }

        var general = generalLevelConfig ??= ConfigAsset.Create<GeneralLevelConfig>();
        var levelConfig = new LevelConfig(template, shouldMirror, levelData.difficulty, levelData.time, general);

        var inputHandler = new DragPlayerMoveInputHandler(playerViewConfig.DragDeltaForMove);
        timerController = new LevelTimerController();
        playerController = new PlayerController(new IPlayerInputHandler[] { inputHandler });
        var controllers = new List<ILevelController>
        {
            playerController,
            timerController,
            new RightDirectionsOnlyLevelController(levelSaver.RightDirectionControllerSavings),
        };

        levelUpdateManager = new GameObject("Level update manager").AddComponent<LevelUpdateManager>();

        CurrentLevel = new Level(levelConfig, levelUpdateManager, controllers);
        CurrentLevel.InitializeLevel();

        var storage = levelsSettingStorage ??= ConfigAsset.Create<LevelsSettingStorage>();
        var setting = storage.GetLevelSettingConfigOrDefault(template.LevelSettingType, out var foundType);
        var viewConfig = new LevelViewConfig(
            general.showForcePathAnimation,
            boardViewConfig ?? throw new InvalidOperationException("The level manager has no board view config."),
            playerViewConfig,
            setting,
            foundType,
            weaponsConfig ?? throw new InvalidOperationException("The level manager has no weapons config."));
        LevelViewController = new LevelViewController(
            template.Name,
            updateManager,
            levelViewBehaviour ?? throw new InvalidOperationException("The level manager has no level view template."),
            viewConfig,
            CurrentLevel);

        timerController.OnTimeEnd += Timer_OnTimeEnd;
        // Through the view, after it has started the slide: the win and lose timing hooks need the running move.
        LevelViewController.PlayerViewMoveController.OnMoveShown += Player_OnMoved;

        isCurrentLevelTutorial = IsLevelTutorial(levelNumber);
        if (isCurrentLevelTutorial && tutorialsConfigs.TryGetTutorialConfig(levelNumber, levelSequenceType, out var tutorial))
        {
            var tutorialWindow = LevelUiManager.ShowTutorial(levelNumber, tutorial!, tutorialsConfigs.GetMaxLevel());
            // A retry of the level that was just lost keeps saying why; any other level starts on its instruction.
            var lossNote = lostTutorialLevel == (levelSequenceType, levelNumber) ? lostTutorialNote : null;
            // The directions come from the run's configuration, where they are already mirrored,
            // so the hints match the board as shown.
            tutorialGuide = new TutorialGuide(tutorialWindow, playerController, levelConfig.RightDirections.ToArray(), lossNote);
        }
        else
        {
            LevelUiManager.CreateMainWindows(this, () => RestartLevel(true), () => gameManager.GoToMenu(LoadSceneMode.Single, null));
        }

        if (levelCameraController.IsAlive())
        {
            // Framing comes after the windows are shown, because the framer measures the screen
            // edges that they reserve.
            framer ??= new LevelBoardFramer(levelCameraController!);
            framer.Frame(LevelViewController);
            IsTablet = framer.IsTablet;
            levelCameraController!.SetBackgroundColor(setting.BackgroundColor);
        }

        // Raised last: handlers such as the haptics controller look up LevelViewController and its
        // move controller here.
        OnLevelCreated?.Invoke();
    }

    public void RestartLevel(bool isFromPlayer)
    {
        // Raised even when there is no level to rebuild; the flag is true for the HUD's button and
        // false after a loss.
        OnRestarted?.Invoke(isFromPlayer);
        if (currentLevelData == null || LevelSaver == null)
        {
            return;
        }

        CreateLevel(currentLevelData, isRandomLevel, LevelSaver, LevelSequenceType, CurrentLevelNumber);
    }

    public void AddEndAnimationCallback(Action callback)
    {
        // A callback added before the ending has played waits for it; with no ending, or one
        // already played and still held after a revive, it runs at once.
        if (levelEndedAnimation != null && !levelEndedAnimation.IsPlayed)
        {
            levelEndedAnimation.AddCallback(callback);
            return;
        }

        callback?.Invoke();
    }

    public void WinLevel()
    {
        // Guards against paying twice. A level waiting for a revive can still be won, unlike in
        // FailWithRevive, which demands Playing.
        if (levelState is LevelState.Won or LevelState.Failed)
        {
            return;
        }

        // In a run of tutorials the last one pays: with tutorial levels 1 to 3, wins on 1 and 2
        // add no coins and the win on 3 adds LevelRewardAmount.
        bool isNextTutorial = isCurrentLevelTutorial && IsLevelTutorial(CurrentLevelNumber + 1);
        if (!isNextTutorial)
        {
            playerCurrencyStorage.AddItem(CurrencyKey.Coins.key, WIN_LEVEL_PLACEMENT, LevelRewardAmount);
        }

        CurrentLevel?.StopLevel();
        // The state changes before the event, so handlers see Won, and a nested win or loss call
        // returns at its guard.
        levelState = LevelState.Won;
        OnWin?.Invoke();

        // Read after OnWin, so levels counted by its handlers are included. With the default of 3,
        // a total of 2 gives false and 3 gives true.
        bool shouldShowRateUs = gameManager.GetSummaryCompleteLevelsWithoutTutorial() >= completedLevelsCountForRateUs;
        AddEndAnimationCallback(() => AfterWin(isNextTutorial, shouldShowRateUs));
    }

    public void FailWithRevive(FailType failType)
    {
        // Only a level in play can be lost: a won level is never reported as failed.
        if (levelState != LevelState.Playing)
        {
            return;
        }

        CurrentLevel?.StopLevel();
        levelState = LevelState.WaitingRevive;
        OnFailWithRevive?.Invoke(failType);
        if (isCurrentLevelTutorial && tutorialGuide != null)
        {
            // The retry comes without a window: the tutorial's note says what went wrong before it does.
            tutorialGuide.ExplainLoss(failType);
            lostTutorialLevel = (LevelSequenceType, CurrentLevelNumber);
            lostTutorialNote = TutorialGuide.LossNote(failType);
        }

        // OnLoseMove installs its animation before calling FailWithRevive, so this step waits for
        // it; a timeout brings no ending of its own and goes on at once if none is pending.
        AddEndAnimationCallback(() =>
        {
            if (isCurrentLevelTutorial)
            {
                CompletelyFailLevel(failType);
                return;
            }

            LevelUiManager.ShowLoseWindow(failType, this, () => CompletelyFailLevel(failType), () => ReviveLevel(failType));
        });
    }

    public void CompletelyFailLevel(FailType failType)
    {
        // Accepts a level in play as well as one waiting for a revive, so it also works without
        // the revive step. Failed lasts until RestartLevel creates the level again and sets
        // Playing.
        if (levelState is not (LevelState.Playing or LevelState.WaitingRevive))
        {
            return;
        }

        CurrentLevel?.StopLevel();
        levelState = LevelState.Failed;
        OnFailed?.Invoke(failType);
        RestartLevel(false);
    }

    public void ReviveLevel(FailType failType)
    {
        // Extra time is given for a timeout alone; other losses add none. The call comes from the
        // lose window, which opens after the state has become WaitingRevive.
        if (failType == FailType.OutOfTime)
        {
            timerController?.AddTime(AddedSecondsByRevive);
        }

        CurrentLevel?.StopLevel();
        CurrentLevel?.ResumeLevel();
        levelState = LevelState.Playing;
    }

    public void StopLevel() => CurrentLevel?.StopLevel();

    public void ResumeLevel() => CurrentLevel?.ResumeLevel();

    public GridConfig? GetCurrentGridConfig() =>
        LevelBehaviourConfig.IsAlive() ? new GridConfig(LevelBehaviourConfig!.GridSize.X, LevelBehaviourConfig.GridSize.Y) : null;

    public void ForceLoseFromDebug() => FailWithRevive(FailType.LessOrEqualZero);

    public void ForceWinFromDebug() => WinLevel();

    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
        Application.VSyncCount = 0;
        AddedSecondsByRevive = ReviveSeconds(KorvexDefaultConfig.Config.added_seconds_by_revive, KorvexDefaultConfig.DefaultConfig.added_seconds_by_revive);
        // Height over width against 16:9: 2048 high by 1536 wide gives 1.33 and counts as a
        // tablet, 2400 by 1080 gives 2.22 and does not. The value serves until the framer reports
        // its own.
        IsTablet = Screen.Height / (float)Screen.Width < 1.7777778f;
    }

    protected override void LateUpdate()
    {
        // The framer exists from the first framed level on, and the view is null after a teardown.
        // IsTablet is copied each time because a resized window can change the answer in
        // mid-level.
        if (framer != null && LevelViewController != null && levelCameraController.IsAlive())
        {
            framer.FollowScreen(LevelViewController);
            IsTablet = framer.IsTablet;
        }
    }

    /// <summary>A revive always gives time back: the live value when positive, else the packaged one, else the fallback.</summary>
    public static int ReviveSeconds(int live, int packaged)
    {
        if (live > 0)
        {
            return live;
        }

        // For example, live 0 with packaged 20 gives 20, and live -5 with packaged 0 gives 15.
        return packaged > 0 ? packaged : FALLBACK_REVIVE_SECONDS;
    }

    protected override void OnDestroy()
    {
        levelEndedAnimation?.Dispose();
        levelEndedAnimation = null;
        CurrentLevel?.Dispose();
        CurrentLevel = null;
        LevelViewController?.Dispose();
        LevelViewController = null;
    }

    private bool IsLevelTutorial(int levelNumber) => tutorialsConfigs.TryGetTutorialConfig(levelNumber, LevelSequenceType, out _);

    private LevelBehaviourConfig FindTemplate(LevelData levelData)
    {
        if (allLevelsConfig.GetLevelByKey(levelData.levelKey) is LevelBehaviourConfig template && template.IsAlive())
        {
            return template;
        }

        // The catalogue lacks the key (already logged): play the first level rather than leave an empty board.
        foreach (var level in allLevelsConfig.levels)
        {
            if (level is LevelBehaviourConfig fallback && fallback.IsAlive())
            {
                Log.Error($"Level \"{levelData.levelKey}\" is missing from the catalogue; \"{fallback.LevelKey}\" is played instead.", this);
                return fallback;
            }
        }

        throw new InvalidOperationException($"Level \"{levelData.levelKey}\" cannot be played: the level catalogue is empty.");
    }

    private void AfterWin(bool isNextTutorial, bool shouldShowRateUs)
    {
        if (isNextTutorial)
        {
            // Blocks input during the pause before the next tutorial level. The enable call must
            // pass the same key as this one, which differs from the key the end moves use.
            touchManager.DisableInput(TUTORIAL_INPUT_OWNER);
            Tweens.DelayedCall(delayBetweenTutorialLevels, () =>
            {
                touchManager.EnableInput(TUTORIAL_INPUT_OWNER);
                gameManager.TryPlayCurrentLevel(LevelSequenceType, null);
            }, true).SetLink(GameObject);
            return;
        }

        // Copied now, because the window's callback runs later and the field belongs to whichever
        // level is current then.
        bool wasTutorial = isCurrentLevelTutorial;
        LevelUiManager.ShowWinWindow(
            !wasTutorial,
            wasTutorial,
            LevelRewardAmount,
            LevelViewController?.LevelViewConfig.levelSettingType ?? LevelSettingType.None,
            shouldShowRateUs,
            () => ContinueAfterWin(wasTutorial));
    }

    private void ContinueAfterWin(bool wasTutorial)
    {
        if (!wasTutorial)
        {
            gameManager.TryPlayCurrentLevel(LevelSequenceType, null);
            return;
        }

        // With 2 or more ordinary sequences the player chooses in the menu; with 1 there is
        // nothing to choose and it starts directly.
        if (gameManager.NonTutorialSequencesCount > 1)
        {
            gameManager.GoToMenu(LoadSceneMode.Single, null);
        }
        else
        {
            gameManager.TryPlayCurrentLevel(gameManager.GetNonTutorialSequence(), null);
        }
    }

    private void Timer_OnTimeEnd() => FailWithRevive(FailType.OutOfTime);

    private void Player_OnMoved(Vector2Int previous, Vector2Int next, MovementResult result, List<AfterCellResult> cellResults)
    {
        var view = LevelViewController;
        var player = playerController;
        if (view == null || player == null)
        {
            return;
        }

        switch (result)
        {
            case MovementResult.Lose:
                OnLoseMove(view, player);
                break;
            case MovementResult.Win:
                OnWinMove(view);
                break;
        }
    }

    // Its own method: the closures it makes would otherwise be allocated on every move, won or not.
    private void OnWinMove(LevelViewController view)
    {
        // Input stays blocked from the winning move until the animation's callback or
        // PlayIfCurrent releases it. The animation must be in place before WinLevel, which queues
        // the win window on it; otherwise the window would open during the slide.
        touchManager.DisableInput(this);
        ReplaceEndedAnimation(new LevelWinAnimation(general.levelWinAnimationConfig, view.PlayerViewBehaviour, () => touchManager.EnableInput(this)));
        var winAnimation = levelEndedAnimation!;
        WinLevel();
        view.PlayerViewMoveController.AddMoveEndedCallback(() => PlayIfCurrent(winAnimation));
    }

    private GeneralLevelConfig general => generalLevelConfig ??= ConfigAsset.Create<GeneralLevelConfig>();

    /// <summary>The player view config's kill effect, played where a beaten unit vanishes.</summary>
    private GameObject? KillEffectTemplate => playerViewConfig.KillEffect.IsAlive() ? playerViewConfig.KillEffect!.GameObject : null;

    private void OnLoseMove(LevelViewController view, PlayerController player)
    {
        touchManager.DisableInput(this);
        var position = player.CurrentPosition;
        var board = view.BoardView;
        Action enableInput = () => touchManager.EnableInput(this);
        // The cell where the unit stops picks the ending: on an enemy it starts before the slide
        // ends, at the scaled remaining distance; anywhere else it waits for the main move to end.
        if (board.GetSpecialCellView(position) is EnemySpecialCellView enemyView)
        {
            var animation = new LevelOnEnemyLoseAnimation(view.PlayerViewBehaviour, KillEffectTemplate, board, position, enemyView, enableInput);
            ReplaceEndedAnimation(animation);
            float distance = boardViewConfig!.GetScaledValue(general.beforeEndMoveDistancePlayLoseOnEnemyAnimation);
            view.PlayerViewMoveController.AddToEndDistanceReachedCallback(distance, () => PlayIfCurrent(animation));
        }
        else
        {
            var animation = new LevelNegativeNumberLoseAnimation(view.PlayerViewBehaviour, KillEffectTemplate, board, position, enableInput);
            ReplaceEndedAnimation(animation);
            view.PlayerViewMoveController.AddMainMoveEndedCallback(() => PlayIfCurrent(animation));
        }

        // The reason follows the unit's number, not the ending chosen above: 0 gives
        // LessOrEqualZero even on an enemy's cell, 3 gives LessNumberOnEnemy. Called last, so the
        // lose window queues behind the animation.
        FailWithRevive(player.CurrentLevelNumber < 1 ? FailType.LessOrEqualZero : FailType.LessNumberOnEnemy);
    }

    private void PlayIfCurrent(ILevelEndedAnimation animation)
    {
        // The slide's callback can come after its level was torn down or its ending replaced. The
        // stale animation is then not played, so the input block it was to lift is lifted here.
        if (ReferenceEquals(levelEndedAnimation, animation))
        {
            animation.Play();
        }
        else
        {
            touchManager.EnableInput(this);
        }
    }

    private void ReplaceEndedAnimation(ILevelEndedAnimation animation)
    {
        // After a revive the previous ending is still held: let it go before the new one takes its place.
        levelEndedAnimation?.Dispose();
        levelEndedAnimation = animation;
    }

    private void DestroyCurrentLevel()
    {
        tutorialGuide?.Dispose();
        tutorialGuide = null;
        levelUiManager?.HideAllWindows();
        if (CurrentLevel != null)
        {
            LevelBehaviourConfig = null;
            CurrentLevel.Dispose();
            if (LevelViewController != null)
            {
                LevelViewController.PlayerViewMoveController.OnMoveShown -= Player_OnMoved;
            }

            LevelViewController?.DespawnAndDispose();
            // By now the level and the view are disposed, though their properties still return
            // them; handlers must not expect a live view.
            OnLevelPreDestroyed?.Invoke();
            LevelViewController = null;
            if (timerController != null)
            {
                timerController.OnTimeEnd -= Timer_OnTimeEnd;
            }

            timerController = null;
            playerController = null;
            CurrentLevel = null;
        }

        // Outside the block above because this object is created before CurrentLevel, and would be
        // left behind if building the level threw.
        if (levelUpdateManager.IsAlive())
        {
            Destroy(levelUpdateManager!.GameObject);
        }

        levelUpdateManager = null;
        levelEndedAnimation?.Dispose();
        // With the field cleared, a slide callback still to come fails the check in PlayIfCurrent
        // and releases the input instead of playing.
        levelEndedAnimation = null;
    }
}
