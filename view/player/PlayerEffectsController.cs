using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using Pelvo.Pool;
using View.InGameGrid;

namespace View.Player;

/// <summary>Leaves a fading trail piece on every cell the unit leaves; whatever is still showing goes back to the pool with the level.</summary>
public class PlayerEffectsController : IDisposable
{
    private readonly PlayerViewMoveController moveController;
    private readonly BoardGridWithItemsInGameView boardView;
    private readonly TrailView? trailTemplate;
    private readonly float trailScale;
    private readonly HashSet<TrailView> trailViews = new();

    public PlayerEffectsController(PlayerViewConfig config, BoardGridWithItemsInGameView boardView, PlayerViewMoveController moveController)
    {
        this.moveController = moveController;
        this.boardView = boardView;
        trailTemplate = config.TrailView;
        trailScale = config.TrailScale;
        moveController.OnInteractedWithCell += MoveController_OnInteractedWithCell;
    }

    public IReadOnlyCollection<TrailView> TrailViews => trailViews;

    public void Dispose()
    {
        moveController.OnInteractedWithCell -= MoveController_OnInteractedWithCell;
        foreach (var trail in trailViews)
        {
            if (trail.IsAlive()) PelvoPool.Despawn(trail.GameObject);
        }

        trailViews.Clear();
    }

    private void MoveController_OnInteractedWithCell(ICell cell, Vector2Int previous, Vector2Int index, AfterCellResult? result)
    {
        if (trailTemplate is null) return;
        var trail = PelvoPool.Spawn(trailTemplate, null);
        if (trail is null) return;
        var floor = boardView.GetBoardCell(previous);
        trail.Transform.Position = floor.Transform.Position;
        trail.Initialize(trailScale, floor.GetSortingOrder() + 1);
        trailViews.Add(trail);
        trail.Hide(() =>
        {
            trailViews.Remove(trail);
            PelvoPool.Despawn(trail.GameObject);
        });
    }
}
