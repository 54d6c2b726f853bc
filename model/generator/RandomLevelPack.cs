using Core.Level;

namespace Game.Generator;

/// <summary>The listed levels of one difficulty, in sequence order.</summary>
public class RandomLevelPack
{
    public readonly DifficultyType levelDifficulty;
    public readonly List<LevelData> levels = new();

    public RandomLevelPack(DifficultyType levelDifficulty)
    {
        this.levelDifficulty = levelDifficulty;
    }
}
