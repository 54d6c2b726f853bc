using Core.Level;
using Core.Updater;
using Engine;

namespace Core.LevelControllers;

using Level = Core.Level.Level;

/// <summary>
/// Counts the level's time limit down from the first move. Any number of blockers pause it, and so does
/// a lock on the level's update manager. A limit of 0 or below never counts.
/// </summary>
public class LevelTimerController : ILevelController, IUpdate
{
    private readonly HashSet<object> blockers = new(ReferenceEqualityComparer.Instance);
    private float currentTime;
    private bool isTimerStarted;
    private Level? level;
    private PlayerController? playerController;

    public event Action? OnTimeEnd;

    /// <summary>Seconds left; starts at the level's limit, which may be 0 or below for a level without one.</summary>
    public float CurrentTime => currentTime;

    public bool IsIndependenceUpdate => false;

    public void Initialize(Level level)
    {
        this.level = level ?? throw new ArgumentNullException(nameof(level));
        level.LevelUpdateManager.AddToUpdate(this);
        currentTime = level.LevelConfig.TimerToComplete;
        isTimerStarted = false;
        playerController = level.GetLevelController<PlayerController>();
        if (playerController != null)
        {
            playerController.OnMoved += PlayerController_OnMoved;
        }
    }

    public void CustomUpdate(float deltaTime)
    {
        if (blockers.Count > 0 || !isTimerStarted)
        {
            return;
        }

        if (currentTime <= 0f)
        {
            return;
        }

        currentTime -= deltaTime;
        if (currentTime <= 0f)
        {
            OnTimeEnd?.Invoke();
        }
    }

    /// <summary>The revive grant: seconds back on the clock, which lets an ended countdown run again.</summary>
    public void AddTime(int addedSeconds)
    {
        currentTime += addedSeconds;
    }

    public void Block(object blocker) => blockers.Add(blocker);

    public void Unblock(object blocker) => blockers.Remove(blocker);

    public void Stop() => Block(this);

    public void Resume() => Unblock(this);

    public void Dispose()
    {
        level?.LevelUpdateManager.RemoveFromUpdate(this);
        if (playerController != null)
        {
            playerController.OnMoved -= PlayerController_OnMoved;
        }
    }

    private void PlayerController_OnMoved(Vector2Int from, Vector2Int to, MovementResult result, List<AfterCellResult> interactedCells)
    {
        isTimerStarted = true;
        if (playerController != null)
        {
            playerController.OnMoved -= PlayerController_OnMoved;
        }
    }
}
