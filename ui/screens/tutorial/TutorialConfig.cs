namespace View.Windows;

/// <summary>What one tutorial level teaches: its instruction and whether the swipe hint plays.</summary>
[Serializable]
public sealed class TutorialConfig
{
    public string text = "";
    public bool shouldShowSwipeAnimation;
}
