using System.Globalization;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;
using View.Cameras;

namespace View.Windows;

/// <summary>
/// The tutorial level's window: the instruction, the step counter and, where configured, the swipe hint, which
/// points the way of each next move of the level's solution.
/// </summary>
public sealed class TutorialWindow : BaseWindow, IReservesScreenEdges
{
    public const string STEP_FORMAT = "{0}/{1} STEP";

    public Text? tutorialDescription;
    public Text? stepInfoText;
    public GameObject? swipeAnimationPrefab;
    public Transform? swipeAnimationTransform;

    /// <summary>The bands that the step ribbon along the top and the instruction note along the bottom keep.</summary>
    public RectTransform? headerArea;
    public RectTransform? footerArea;

    private SwipeHint? swipeHint;
    private string description = string.Empty;

    /// <summary>The swipe hint shown on this level, if any.</summary>
    public SwipeHint? SwipeHint => swipeHint;

    public float ReservedTopPixels => ScreenBands.FromTop(headerArea);

    public float ReservedBottomPixels => ScreenBands.FromBottom(footerArea);

    public void Initialize(string description, int currentStepNumber, int maxStepNumber, bool isSwipeAnimationEnabled)
    {
        this.description = description;
        if (tutorialDescription != null)
        {
            tutorialDescription.Content = description;
        }

        if (stepInfoText != null)
        {
            stepInfoText.Content = string.Format(CultureInfo.InvariantCulture, STEP_FORMAT, currentStepNumber, maxStepNumber);
        }

        if (isSwipeAnimationEnabled && swipeAnimationPrefab != null)
        {
            var hint = Instantiate(swipeAnimationPrefab, swipeAnimationTransform ?? Transform, false);
            swipeHint = hint.GetComponent<SwipeHint>();
        }
    }

    /// <summary>Points the swipe hint at the next move of the level's solution; none hides it (off the solution, or done).</summary>
    public void ShowNextMove(Vector2Int? direction)
    {
        if (!swipeHint.IsAlive())
        {
            return;
        }

        swipeHint!.GameObject.SetActive(direction.HasValue);
        if (direction.HasValue)
        {
            swipeHint.SetDirection(direction.Value);
        }
    }

    /// <summary>Shows a note in place of the instruction (why the last try was lost).</summary>
    public void ShowNote(string note)
    {
        if (tutorialDescription != null)
        {
            tutorialDescription.Content = note;
        }
    }

    /// <summary>Brings the level's own instruction back.</summary>
    public void RestoreDescription() => ShowNote(description);
}
