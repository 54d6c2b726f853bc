/*
 * Wires one quest container to one sequence manager, so quests the sequence adds show up in
 * QuestsContainer. Construction starts nothing: subscribe to OnMainQuestChanged first, then call
 * StartQuests, which loads the saved position and raises that event before it returns.
 */
using Core.Managers.Quests.Sequenced;
using Core.Quests;

namespace Game.AllQuests;

/// <summary>Owns the main quest sequence and the container of running quests.</summary>
public class AllQuestsManager : IDisposable
{
    private readonly QuestsContainer questsContainer;
    private readonly SequencedQuestsManager mainQuestsManager;

    public AllQuestsManager(IQuestsConfig mainQuestsConfig, IMainQuestsSaving mainQuestsSaving)
    {
        questsContainer = new QuestsContainer();
        mainQuestsManager = new SequencedQuestsManager(questsContainer, mainQuestsConfig, mainQuestsSaving);
    }

    /// <summary>The main sequence's <see cref="SequencedQuestsManager.OnQuestChanged"/>.</summary>
    public event Action<IQuest?, IQuest?>? OnMainQuestChanged
    {
        add => mainQuestsManager.OnQuestChanged += value;
        remove => mainQuestsManager.OnQuestChanged -= value;
    }

    public QuestsContainer QuestsContainer => questsContainer;

    public IQuest? CurrentMainQuest => mainQuestsManager.CurrentQuest;

    public void StartQuests() => mainQuestsManager.Initialize();

    public void Dispose()
    {
        // Ends the running quest: its handlers come off, it is disposed, then it leaves the
        // container.
        mainQuestsManager.Dispose();
        GC.SuppressFinalize(this);
    }
}
