using Core.Level;

namespace Game.Generator;

/// <summary>The last level picked for one difficulty, so it is not served twice in a row.</summary>
[Serializable]
public class LastCompleteLevelIndex
{
    public DifficultyType levelDifficulty;
    public int lastCompleteLevelIndex;

    public LastCompleteLevelIndex()
    {
    }

    public LastCompleteLevelIndex(DifficultyType levelDifficulty, int lastCompleteLevelIndex)
    {
        this.levelDifficulty = levelDifficulty;
        this.lastCompleteLevelIndex = lastCompleteLevelIndex;
    }
}
