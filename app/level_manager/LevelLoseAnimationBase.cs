using DovraCommon.Effects;
using Engine;
using Pelvo.Pool;
using View.InGameGrid;
using View.Level;
using View.Player;

namespace Game;

/// <summary>What both lose animations share: the pending callbacks, the played flag and the kill effect where the unit stopped.</summary>
public abstract class LevelLoseAnimationBase : ILevelEndedAnimation
{
    private readonly PlayerViewBehaviourr playerView;
    private readonly GameObject? killEffect;
    private readonly BoardGridWithItemsInGameView boardView;
    private readonly Vector2Int position;
    private Action? callbacks;
    private GameObject? spawnedEffect;

    protected LevelLoseAnimationBase(PlayerViewBehaviourr playerView, GameObject? killEffect, BoardGridWithItemsInGameView boardView, Vector2Int position, Action? callback)
    {
        this.playerView = playerView;
        this.killEffect = killEffect;
        this.boardView = boardView;
        this.position = position;
        callbacks = callback;
    }

    public bool IsPlayed { get; private set; }

    /// <summary>The kill effect still out, or null.</summary>
    public GameObject? SpawnedEffect => spawnedEffect.IsAlive() ? spawnedEffect : null;

    public void AddCallback(Action callback)
    {
        if (IsPlayed)
        {
            callback?.Invoke();
            return;
        }

        callbacks += callback;
    }

    public abstract void Play();

    public void Dispose()
    {
        if (spawnedEffect.IsAlive())
        {
            PelvoPool.Despawn(spawnedEffect);
        }

        spawnedEffect = null;
    }

    /// <summary>Hides the unit, leaves the kill effect where it stopped and runs the pending callbacks once.</summary>
    protected void Finish()
    {
        if (IsPlayed)
        {
            return;
        }

        if (playerView.IsAlive())
        {
            playerView.HideModel();
        }

        SpawnKillEffect();
        var pending = callbacks;
        callbacks = null;
        IsPlayed = true;
        pending?.Invoke();
    }

    private void SpawnKillEffect()
    {
        if (!killEffect.IsAlive() || !boardView.IsAlive())
        {
            return;
        }

        var at = boardView.GetBoardCellForwardPosition(position);
        at.Z += killEffect!.Transform.Position.Z;
        var spawned = PelvoPool.Spawn(killEffect, at, killEffect.Transform.Rotation);
        spawnedEffect = spawned;
        if (spawned is not null && spawned.TryGetComponent<EffectHandler>(out var effect))
        {
            // The effect goes back to the pool by itself when it has played; forget it then.
            effect.AddDelegateOnDespawnToPool(() =>
            {
                if (ReferenceEquals(spawnedEffect, spawned))
                {
                    spawnedEffect = null;
                }
            });
            effect.PlayEffect(true, true);
        }
    }
}
