using Core.Managers.Quests.Sequenced;

namespace Game.AllQuests;

/// <summary>The saving of the main quest sequence.</summary>
public interface IMainQuestsSaving : IQuestsSaving
{
}
