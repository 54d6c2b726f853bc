using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Pelvo.Pool;

namespace DovraCommon.Effects;

/// <summary>
/// Plays, stops, pauses, recolours and emits an effect's particle systems and trails together, and after a play
/// removes the effect again after <see cref="DestroyDelay"/> seconds of real time: destroyed, or returned to the
/// pool when it came from there.
/// </summary>
public sealed class EffectHandler : Behaviour, IPoolable
{
    public bool canStop = true;
    public List<ParticleSystem?> particleSystems = new();
    public List<TrailRenderer?> trailsRenderer = new();
    public float destroyDelay = 3f;
    public int poolCapacity;
    public bool shouldSpawnOnlyInScreenBounds;

    private Tween? despawnTween;
    private Tween? delayTween;
    private Action? onDespawnToPool;
    private Action<EffectHandler>? onDespawnToPoolWithEffect;
    private Tween? reusableDespawnTween;
    private Action? removeAfterDelay;
    private Action<EffectHandler>? pendingOnDestroy;
    private bool isFromPool;
    private List<ParticleSystem>? cachedParticleSystems;
    private List<TrailRenderer>? cachedTrails;

    public bool IsStoppedImmediately { get; set; }

    public bool IsLooping { get; set; }

    public float DestroyDelay => destroyDelay;

    public bool CanStop
    {
        get => canStop;
        set => canStop = value;
    }

    public int PoolCapacity => poolCapacity;

    public bool ShouldSpawnOnlyInScreenBounds => shouldSpawnOnlyInScreenBounds;

    /// <summary>True while a removal is scheduled.</summary>
    public bool IsRemovalPending => despawnTween is { IsPlaying: true };

    /// <summary>The configured systems without their empty entries, built once.</summary>
    public List<ParticleSystem> ParticleSystems
    {
        get
        {
            if (cachedParticleSystems is null)
            {
                cachedParticleSystems = new List<ParticleSystem>(particleSystems.Count);
                foreach (var system in particleSystems)
                {
                    if (system.IsAlive())
                    {
                        cachedParticleSystems.Add(system);
                    }
                }
            }

            return cachedParticleSystems;
        }
    }

    public List<TrailRenderer> TrailsRenderers
    {
        get
        {
            if (cachedTrails is null)
            {
                cachedTrails = new List<TrailRenderer>(trailsRenderer.Count);
                foreach (var trail in trailsRenderer)
                {
                    if (trail.IsAlive())
                    {
                        cachedTrails.Add(trail);
                    }
                }
            }

            return cachedTrails;
        }
    }

    public List<ParticleSystem?> DefaultParticleSystems => particleSystems;

    /// <summary>Design-time reset: every system and trail on the object and its children.</summary>
    public void Reset()
    {
        particleSystems = new List<ParticleSystem?>(GetComponentsInChildren<ParticleSystem>(true));
        trailsRenderer = new List<TrailRenderer?>(GetComponentsInChildren<TrailRenderer>(true));
        cachedParticleSystems = null;
        cachedTrails = null;
    }

    public void PlayEffect(bool isNeedDestroy = true, bool isFromPool = false)
    {
        this.isFromPool = isFromPool;
        IsStoppedImmediately = false;
        foreach (var system in ParticleSystems)
        {
            system.Play(true);
        }

        foreach (var trail in TrailsRenderers)
        {
            trail.Enabled = true;
        }

        if (isNeedDestroy)
        {
            DestroyWithDelay();
        }
    }

    public void PlayEffectWithoutDestroy() => PlayEffect(false, false);

    public void PlayLoopingEffect(bool isNeedLoop, bool isFromPool = false)
    {
        this.isFromPool = isFromPool;
        IsLooping = isNeedLoop;
        IsStoppedImmediately = false;
        foreach (var system in ParticleSystems)
        {
            system.Play(true);
            system.Main.Loop = isNeedLoop;
        }

        foreach (var trail in TrailsRenderers)
        {
            trail.Enabled = true;
        }
    }

    public void StopEffect(bool isImmediate = false, bool isForce = false)
    {
        if (!isForce && !canStop)
        {
            return;
        }

        var behaviour = isImmediate ? ParticleStopBehavior.StopEmittingAndClear : ParticleStopBehavior.StopEmitting;
        foreach (var system in ParticleSystems)
        {
            system.Stop(true, behaviour);
        }

        IsStoppedImmediately = isImmediate;
        foreach (var trail in TrailsRenderers)
        {
            trail.Enabled = false;
        }
    }

    public void StopWithDestroy(Action<EffectHandler>? onDestroy = null)
    {
        StopEffect(false, false);
        DestroyWithDelay(onDestroy);
    }

    public void Clear()
    {
        StopEffect(false, false);
        foreach (var system in ParticleSystems)
        {
            system.Clear(true);
        }

        foreach (var trail in TrailsRenderers)
        {
            trail.Clear();
        }
    }

    public void PauseEffect()
    {
        despawnTween?.Pause();
        delayTween?.Pause();
        foreach (var system in ParticleSystems)
        {
            if (system.IsPlaying)
            {
                system.Pause(true);
            }
        }
    }

    public void ContinueEffect()
    {
        despawnTween?.Play();
        delayTween?.Play();
        foreach (var system in ParticleSystems)
        {
            if (system.IsPaused)
            {
                system.Play(true);
            }
        }
    }

    /// <summary>True when every system is paused (also for an effect without systems).</summary>
    public bool IsPaused()
    {
        foreach (var system in ParticleSystems)
        {
            if (!system.IsPaused)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when every system is playing (also for an effect without systems).</summary>
    public bool IsPlaying()
    {
        foreach (var system in ParticleSystems)
        {
            if (!system.IsPlaying)
            {
                return false;
            }
        }

        return true;
    }

    public void SetColor(Color color)
    {
        foreach (var system in ParticleSystems)
        {
            system.Main.StartColor = color;
        }
    }

    /// <summary>Every configured system emits at once; the configured list must have no empty entries.</summary>
    public void EmitParticle(int emitCount)
    {
        foreach (var system in particleSystems)
        {
            system!.Emit(emitCount);
        }
    }

    /// <summary>Schedules the removal <see cref="DestroyDelay"/> seconds of real time from now, replacing a pending one.</summary>
    public void DestroyWithDelay(Action<EffectHandler>? onDestroy = null)
    {
        // A pooled effect plays again and again: its removal timer is made once and restarted.
        pendingOnDestroy = onDestroy;
        if (despawnTween is { IsActive: true } timer && ReferenceEquals(timer, reusableDespawnTween) && timer.Delay == destroyDelay)
        {
            timer.Restart();
            return;
        }

        despawnTween?.Kill();
        despawnTween = reusableDespawnTween = Tweens.DelayedCall(destroyDelay, removeAfterDelay ??= RemoveAfterDelay, ignoreTimeScale: true)
            .SetLink(GameObject)
            .SetAutoKill(false);
    }

    private void RemoveAfterDelay()
    {
        var onDestroy = pendingOnDestroy;
        pendingOnDestroy = null;
        despawnTween?.Pause();
        DestroyEffect();
        onDestroy?.Invoke(this);
    }

    public void DestroyEffect()
    {
        if (!isFromPool)
        {
            Destroy(GameObject);
            return;
        }

        var callbacks = onDespawnToPool;
        var effectCallbacks = onDespawnToPoolWithEffect;
        onDespawnToPool = null;
        onDespawnToPoolWithEffect = null;
        callbacks?.Invoke();
        effectCallbacks?.Invoke(this);
        PelvoPool.Despawn(GameObject);
    }

    public void AddDelegateOnDespawnToPool(Action callback)
    {
        onDespawnToPool += callback;
    }

    /// <summary>The same, handing over this effect, so one delegate of the caller's can serve every effect it spawns.</summary>
    public void AddDelegateOnDespawnToPool(Action<EffectHandler> callback)
    {
        onDespawnToPoolWithEffect += callback;
    }

    public void SetDelayTween(Tween? tween)
    {
        delayTween = tween;
    }

    void IPoolable.OnSpawn()
    {
    }

    /// <summary>
    /// Going back to the pool, by the pending removal or by a caller's own despawn: nothing scheduled for the old
    /// play may act on the clone once the pool holds it (it could be in use again by then).
    /// </summary>
    void IPoolable.OnDespawn()
    {
        // Paused, not killed: the next play restarts it.
        despawnTween?.Pause();
        pendingOnDestroy = null;
        delayTween?.Kill();
        delayTween = null;
        onDespawnToPool = null;
        onDespawnToPoolWithEffect = null;
    }
}
