using Core.Level;

namespace Game.Generator;

/// <summary>The levels of one difficulty served since its pool was last refilled.</summary>
[Serializable]
public class UsedLevels
{
    public DifficultyType difficulty;
    public List<int> usedIndexes = new();

    public UsedLevels()
    {
    }

    public UsedLevels(DifficultyType difficulty)
    {
        this.difficulty = difficulty;
    }
}
