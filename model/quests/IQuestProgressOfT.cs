/*
 * Adds typed current and needed amounts to progress that stays readable without knowing T.
 */
namespace Core.Quests;

public interface IQuestProgress<T> : IQuestProgress
{
    T Current { get; }

    T Needed { get; }
}
