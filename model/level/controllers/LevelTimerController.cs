using Core.Level;
using Core.Updater;
using Engine;

namespace Core.LevelControllers;

using Level = Core.Level.Level;

/// <summary>
/// Counts the level's time limit down from the first move. Any number of blockers pause it, and so does
/// a lock on the level's update manager. A limit of 0 or below never counts; once a limited
/// countdown has ended, each revive's <see cref="AddTime"/> lets it run and end again.
/// </summary>
public class LevelTimerController : ILevelController, IUpdate
{
    private readonly HashSet<object> blockers = new(ReferenceEqualityComparer.Instance);
    private float currentTime;
    private bool hasLimit;
    private bool hasRunOut;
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
        hasLimit = currentTime > 0f;
        hasRunOut = false;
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

        // A level with a limit keeps counting after a revive however little time it gave back, so a clock at or
        // below zero runs out again instead of standing still.
        if (!hasLimit || hasRunOut)
        {
            return;
        }

        currentTime -= deltaTime;
        if (currentTime <= 0f)
        {
            hasRunOut = true;
            OnTimeEnd?.Invoke();
        }
    }

    /// <summary>The revive grant: seconds back on the clock, which lets an ended countdown run (and end) again.</summary>
    public void AddTime(int addedSeconds)
    {
        currentTime += addedSeconds;
        hasRunOut = false;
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
