namespace Core.Managers.Quests.Sequenced;

public interface IQuestsConfig
{
    /// <summary>In quest order.</summary>
    IQuestCreator[] QuestCreators { get; }
}
