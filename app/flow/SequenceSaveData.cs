/*
 * Serialized to JSON by SequenceSavings; lastLevelSavingData holds the level key that levelSaver
 * belongs to.
 */
using Game.Generator;

namespace Game;

/// <summary>One sequence's stored progress.</summary>
[Serializable]
public class SequenceSaveData
{
    public int currentLevelNumber = 1;
    public SaveData? generatorSaveData = new();
    public string? lastLevelSavingData;
    public LevelSaver? levelSaver;
}
