namespace Core.Quests;

/// <summary>Marks view data that a quest carries.</summary>
public interface IQuestViewComponent
{
}
