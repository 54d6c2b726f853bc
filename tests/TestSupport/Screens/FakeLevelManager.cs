/*
 * Puts one TestLevel behind both manager interfaces, so screens read a real level while the test
 * decides when events fire. Requests from screens do not change that level: CreateLevel only
 * announces a creation and RestartLevel only records its argument. The Raise methods fire the
 * remaining events.
 */
using Core.Level;
using Core.Managers.Level;
using TestSupport.Levels;
using View.Level;
using View.LevelSetting;

namespace TestSupport.Screens;

using Level = Core.Level.Level;

/// <summary>The level manager as the screens see it: a real level, settable numbers, events the test raises.</summary>
public sealed class FakeLevelManager : ILevelManager, ILevelViewManager
{
    public FakeLevelManager(TestLevel level)
    {
        Test = level;
    }

    public TestLevel Test { get; }

    public event Action? OnLevelCreated;
    public event Action? OnWin;
    public event Action<FailType>? OnFailWithRevive;
    public event Action<FailType>? OnFailed;
    public event Action? OnLevelPreDestroyed;
    public event Action<bool>? OnRestarted;

    /// <summary>
    /// Stays the same level for the life of the manager, even after CreateLevel.
    /// </summary>
    public Level? CurrentLevel => Test.Level;

    public int CurrentLevelNumber { get; set; } = 7;

    public int AddedSecondsByRevive { get; set; } = 15;

    public int LevelRewardAmount { get; set; } = 40;

    public LevelSequenceType LevelSequenceType { get; set; } = LevelSequenceType.General;

    public List<bool> Restarts { get; } = new();

    public void CreateLevel(LevelData levelData, bool isRandom, ILevelSaver levelSaver, LevelSequenceType levelSequenceType, int levelNumber)
    {
        OnLevelCreated?.Invoke();
    }

    /// <summary>
    /// Does not raise OnRestarted; that event comes from RaiseOthers.
    /// </summary>
    public void RestartLevel(bool isFromPlayer) => Restarts.Add(isFromPlayer);

    public void RaiseWin() => OnWin?.Invoke();

    public void RaiseOthers()
    {
        OnFailWithRevive?.Invoke(FailType.None);
        OnFailed?.Invoke(FailType.None);
        OnLevelPreDestroyed?.Invoke();
        OnRestarted?.Invoke(false);
    }

    /// <summary>
    /// Visible only through ILevelViewManager, and leads back to this same object.
    /// </summary>
    ILevelManager ILevelViewManager.LevelManager => this;

    public LevelBehaviourConfig? LevelBehaviourConfig => null;

    public LevelViewController? LevelViewController => null;

    /// <summary>
    /// There is no animation to wait for, so the callback has run by the time this returns.
    /// </summary>
    public void AddEndAnimationCallback(Action callback) => callback();
}
