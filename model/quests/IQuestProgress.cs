/*
 * Exposes progress as one float; the event carries no value, so listeners read Progress again.
 */
namespace Core.Quests;

public interface IQuestProgress
{
    event Action? OnProgressChanged;

    float Progress { get; }
}
