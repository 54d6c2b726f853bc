using Core.Quests;

namespace Core.Managers.Quests.Sequenced;

/// <summary>
/// Runs quests one after another: creates the quest at the saved position, starts it with its saved progress
/// text, keeps that text up to date and moves on when the quest completes. The next position always comes
/// from the saving, not from memory. A quest complete right after it starts is passed through without being
/// added to the container.
/// </summary>
public class SequencedQuestsManager : IDisposable
{
    private readonly IQuestsConfig config;
    private readonly QuestsContainer questsContainer;
    private readonly IQuestsSaving questsSaving;
    private IQuest? currentQuest;
    private ISavableQuest? currentSavableQuest;

    public SequencedQuestsManager(QuestsContainer questsContainer, IQuestsConfig config, IQuestsSaving questsSaving)
    {
        this.questsContainer = questsContainer ?? throw new ArgumentNullException(nameof(questsContainer));
        this.config = config ?? throw new ArgumentNullException(nameof(config));
        this.questsSaving = questsSaving ?? throw new ArgumentNullException(nameof(questsSaving));
    }

    /// <summary>(previous quest, new quest or none when the sequence is over).</summary>
    public event Action<IQuest?, IQuest?>? OnQuestChanged;

    public IQuest? CurrentQuest => currentQuest;

    public IQuestCreator? CurrentQuestCreator { get; private set; }

    public void Initialize() => PrepareCurrentQuest(true);

    public void PrepareCurrentQuest(bool shouldUseSave) =>
        SetQuest(questsSaving.CurrentQuestIndex, shouldUseSave ? questsSaving.CurrentQuestSaveData ?? string.Empty : string.Empty);

    public void SetQuest(int index, string saveData = "")
    {
        var previous = currentQuest;
        if (currentQuest is not null)
        {
            Release(currentQuest);
            currentQuest = null;
            currentSavableQuest = null;
            CurrentQuestCreator = null;
        }

        // Written whenever it changes, 0 included: a reset to the first quest must not keep the old index.
        if (index >= 0 && questsSaving.CurrentQuestIndex != index)
        {
            questsSaving.CurrentQuestIndex = index;
        }

        var creators = config.QuestCreators;
        if (index < 0 || index >= creators.Length)
        {
            OnQuestChanged?.Invoke(previous, null);
            return;
        }

        CurrentQuestCreator = creators[index];
        var quest = CurrentQuestCreator.Create();
        currentQuest = quest;
        currentSavableQuest = quest as ISavableQuest;
        quest.StartQuest(saveData);

        if (quest.IsCompleted)
        {
            OnQuestChanged?.Invoke(previous, quest);
            CompleteCurrentQuest();
            return;
        }

        questsContainer.AddQuest(quest);
        quest.OnCompleted += CurrentQuest_OnCompleted;
        if (currentSavableQuest is not null)
        {
            currentSavableQuest.OnSaveDataChanged += CurrentQuest_OnSaveDataChanged;
        }

        OnQuestChanged?.Invoke(previous, quest);
    }

    /// <summary>Ends the current quest's tracking; the fields keep their values.</summary>
    public void Dispose()
    {
        if (currentQuest is not null)
        {
            Release(currentQuest);
        }

        GC.SuppressFinalize(this);
    }

    private void Release(IQuest quest)
    {
        if (quest is ISavableQuest savable)
        {
            savable.OnSaveDataChanged -= CurrentQuest_OnSaveDataChanged;
        }

        quest.OnCompleted -= CurrentQuest_OnCompleted;
        quest.Dispose();
        questsContainer.RemoveQuest(quest);
    }

    private void CurrentQuest_OnCompleted() => CompleteCurrentQuest();

    private void CompleteCurrentQuest()
    {
        questsSaving.CurrentQuestSaveData = string.Empty;
        SetQuest(questsSaving.CurrentQuestIndex + 1, string.Empty);
    }

    private void CurrentQuest_OnSaveDataChanged()
    {
        if (currentSavableQuest is not null)
        {
            questsSaving.CurrentQuestSaveData = currentSavableQuest.GetSaveData();
        }
    }
}
