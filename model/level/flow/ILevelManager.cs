using Core.Level;

namespace Core.Managers.Level;

using Level = Core.Level.Level;

/// <summary>The level being played, as controllers, views, screens and the SDK bridge see it.</summary>
public interface ILevelManager
{
    /// <summary>Raised when the level, its view, its windows and its camera are ready.</summary>
    event Action OnLevelCreated;

    /// <summary>Raised once per level, after the reward reached the wallet and the level was stopped.</summary>
    event Action OnWin;

    /// <summary>Raised when the level is lost and a revive is offered, after the level was stopped.</summary>
    event Action<FailType> OnFailWithRevive;

    /// <summary>Raised when a lost level is given up; the level is then restarted.</summary>
    event Action<FailType> OnFailed;

    /// <summary>Raised while the level is destroyed, after its controllers were disposed and its view removed.</summary>
    event Action OnLevelPreDestroyed;

    /// <summary>Raised at the start of a restart; true when the player asked for it.</summary>
    event Action<bool> OnRestarted;

    Level? CurrentLevel { get; }

    int CurrentLevelNumber { get; }

    int AddedSecondsByRevive { get; }

    int LevelRewardAmount { get; }

    LevelSequenceType LevelSequenceType { get; }

    void CreateLevel(LevelData levelData, bool isRandom, ILevelSaver levelSaver, LevelSequenceType levelSequenceType, int levelNumber);

    void RestartLevel(bool isFromPlayer);
}
