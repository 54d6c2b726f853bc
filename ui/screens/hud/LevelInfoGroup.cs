/*
 * Writes a level's number and difficulty into two optional labels, skipping a label that is not
 * set.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace View.Windows;

/// <summary>The level's number and difficulty as the head-up window shows them.</summary>
public class LevelInfoGroup : Behaviour
{
    public const string LEVEL_TEXT_PREFIX = "Level ";

    public Text? levelNumberText;
    public Text? difficultyText;

    public void SetInfo(int levelNumber, string difficulty)
    {
        if (levelNumberText != null)
        {
            // The invariant culture keeps the number's format the same on every device: 12 gives
            // Level 12.
            levelNumberText.Content = string.Format(CultureInfo.InvariantCulture, "{0}{1}", LEVEL_TEXT_PREFIX, levelNumber);
        }

        if (difficultyText != null)
        {
            difficultyText.Content = difficulty;
        }
    }
}
