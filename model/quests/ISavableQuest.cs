namespace Core.Quests;

/// <summary>A quest whose progress survives a restart as a text.</summary>
public interface ISavableQuest
{
    event Action? OnSaveDataChanged;

    string GetSaveData();
}
