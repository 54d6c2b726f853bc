using Engine;

namespace Game.Installers;

/// <summary>The game's packaged tutorial: what each tutorial level teaches, in the player's words.</summary>
public static class DefaultGameContent
{
    public static readonly TutorialLevelConfig[] Tutorials =
    {
        new() { level = 1, text = "Swipe right! Your hero slides until something stops it. Your 1 beats the enemy's 1.", shouldShowSwipeAnimation = true },
        new() { level = 2, text = "Boosters change your number. Grab the +2 first, then beat the 3.", shouldShowSwipeAnimation = true },
        new() { level = 3, text = "Each enemy you beat adds its number to yours. Beat the weaker one first!", shouldShowSwipeAnimation = false },
        new() { level = 4, text = "Walls stop your slide. Stop next to the wall, then go down to reach the enemy.", shouldShowSwipeAnimation = false },
    };

    /// <summary>The tutorial configs asset: designer values from its config file when packaged, else the texts above.</summary>
    public static TutorialLevelsConfigs CreateTutorialsConfigs()
    {
        var configs = Resources.TryLoad<TutorialLevelsConfigs>(nameof(TutorialLevelsConfigs)) ?? ConfigAsset.Create<TutorialLevelsConfigs>();
        if (configs.tutorialsByLevels.Count == 0)
        {
            foreach (var tutorial in Tutorials)
            {
                configs.tutorialsByLevels.Add(new TutorialLevelConfig { level = tutorial.level, text = tutorial.text, shouldShowSwipeAnimation = tutorial.shouldShowSwipeAnimation });
            }
        }

        return configs;
    }

    /// <summary>The screens' tutorial asset with the same levels and texts.</summary>
    public static View.Windows.TutorialsConfigs CreateScreenTutorialsConfigs(TutorialLevelsConfigs source)
    {
        var configs = ConfigAsset.Create<View.Windows.TutorialsConfigs>();
        foreach (var tutorial in source.tutorialsByLevels)
        {
            configs.tutorialsByLevels[tutorial.level] = new View.Windows.TutorialConfig { text = tutorial.text, shouldShowSwipeAnimation = tutorial.shouldShowSwipeAnimation };
        }

        return configs;
    }
}
