using DovraCommon.UI.Windows;

namespace View.Windows;

/// <summary>Opens the tutorial window for one tutorial level and closes it with the level.</summary>
public sealed class TutorialWindowController : IWindowController
{
    private readonly TutorialWindow? tutorialWindow;

    public TutorialWindowController(WindowManager windowManager, TutorialConfig tutorialConfig, int currentStepNumber, int maxStepNumber)
    {
        tutorialWindow = windowManager.Show<TutorialWindow>();
        tutorialWindow?.Initialize(tutorialConfig.text, currentStepNumber, maxStepNumber, tutorialConfig.shouldShowSwipeAnimation);
    }

    public TutorialWindow? TutorialWindow => tutorialWindow;

    /// <summary>Points the swipe hint at the next move; none hides it.</summary>
    public void ShowNextMove(Engine.Vector2Int? direction) => tutorialWindow?.ShowNextMove(direction);

    /// <summary>Says something in place of the instruction (why the last try was lost).</summary>
    public void ShowNote(string note) => tutorialWindow?.ShowNote(note);

    public void RestoreDescription() => tutorialWindow?.RestoreDescription();

    public void HideAndDispose(bool isImmediate) => tutorialWindow?.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, isImmediate);

    public void Dispose()
    {
    }
}
