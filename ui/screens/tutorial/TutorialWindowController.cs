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

    public void HideAndDispose(bool isImmediate) => tutorialWindow?.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, isImmediate);

    public void Dispose()
    {
    }
}
