using Core.Managers.Level;
using Engine;

namespace View.Windows;

/// <summary>Which level numbers of the tutorial sequence teach something, and what each one shows.</summary>
public sealed class TutorialsConfigs : ConfigAsset
{
    public Dictionary<int, TutorialConfig> tutorialsByLevels = new();

    /// <summary>The highest configured tutorial level; 0 when none is configured.</summary>
    public int GetMaxLevel()
    {
        if (tutorialsByLevels == null || tutorialsByLevels.Count == 0)
        {
            return 0;
        }

        int max = int.MinValue;
        foreach (var level in tutorialsByLevels.Keys)
        {
            max = Math.Max(max, level);
        }

        return max;
    }

    /// <summary>Only levels of the tutorial sequence can be tutorial levels.</summary>
    public bool TryGetTutorialConfig(int level, LevelSequenceType levelSequenceType, out TutorialConfig? tutorialConfig)
    {
        tutorialConfig = null;
        if (levelSequenceType != LevelSequenceType.Tutorial || tutorialsByLevels == null)
        {
            return false;
        }

        return tutorialsByLevels.TryGetValue(level, out tutorialConfig);
    }
}
