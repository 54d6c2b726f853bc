/*
 * Shows one of two level headers, plain or timed, and passes on the clicks of its buttons. The
 * owner calls SetInfo to pick the header and, on timed levels, SetTimeUpdater; from then on Update
 * copies the controller's time into the timed header every frame. A flag remembers whether the
 * restart hint runs, so that it is stopped only then. The window's parts may be missing, and the
 * code checks for null before using them.
 */
using Core.LevelControllers;
using DovraCommon.UI.Animations.Loop;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;
using View.Cameras;

namespace View.Windows;

/// <summary>The head-up window of a level: level number, difficulty, countdown on timed levels, coins, restart and home.</summary>
public sealed class GameWindow : BaseWindow, IReservesScreenEdges
{
    public CustomButton? restartButton;
    public CustomButton? homeButton;
    public BaseLoopAnimation? restartButtonAnimation;
    public CurrencyBar? currencyBar;
    public LevelInfoWithTimerGroup? levelInfoWithTimerGroup;
    public LevelInfoGroup? levelInfoGroup;
    public Text? freezingTimeText;

    /// <summary>The band along the top that the header keeps for itself, without and with the countdown row.</summary>
    public RectTransform? headerArea;
    public RectTransform? timedHeaderArea;

    private LevelTimerController? levelTimerController;
    private LevelInfoGroup? currentLevelInfoGroup;
    private bool isRestartHintRunning;

    public CurrencyBar? CurrencyBar => currencyBar;

    public LevelInfoGroup? CurrentLevelInfoGroup => currentLevelInfoGroup;

    public bool IsRestartHintRunning => isRestartHintRunning;

    /// <summary>
    /// Uses the timed band only while the timed header is the current one, falling back to the
    /// plain band if no timed one is set. Before SetInfo the plain band counts.
    /// </summary>
    public float ReservedTopPixels =>
        ScreenBands.FromTop(currentLevelInfoGroup != null && currentLevelInfoGroup == levelInfoWithTimerGroup ? timedHeaderArea ?? headerArea : headerArea);

    public float ReservedBottomPixels => 0f;

    public event Action<CustomButton> OnRestart
    {
        // Handlers go straight to the button, so without a button a subscription is silently
        // dropped.
        add { if (restartButton != null) restartButton.OnClick += value; }
        remove { if (restartButton != null) restartButton.OnClick -= value; }
    }

    public event Action<CustomButton> OnHome
    {
        add { if (homeButton != null) homeButton.OnClick += value; }
        remove { if (homeButton != null) homeButton.OnClick -= value; }
    }

    public void SetInfo(int level, string difficulty, bool isWithTimer)
    {
        currentLevelInfoGroup = isWithTimer ? levelInfoWithTimerGroup : levelInfoGroup;
        currentLevelInfoGroup?.SetInfo(level, difficulty);
        if (isWithTimer)
        {
            // Clears the warning flag and the last shown value, so the next UpdateTime writes the
            // text afresh.
            levelInfoWithTimerGroup?.EnableTimer();
        }

        levelInfoWithTimerGroup?.GameObject.SetActive(isWithTimer);
        levelInfoGroup?.GameObject.SetActive(!isWithTimer);
    }

    public void SetTimeUpdater(LevelTimerController controller) => levelTimerController = controller;

    public void StartRestartLoopAnimation()
    {
        if (restartButtonAnimation == null)
        {
            return;
        }

        restartButtonAnimation.StartAnimation();
        isRestartHintRunning = true;
    }

    public void StopRestartLoopAnimation()
    {
        if (restartButtonAnimation != null && isRestartHintRunning)
        {
            // Completing puts the button back in its rest pose.
            restartButtonAnimation.StopAnimation(true);
        }

        // Cleared in either case, so repeated calls, such as one after each move, do nothing more.
        isRestartHintRunning = false;
    }

    protected override void Update()
    {
        if (levelTimerController != null && levelInfoWithTimerGroup != null)
        {
            // Cheap to call each frame: the header replaces its text only when the shown value
            // changes.
            levelInfoWithTimerGroup.UpdateTime(levelTimerController.CurrentTime);
        }
    }
}
