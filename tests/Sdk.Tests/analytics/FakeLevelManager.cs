/*
 * Stands in for the level manager in analytics tests: the driver methods Create, Win, Fail and the
 * rest raise the matching event at once, inside the call, and do nothing while no handler is
 * attached. CreateLevel and RestartLevel have empty bodies, so a test simulates a level start
 * through Create instead.
 */
using Core.Level;
using Core.Managers.Level;

namespace Sdk.Tests.Analytics;

/// <summary>A level manager whose events a test raises by hand.</summary>
internal sealed class FakeLevelManager : ILevelManager
{
    public event Action? OnLevelCreated;
    public event Action? OnWin;
    public event Action<FailType>? OnFailWithRevive;
    public event Action<FailType>? OnFailed;
    public event Action? OnLevelPreDestroyed;
    public event Action<bool>? OnRestarted;

    public Level? CurrentLevel => null;
    public int CurrentLevelNumber { get; set; } = 1;
    public int AddedSecondsByRevive => 0;
    public int LevelRewardAmount => 0;
    public LevelSequenceType LevelSequenceType { get; set; } = LevelSequenceType.Tutorial;

    public bool HasSubscribers => OnLevelCreated != null || OnWin != null || OnFailed != null || OnRestarted != null;

    public void CreateLevel(LevelData levelData, bool isRandom, ILevelSaver levelSaver, LevelSequenceType levelSequenceType, int levelNumber)
    {
    }

    public void RestartLevel(bool isFromPlayer)
    {
    }

    public void Create(LevelSequenceType sequence, int number)
    {
        // Both properties are set before the event is raised, so a handler that reads them back
        // sees the new level and not the previous one.
        LevelSequenceType = sequence;
        CurrentLevelNumber = number;
        OnLevelCreated?.Invoke();
    }

    public void Win() => OnWin?.Invoke();

    public void Fail(FailType failType) => OnFailed?.Invoke(failType);

    public void FailWithRevive(FailType failType) => OnFailWithRevive?.Invoke(failType);

    public void Restart(bool isFromPlayer) => OnRestarted?.Invoke(isFromPlayer);

    public void PreDestroy() => OnLevelPreDestroyed?.Invoke();
}
