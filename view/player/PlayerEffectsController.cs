/*
 * Answers the slide's crossing event with pooled objects: an effect on the crossed cell if its
 * result calls for one, and a trail piece on the cell being left. Spawned objects sit in two sets
 * until their own end callbacks take them out. Dispose stops listening first and then returns
 * whatever the sets still hold, so nothing new can be spawned during the cleanup.
 */
using System.Numerics;
using Core.GridSystem.Cells;
using Core.Level;
using DovraCommon.Effects;
using Engine;
using Pelvo.Pool;
using View.InGameGrid;

namespace View.Player;

/// <summary>
/// Plays a collect or kill effect on each crossed cell that changed the number, and leaves a fading
/// trail piece on every cell the unit leaves. Whatever is still showing goes back to the pool with the level.
/// </summary>
public class PlayerEffectsController : IDisposable
{
    private readonly PlayerViewMoveController moveController;
    private readonly BoardGridWithItemsInGameView boardView;
    private readonly TrailView? trailTemplate;
    private readonly float trailScale;
    private readonly HashSet<TrailView> trailViews = new();
    private readonly HashSet<EffectHandler> effectHandlers = new();
    private readonly EffectHandler? positiveNumberEffect;
    private readonly EffectHandler? negativeNumberEffect;
    private readonly EffectHandler? killEffect;
    private Action<TrailView>? onTrailHidden;
    private Action<EffectHandler>? onEffectDespawned;

    public PlayerEffectsController(PlayerViewConfig config, BoardGridWithItemsInGameView boardView, PlayerViewMoveController moveController)
    {
        this.moveController = moveController;
        this.boardView = boardView;
        positiveNumberEffect = config.CollectPositiveNumberEffect;
        negativeNumberEffect = config.CollectNegativeNumberEffect;
        killEffect = config.KillEffect;
        trailTemplate = config.TrailView;
        trailScale = config.TrailScale;
        moveController.OnInteractedWithCell += MoveController_OnInteractedWithCell;
    }

    public IReadOnlyCollection<TrailView> TrailViews => trailViews;

    public IReadOnlyCollection<EffectHandler> EffectHandlers => effectHandlers;

    public void Dispose()
    {
        moveController.OnInteractedWithCell -= MoveController_OnInteractedWithCell;
        foreach (var trail in trailViews)
        {
            // A piece that was destroyed elsewhere is skipped rather than handed to the pool.
            if (trail.IsAlive()) PelvoPool.Despawn(trail.GameObject);
        }

        trailViews.Clear();
        // Despawning through the pool also cancels each effect's pending removal.
        foreach (var effect in effectHandlers)
        {
            if (effect.IsAlive()) PelvoPool.Despawn(effect.GameObject);
        }

        effectHandlers.Clear();
    }

    private void MoveController_OnInteractedWithCell(ICell cell, Vector2Int previous, Vector2Int index, AfterCellResult? result)
    {
        PlayEffect(cell, index, result);
        LeaveTrail(previous);
    }

    private void PlayEffect(ICell cell, Vector2Int index, AfterCellResult? result)
    {
        // Nothing plays when the cell did nothing, when the number stayed the same, or when it
        // ended at zero or below: going from 5 to 3 plays an effect, going from 2 to 0 does not.
        if (!result.HasValue || !result.Value.IsLevelChanged || result.Value.levelAfter <= 0) return;
        // The enemy test comes first, so a beaten enemy shows the kill effect whichever way the
        // number went.
        var template = cell is IEnemyCell ? killEffect : result.Value.IsLevelPositiveChanged ? positiveNumberEffect : negativeNumberEffect;
        if (template is null) return;
        var forward = boardView.GetBoardCellForwardPosition(index);
        // The template's own depth is added to the cell's: a cell at z -2 and a template at z -1
        // put the effect at z -3.
        var position = new Vector3(forward.X, forward.Y, forward.Z + template.Transform.Position.Z);
        var effect = PelvoPool.Spawn(template, position, template.Transform.Rotation);
        if (effect is null) return;
        effect.PlayEffect(true, true);
        effectHandlers.Add(effect);
        effect.AddDelegateOnDespawnToPool(onEffectDespawned ??= EffectDespawned);
    }

    private void LeaveTrail(Vector2Int previous)
    {
        if (trailTemplate is null) return;
        var trail = PelvoPool.Spawn(trailTemplate, null);
        if (trail is null) return;
        var floor = boardView.GetBoardCell(previous);
        trail.Transform.Position = floor.Transform.Position;
        // One sorting step above the floor being left, so a floor at order 3 gets its trail at 4.
        trail.Initialize(trailScale, floor.GetSortingOrder() + 1);
        // Added before Hide is called, so that TrailHidden finds the piece in the set however soon
        // it runs.
        trailViews.Add(trail);
        trail.Hide(onTrailHidden ??= TrailHidden);
    }

    private void EffectDespawned(EffectHandler effect) => effectHandlers.Remove(effect);

    private void TrailHidden(TrailView trail)
    {
        // Taken out of the set before it goes to the pool, so Dispose cannot return the same piece
        // again.
        trailViews.Remove(trail);
        PelvoPool.Despawn(trail.GameObject);
    }
}
