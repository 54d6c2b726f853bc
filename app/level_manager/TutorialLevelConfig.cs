namespace Game;

/// <summary>What one tutorial level shows: its instruction and whether the swipe hint plays.</summary>
[Serializable]
public class TutorialLevelConfig
{
    public int level;
    public string text = string.Empty;
    public bool shouldShowSwipeAnimation;
}
