/*
 * Feeds a level's solution queue into the player controller's ForceDirection, so that only the
 * next right swipe is accepted. Initialize must run first, because it fetches the queue and the
 * player controller; it starts the forcing itself when the saved switch is on. From then on each
 * OnMoved report pulls the next direction, until the queue is empty and the force is lifted. The
 * queue belongs to the level config and is consumed here, so a direction once taken is gone for
 * this play.
 */
using Core.Level;
using Engine;

namespace Core.LevelControllers;

using Level = Core.Level.Level;

/// <summary>
/// Replays the level's stored solution as forced directions, one per move, while the saved switch is on.
/// After the last forced move the player swipes freely.
/// </summary>
public class RightDirectionsOnlyLevelController : ILevelController
{
    private readonly IRightDirectionControllerSavings rightDirectionControllerSavings;
    private PlayerController? playerController;
    private Queue<Vector2Int>? rightDirections;
    private bool isSubscribed;

    public RightDirectionsOnlyLevelController(IRightDirectionControllerSavings rightDirectionControllerSavings)
    {
        this.rightDirectionControllerSavings = rightDirectionControllerSavings
            ?? throw new ArgumentNullException(nameof(rightDirectionControllerSavings));
    }

    public void Initialize(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        rightDirections = level.LevelConfig.RightDirections;
        playerController = level.GetLevelController<PlayerController>();
        if (rightDirectionControllerSavings.ShouldStartRightDirectionsOnly)
        {
            StartRightDirectionsOnly();
        }
    }

    /// <summary>
    /// Takes one direction from the queue per call. With an empty queue or no player controller it
    /// does nothing, and swipes stay free.
    /// </summary>
    public void StartRightDirectionsOnly()
    {
        if (rightDirections == null || rightDirections.Count == 0 || playerController == null)
        {
            return;
        }

        playerController.ForceDirection = rightDirections.Dequeue();
        Subscribe();
    }

    /// <summary>Turns the mode on for the next play of this level; the current play is not changed.</summary>
    public void EnableLogic()
    {
        rightDirectionControllerSavings.ShouldStartRightDirectionsOnly = true;
    }

    /// <summary>
    /// Takes effect at once, unlike EnableLogic: the switch is cleared, the current force is lifted
    /// and later moves are ignored. Directions not yet taken stay in the queue.
    /// </summary>
    public void DisableLogic()
    {
        rightDirectionControllerSavings.ShouldStartRightDirectionsOnly = false;
        if (playerController != null)
        {
            playerController.ForceDirection = null;
        }

        Unsubscribe();
    }

    public void Stop()
    {
    }

    public void Resume()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// OnMoved comes only after the unit changed cell, so a swipe that moved nothing uses up no
    /// direction. With Up and Right queued, the start forces Up, the first move forces Right, and
    /// the second finds the queue empty and frees the player.
    /// </summary>
    private void PlayerController_OnMoved(Vector2Int from, Vector2Int to, MovementResult result, List<AfterCellResult> interactedCells)
    {
        if (playerController == null)
        {
            return;
        }

        if (rightDirections != null && rightDirections.Count > 0)
        {
            playerController.ForceDirection = rightDirections.Dequeue();
        }
        else
        {
            Unsubscribe();
            playerController.ForceDirection = null;
        }
    }

    /// <summary>
    /// The flag keeps a repeated start from adding the handler twice, which would take two
    /// directions per move.
    /// </summary>
    private void Subscribe()
    {
        if (!isSubscribed && playerController != null)
        {
            playerController.OnMoved += PlayerController_OnMoved;
            isSubscribed = true;
        }
    }

    private void Unsubscribe()
    {
        if (isSubscribed && playerController != null)
        {
            playerController.OnMoved -= PlayerController_OnMoved;
        }

        isSubscribed = false;
    }
}
