/*
 * Backs the quest sequence with one cached record: both properties go through Data, which loads on
 * first access, and their setters change that record and write it whole. Text that cannot be
 * parsed is set aside and a fresh record takes its place.
 */
using DovraCommon.Prefs;
using Engine.Json;
using Game.AllQuests;

namespace Game.Savings;

/// <summary>
/// The main quest position and progress text, stored under "quests_savings" as the engine's field JSON of
/// <see cref="QuestsSavingData"/>. Read once, on first use; every write is saved at once.
/// </summary>
public class QuestsSavings : IMainQuestsSaving
{
    public const string SAVE_KEY = "quests_savings";

    private QuestsSavingData? questsSavingData;

    public int CurrentQuestIndex
    {
        get => Data.currentMainQuestIndex;
        set
        {
            Data.currentMainQuestIndex = value;
            Save();
        }
    }

    public string? CurrentQuestSaveData
    {
        get => Data.saveData;
        // On completion the sequence manager clears this text before it moves the index, so a stop
        // between the two writes restarts the old quest instead of handing its text to the next
        // one.
        set
        {
            Data.saveData = value;
            Save();
        }
    }

    private QuestsSavingData Data => questsSavingData ??= Load();

    private static QuestsSavingData Load()
    {
        string text = CustomPlayerPrefs.GetString(SAVE_KEY);
        if (string.IsNullOrEmpty(text))
        {
            // A fresh record means index 0 and null text, which the sequence manager turns into an
            // empty string.
            return new QuestsSavingData();
        }

        string reason;
        try
        {
            var data = JsonUtility.FromJson<QuestsSavingData>(text);
            if (data is not null)
            {
                return data;
            }

            reason = "no record in the text";
        }
        catch (Exception exception)
        {
            reason = exception.Message;
        }

        // A thrown error and a null result both end here; the text under SAVE_KEY itself stays
        // until the next Save.
        UnreadableRecords.KeepAside(SAVE_KEY, text, reason, "Saved quests", "the quests start from the first one");
        return new QuestsSavingData();
    }

    private void Save() => CustomPlayerPrefs.SetObjectValue(SAVE_KEY, Data, true, true);

    [Serializable]
    public class QuestsSavingData
    {
        public int currentMainQuestIndex;
        public string? saveData;
    }
}
