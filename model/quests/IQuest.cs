namespace Core.Quests;

public interface IQuest : IDisposable
{
    event Action? OnCompleted;

    event Action? OnComplete;

    QuestType QuestType { get; }

    List<IQuestViewComponent>? ViewComponents { get; }

    bool IsCompleted { get; }

    void StartQuest(string saveData = "");

    /// <summary>The first view component that is a <typeparamref name="T"/>; none when no component is.</summary>
    T? GetQuestViewComponent<T>()
        where T : IQuestViewComponent
    {
        if (ViewComponents is null)
        {
            return default;
        }

        foreach (var component in ViewComponents)
        {
            if (component is T typed)
            {
                return typed;
            }
        }

        return default;
    }
}
