/*
 * Turns level events into haptic calls. The constructor attaches to the level manager's win,
 * revive and creation events, and each creation moves the cell handler over to the new level's
 * move controller, since that controller belongs to one level's view. Dispose detaches the
 * handlers; without it the level manager would keep calling this object.
 */
using Core.GridSystem.Cells;
using Core.Level;
using Core.Managers.Level;
using DovraCommon.Managers;
using Engine;
using View.Level;
using View.Player;

namespace Game;

/// <summary>Plays the level's haptics: on a win once its animation ends, at once on a failure with revive, and on every acting cell.</summary>
public class HapticController : IDisposable
{
    private readonly HapticsConfigs hapticsConfigs;
    private readonly ILevelViewManager levelViewManager;
    /// <summary>
    /// The controller that currently holds the cell handler, or null. It is remembered here because
    /// the level manager may already expose another view, or none, when the handler has to come
    /// off.
    /// </summary>
    private PlayerViewMoveController? subscribedMoveController;

    public HapticController(HapticsConfigs hapticsConfigs, ILevelViewManager levelViewManager)
    {
        this.hapticsConfigs = hapticsConfigs;
        this.levelViewManager = levelViewManager;
        var levelManager = levelViewManager.LevelManager;
        levelManager.OnWin += LevelManager_OnWin;
        levelManager.OnFailWithRevive += LevelManager_OnFailWithRevive;

        // Subscribed in every case: every level created later needs its collect haptics too.
        levelManager.OnLevelCreated += LevelManager_OnLevelCreated;
        SubscribeToCurrentView();
    }

    public void Dispose()
    {
        var levelManager = levelViewManager.LevelManager;
        levelManager.OnWin -= LevelManager_OnWin;
        levelManager.OnFailWithRevive -= LevelManager_OnFailWithRevive;
        levelManager.OnLevelCreated -= LevelManager_OnLevelCreated;
        Unsubscribe();
    }

    private void LevelManager_OnLevelCreated() => SubscribeToCurrentView();

    private void SubscribeToCurrentView()
    {
        // Detaching first keeps one handler per controller: a level that exists at construction
        // and then raises OnLevelCreated would otherwise give two haptics per cell.
        Unsubscribe();
        var moveController = levelViewManager.LevelViewController?.PlayerViewMoveController;
        if (moveController == null)
        {
            return;
        }

        moveController.OnInteractedWithCell += MoveController_OnInteractedWithCell;
        subscribedMoveController = moveController;
    }

    private void Unsubscribe()
    {
        if (subscribedMoveController != null)
        {
            subscribedMoveController.OnInteractedWithCell -= MoveController_OnInteractedWithCell;
            subscribedMoveController = null;
        }
    }

    /// <summary>
    /// With no unplayed end animation held, the level manager runs the callback at once.
    /// </summary>
    private void LevelManager_OnWin() => levelViewManager.AddEndAnimationCallback(() => HapticsManager.Haptic((int)hapticsConfigs.winHaptic));

    private void LevelManager_OnFailWithRevive(FailType failType) => HapticsManager.Haptic((int)hapticsConfigs.failHaptic);

    private void MoveController_OnInteractedWithCell(ICell cell, Vector2Int currentPosition, Vector2Int cellPosition, AfterCellResult? result)
    {
        if (result != null)
        {
            HapticsManager.Haptic((int)hapticsConfigs.collectNumberHaptic);
        }
    }
}
