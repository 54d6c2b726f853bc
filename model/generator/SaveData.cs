using Core.Level;

namespace Game.Generator;

/// <summary>
/// The generator's saved state. Field names and enum numbers are the stored format (nested as
/// "generatorSaveData" in the sequence record), so they stay as they are.
/// </summary>
[Serializable]
public class SaveData
{
    public DifficultyType currentRandomLevelDifficulty;
    public int currentRandomLevelIndex;
    public int nextSequenceDifficultyIndex;
    public List<UsedLevels> usedLevels = new();
    public List<LastCompleteLevelIndex> previousLevelIndexes = new();

    public UsedLevels? GetUsedLevels(DifficultyType difficulty)
    {
        EnsureLists();
        foreach (var entry in usedLevels)
        {
            if (entry != null && entry.difficulty == difficulty)
            {
                return entry;
            }
        }

        return null;
    }

    public void AddUsedLevels(DifficultyType difficulty, int index)
    {
        var entry = GetUsedLevels(difficulty);
        if (entry == null)
        {
            entry = new UsedLevels(difficulty);
            usedLevels.Add(entry);
        }

        entry.usedIndexes ??= new List<int>();
        entry.usedIndexes.Add(index);
    }

    public void RemoveUsedLevels(DifficultyType difficulty)
    {
        var entry = GetUsedLevels(difficulty);
        if (entry != null)
        {
            usedLevels.Remove(entry);
        }
    }

    /// <summary>The last index picked for the difficulty, or -1.</summary>
    public int GetPreviousLevelIndex(DifficultyType difficulty)
    {
        EnsureLists();
        foreach (var entry in previousLevelIndexes)
        {
            if (entry != null && entry.levelDifficulty == difficulty)
            {
                return entry.lastCompleteLevelIndex;
            }
        }

        return -1;
    }

    public void SetPreviousLevelIndex(DifficultyType difficulty, int index)
    {
        EnsureLists();
        foreach (var entry in previousLevelIndexes)
        {
            if (entry != null && entry.levelDifficulty == difficulty)
            {
                entry.lastCompleteLevelIndex = index;
                return;
            }
        }

        previousLevelIndexes.Add(new LastCompleteLevelIndex(difficulty, index));
    }

    // A stored record may lack either list; reading it must not fail.
    private void EnsureLists()
    {
        usedLevels ??= new List<UsedLevels>();
        previousLevelIndexes ??= new List<LastCompleteLevelIndex>();
    }
}
