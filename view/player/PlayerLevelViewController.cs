/*
 * Sets the unit's number from three sources: each crossed cell's result during the slide, a forced
 * change in the player controller, and the controller's number once more when the move ends. The
 * first two pulse the number if it differs from the one shown; construction and the move's end set
 * it silently. The shown number is remembered here to decide whether to pulse and in which
 * direction.
 */
using Core.GridSystem.Cells;
using Core.Level;
using Core.LevelControllers;
using Engine;

namespace View.Player;

using Level = Core.Level.Level;

/// <summary>Keeps the unit's number badge in step with the slide, one crossed cell at a time.</summary>
public class PlayerLevelViewController : IDisposable
{
    private readonly PlayerViewMoveController moveController;
    private readonly PlayerViewBehaviourr playerView;
    private readonly PlayerController playerController;
    private int currentViewLevel;

    public PlayerLevelViewController(PlayerViewMoveController moveController, PlayerViewBehaviourr playerView, Level level)
    {
        this.moveController = moveController;
        this.playerView = playerView;
        playerController = level.GetLevelController<PlayerController>()
            ?? throw new InvalidOperationException("The level has no player controller.");
        SetLevel(playerController.CurrentLevelNumber, true);
        playerController.OnForceLevelChanged += PlayerController_OnForceLevelChanged;
        moveController.OnInteractedWithCell += MoveController_OnInteractedWithCell;
        moveController.OnMoveEnded += MoveController_OnMoveEnded;
    }

    public int CurrentViewLevel => currentViewLevel;

    public void SetLevel(int level, bool isImmediate)
    {
        playerView.UpdateLevel(level);
        // Compares with the number shown so far, so the field may change only afterwards: 5 to 8
        // pulses as a gain, 8 to 5 as a loss, 8 to 8 not at all.
        if (!isImmediate && level != currentViewLevel) playerView.PlayCollectNumberAnimation(currentViewLevel < level);
        currentViewLevel = level;
    }

    public void Dispose()
    {
        playerController.OnForceLevelChanged -= PlayerController_OnForceLevelChanged;
        moveController.OnInteractedWithCell -= MoveController_OnInteractedWithCell;
        moveController.OnMoveEnded -= MoveController_OnMoveEnded;
    }

    private void PlayerController_OnForceLevelChanged() => SetLevel(playerController.CurrentLevelNumber, false);

    private void MoveController_OnInteractedWithCell(ICell cell, Vector2Int previous, Vector2Int index, AfterCellResult? result)
    {
        if (result.HasValue) SetLevel(result.Value.levelAfter, false);
    }

    /// <summary>
    /// Settles the badge on the controller's number, whatever the crossings have shown.
    /// </summary>
    private void MoveController_OnMoveEnded() => SetLevel(playerController.CurrentLevelNumber, true);
}
