using System.Globalization;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;
using View.Cameras;

namespace View.Windows;

/// <summary>The tutorial level's window: the instruction, the step counter and, where configured, the swipe hint.</summary>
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

    public float ReservedTopPixels => ScreenBands.FromTop(headerArea);

    public float ReservedBottomPixels => ScreenBands.FromBottom(footerArea);

    public void Initialize(string description, int currentStepNumber, int maxStepNumber, bool isSwipeAnimationEnabled)
    {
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
            Instantiate(swipeAnimationPrefab, swipeAnimationTransform ?? Transform, false);
        }
    }
}
