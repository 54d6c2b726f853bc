namespace Core.Quests;

/// <summary>The running quests; the same quest may stand in it twice.</summary>
public class QuestsContainer
{
    private readonly List<IQuest> allQuests = new();

    public QuestsContainer()
    {
        AllQuests = allQuests.AsReadOnly();
    }

    public event Action<IQuest>? OnQuestAdded;

    public event Action<IQuest>? OnQuestRemoved;

    public IReadOnlyList<IQuest> AllQuests { get; }

    public void AddQuest(IQuest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        allQuests.Add(quest);
        OnQuestAdded?.Invoke(quest);
    }

    /// <summary>Removes the first occurrence; announces only when something was removed.</summary>
    public void RemoveQuest(IQuest quest)
    {
        if (allQuests.Remove(quest))
        {
            OnQuestRemoved?.Invoke(quest);
        }
    }
}
