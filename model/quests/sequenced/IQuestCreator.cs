/*
 * Makes a quest on demand; the sequence manager starts the result and later disposes it.
 */
using Core.Quests;

namespace Core.Managers.Quests.Sequenced;

public interface IQuestCreator
{
    IQuest Create();
}
