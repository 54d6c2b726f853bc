using Core.Managers.Level;
using DovraCommon.Extensions;
using Engine;
using Engine.Json;
using Game.Generator;
using Game.Savings;

namespace Game;

/// <summary>
/// Reads and writes one sequence's progress record ("sequence_saving_" + the sequence in snake case)
/// straight in the preference store, and serves the sequence's generator as its savings.
/// </summary>
public class SequenceSavings : IGeneratorSavings
{
    public const string KEY_PREFIX = "sequence_saving_";
    public const string UNREADABLE_SUFFIX = UnreadableRecords.SUFFIX;

    /// <summary>The highest level number a saved record may hold.</summary>
    public const int MAX_LEVEL_NUMBER = 1_000_000;

    private readonly string key;
    private readonly LevelSequenceType levelSequenceType;
    private readonly SequenceSaveData saveData;

    public SequenceSavings(string key, LevelSequenceType levelSequenceType)
    {
        this.key = key;
        this.levelSequenceType = levelSequenceType;
        saveData = LoadRecord();
        if (saveData.levelSaver != null)
        {
            saveData.levelSaver.OnShouldSave += Save;
        }

        saveData.generatorSaveData ??= new SaveData();
    }

    public static string GetKey(LevelSequenceType levelSequenceType) => KEY_PREFIX + levelSequenceType.ToString().ToSnakeCase();

    public string Key => key;

    public LevelSequenceType LevelSequenceType => levelSequenceType;

    public int CurrentLevelNumber
    {
        get => saveData.currentLevelNumber;
        set
        {
            if (saveData.currentLevelNumber == value)
            {
                return;
            }

            saveData.currentLevelNumber = value;
            Save();
        }
    }

    public ILevelSaver GetCurrentLevelSaver(string levelKey)
    {
        if (saveData.lastLevelSavingData == levelKey && saveData.levelSaver != null)
        {
            return saveData.levelSaver;
        }

        if (saveData.levelSaver != null)
        {
            saveData.levelSaver.OnShouldSave -= Save;
        }

        saveData.lastLevelSavingData = levelKey;
        saveData.levelSaver = new LevelSaver();
        saveData.levelSaver.OnShouldSave += Save;
        return saveData.levelSaver;
    }

    public SaveData Load() => saveData.generatorSaveData ??= new SaveData();

    public void Save(SaveData generatorSaveData)
    {
        saveData.generatorSaveData = generatorSaveData;
        Save();
    }

    public void Save()
    {
        Preferences.SetString(key, JsonUtility.ToJson(saveData));
        Preferences.Save();
    }

    // A record that reads but makes no sense (a level number of 0 would replay the tutorial's boards as paid levels)
    // is treated like one that does not read.
    private static void CheckRange(SequenceSaveData record)
    {
        if (record.currentLevelNumber < 1 || record.currentLevelNumber > MAX_LEVEL_NUMBER)
        {
            throw new InvalidDataException($"the level number {record.currentLevelNumber} is outside 1 to {MAX_LEVEL_NUMBER}");
        }

        if (record.generatorSaveData is { } generator && (generator.currentRandomLevelIndex < -1 || generator.nextSequenceDifficultyIndex < 0))
        {
            throw new InvalidDataException(
                $"the generator's indexes {generator.currentRandomLevelIndex} and {generator.nextSequenceDifficultyIndex} are negative");
        }
    }

    private SequenceSaveData LoadRecord()
    {
        var text = Preferences.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            return new SequenceSaveData();
        }

        try
        {
            var record = JsonUtility.FromJson<SequenceSaveData>(text) ?? new SequenceSaveData();
            CheckRange(record);
            return record;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Kept aside so nothing is lost; the sequence goes on from a fresh record.
            UnreadableRecords.KeepAside(key, text, exception.Message, "Saved progress", "the sequence starts afresh");
            return new SequenceSaveData();
        }
    }
}
