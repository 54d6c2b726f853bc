/*
 * Drives a repeating effect whose subclasses supply the cycle tween. StartAnimation builds or
 * restarts that tween, its completion reaches CycleEnded, and CycleEnded calls StartAnimation
 * again while looping is on. The flag isAnimationStopped guards this circle: a start is ignored
 * while a cycle runs, and a stop is ignored when none does. Both events therefore fire per cycle,
 * not per run.
 */
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations.Loop;

/// <summary>An idle effect: runs one cycle tween of its kind and starts the next when one ends, until stopped.</summary>
public abstract class BaseLoopAnimation : Behaviour
{
    public event Action? OnStarted;
    public event Action? OnEnded;

    public bool beginOnStart = true;
    public bool shouldUseCachedTween;
    public bool shouldLoopAnimation = true;
    public TweenAnimationInfo animationInfo = new();
    public float startDelay;
    public bool canStartByOtherAnimation = true;

    private bool isAnimationStopped = true;
    protected Tween? currentTween;

    public float Duration => animationInfo.Duration;
    public float Delay => animationInfo.Delay;
    public bool CanStartByOtherAnimation => canStartByOtherAnimation;
    public bool IsAnimationStopped => isAnimationStopped;

    protected override void Start()
    {
        // Runs even when beginOnStart is off, so that a start requested later finds the effect
        // prepared.
        Prepare();
        if (!beginOnStart)
        {
            return;
        }

        if (startDelay <= 0f)
        {
            StartAnimation();
        }
        else
        {
            // The wait ignores the time scale. If something else has started the effect by then
            // and it is still running, this call returns without effect.
            Tweens.DelayedCall(startDelay, StartAnimation, ignoreTimeScale: true).SetLink(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (currentTween is { IsActive: true } tween)
        {
            tween.Kill();
        }
    }

    /// <summary>A kind's own preparation before its first frame.</summary>
    protected virtual void Prepare()
    {
    }

    public virtual void StartAnimation()
    {
        if (!isAnimationStopped)
        {
            return;
        }

        isAnimationStopped = false;
        // The cached tween is reused only while active; after StopAnimation has killed it, the
        // next start builds a new one.
        if (shouldUseCachedTween && currentTween is { IsActive: true } cached)
        {
            PrepareCachedTween(cached);
        }
        else
        {
            if (currentTween is { IsActive: true } previous)
            {
                previous.Kill();
            }

            var tween = CreateOneCycleTween();
            currentTween = tween;
            animationInfo.Setup(tween, GameObject);
            tween.OnComplete(CycleEnded);
            if (shouldUseCachedTween)
            {
                // A finished tween must stay alive here, or the next cycle would find nothing
                // active to restart.
                tween.SetAutoKill(false);
            }
        }

        OnStarted?.Invoke();
    }

    /// <summary>
    /// Does not raise OnEnded itself; that event comes from CycleEnded.
    /// </summary>
    public virtual void StopAnimation(bool shouldComplete)
    {
        if (isAnimationStopped)
        {
            return;
        }

        if (currentTween is { IsActive: true } tween)
        {
            if (shouldComplete)
            {
                tween.Complete(false);
            }

            tween.Kill();
        }

        isAnimationStopped = true;
    }

    public abstract void ResetAnimation();

    protected abstract Tween CreateOneCycleTween();

    /// <summary>Plays the stored cycle tween again from its beginning, its delay included.</summary>
    protected virtual void PrepareCachedTween(Tween tween) => tween.Restart(true);

    /// <summary>A float cycle value from 0 to 1 over the cycle's duration; the record's ease or curve shapes it.</summary>
    protected Tweener<float> CycleValue(Action<float> apply) => Tweens.Float(0f, 1f, Duration, apply).SetTarget(this);

    private void CycleEnded()
    {
        // Must be set before the restart, since StartAnimation returns at once while the flag is
        // false.
        isAnimationStopped = true;
        if (shouldLoopAnimation)
        {
            StartAnimation();
        }

        // When looping, the next cycle has already begun, so its OnStarted comes before this
        // OnEnded.
        OnEnded?.Invoke();
    }
}
