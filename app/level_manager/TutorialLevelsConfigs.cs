using Core.Managers.Level;
using Engine;

namespace Game;

/// <summary>Which levels of the tutorial sequence teach something, and what each shows.</summary>
public class TutorialLevelsConfigs : ConfigAsset
{
    public List<TutorialLevelConfig> tutorialsByLevels = new();

    /// <summary>The highest configured tutorial level, 0 when none is.</summary>
    public int GetMaxLevel()
    {
        int max = 0;
        foreach (var tutorial in tutorialsByLevels)
        {
            max = Math.Max(max, tutorial.level);
        }

        return max;
    }

    /// <summary>Only levels of the tutorial sequence have a tutorial.</summary>
    public bool TryGetTutorialConfig(int level, LevelSequenceType levelSequenceType, out TutorialLevelConfig? tutorialConfig)
    {
        tutorialConfig = null;
        if (levelSequenceType != LevelSequenceType.Tutorial)
        {
            return false;
        }

        foreach (var tutorial in tutorialsByLevels)
        {
            if (tutorial.level == level)
            {
                tutorialConfig = tutorial;
                return true;
            }
        }

        return false;
    }
}
