/*
 * Turns an effect template and its settings into a placed effect instance. CreateEffect works out
 * position, rotation and parent, then spawns from the pool or instantiates a copy. The public play
 * methods choose looping or one-shot playback and go through CreateAndPlay, which stops and clears
 * the instance before playing it now or after the delay. They return null when the template is
 * gone or the pool gives no instance.
 */
using System.Numerics;
using DovraCommon.Extensions;
using Engine;
using Engine.Tweening;
using Pelvo.Pool;

namespace DovraCommon.Effects;

/// <summary>A recipe that spawns an effect (from the pool or as a copy), places it and plays it, now or after a delay.</summary>
[Serializable]
public sealed class EffectGenerationInfo
{
    public float delay;
    public bool isLoop;
    public bool loopAll;
    public bool canStop = true;
    public bool isFromPool;
    public bool shouldSetCollisionPlane;
    public Transform? collisionPlane;
    public EffectHandler? effect;
    public Transform? parent;
    public bool isNeedSetItsParent = true;

    public EffectHandler? CreateEffect(Vector3? position = null, Quaternion? rotation = null, Transform? parentOverride = null)
    {
        if (!effect.IsAlive())
        {
            return null;
        }

        var template = effect.Transform;
        // An explicit position is taken as world space. Otherwise the template's position is
        // treated as an offset from parent: with parent at (10, 0, 0), unrotated and at scale 1,
        // and the template at (0, 2, 0), the result is (10, 2, 0). A parentOverride has no part in
        // this.
        var worldPosition = position ?? (parent.IsAlive() ? parent.TransformPoint(template.Position) : template.Position);
        var worldRotation = rotation ?? (parent.IsAlive() ? parent.Rotation * template.Rotation : template.Rotation);
        // A live parentOverride wins, then a live parent if isNeedSetItsParent is set; otherwise
        // the effect gets no parent.
        var targetParent = parentOverride.IsAlive() ? parentOverride : isNeedSetItsParent && parent.IsAlive() ? parent : null;

        EffectHandler? created;
        if (isFromPool)
        {
            if (targetParent is null)
            {
                created = PelvoPool.Spawn(effect, worldPosition, worldRotation, null, effect.ShouldSpawnOnlyInScreenBounds);
            }
            else
            {
                created = PelvoPool.Spawn(effect, targetParent, false, effect.ShouldSpawnOnlyInScreenBounds);
                if (created is not null)
                {
                    // This spawn call takes a parent but no pose, so the world position and
                    // rotation are set afterwards.
                    created.Transform.Position = worldPosition;
                    created.Transform.Rotation = worldRotation;
                }
            }

            if (created is null)
            {
                return null;
            }

            // The capacity is applied after the spawn, through a lookup by prefab. A PoolCapacity
            // of zero or less leaves the pool's settings alone.
            if (effect.PoolCapacity > 0 && PelvoGameObjectPool.TryFindPoolByPrefab(effect.GameObject, out var pool))
            {
                pool!.Recycle = true;
                pool.Capacity = effect.PoolCapacity;
            }
        }
        else
        {
            created = EngineObject.Instantiate(effect, targetParent);
            created.Transform.Position = worldPosition;
            created.Transform.Rotation = worldRotation;
        }

        if (shouldSetCollisionPlane && collisionPlane.IsAlive())
        {
            foreach (var system in created.ParticleSystems)
            {
                system.Collision.AddPlane(collisionPlane);
            }
        }

        created.CanStop = canStop;
        return created;
    }

    public EffectHandler? CreateAndPlayEffect(Vector3? position = null, Quaternion? rotation = null, Transform? parentOverride = null) =>
        isLoop
            ? CreateAndPlayLoopingEffect(loopAll, position, rotation, parentOverride)
            : CreateAndPlayEffectNonLooping(position, rotation, parentOverride);

    /// <summary>
    /// Loops whatever isLoop says; only CreateAndPlayEffect reads that field.
    /// </summary>
    public EffectHandler? CreateAndPlayLoopingEffect(bool isAllLoop, Vector3? position = null, Quaternion? rotation = null, Transform? parentOverride = null) =>
        CreateAndPlay(position, rotation, parentOverride, handler => handler.PlayLoopingEffect(isAllLoop, isFromPool));

    public EffectHandler? CreateAndPlayEffectNonLooping(Vector3? position = null, Quaternion? rotation = null, Transform? parentOverride = null) =>
        CreateAndPlay(position, rotation, parentOverride, handler => handler.PlayEffect(true, isFromPool));

    private EffectHandler? CreateAndPlay(Vector3? position, Quaternion? rotation, Transform? parentOverride, Action<EffectHandler> play)
    {
        var handler = CreateEffect(position, rotation, parentOverride);
        if (handler is null)
        {
            return null;
        }

        handler.StopEffect(false, false);
        handler.Clear();
        if (delay.Approximately(0f))
        {
            play(handler);
            return handler;
        }

        var delayed = Tweens.DelayedCall(delay, () =>
            {
                // If the handler was stopped immediately during the wait, the play is skipped.
                if (!handler.IsStoppedImmediately)
                {
                    play(handler);
                }
            }, ignoreTimeScale: true)
            .SetLink(handler.GameObject);
        // The caller gets the handler back before playback begins, and the handler receives the
        // tween of its pending start.
        handler.SetDelayTween(delayed);
        return handler;
    }
}
