namespace Core.Managers.Quests.Sequenced;

/// <summary>The position in a quest sequence and the running quest's progress text.</summary>
public interface IQuestsSaving
{
    int CurrentQuestIndex { get; set; }

    string? CurrentQuestSaveData { get; set; }
}
