/*
 * Handles show and hide requests for one animated property, while subclasses supply the values and
 * the tweens. A request passes its use flag, then the IsShow check, then kills the running tween
 * and either jumps to the end state or starts a new tween held in activeTween. Loop animations
 * found on the object in Awake start when a show completes and stop at the start or the end of a
 * hide. A request that is refused still runs its callback, so callers can chain on it.
 */
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Animations.Loop;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations;

/// <summary>
/// Moves one visual property of its object between a begin (hidden) and an end (shown) value with one tween at a
/// time, and starts and stops the loop animations on the same object. Requests interrupt each other: a new request
/// kills the running tween without completing it, so the interrupted request's callback never runs.
/// </summary>
public abstract class BaseAnimation : Behaviour, IShowHideAnimation
{
    public string note = "";
    public bool shouldControlLoopAnimations = true;
    public bool shouldStopLoopAnimationsOnStartHide;
    public bool useShow = true;
    public TweenAnimationInfo showUiAnimationInfo = new();
    public bool useHide = true;
    /// <summary>
    /// Makes hiding use the show timing. ChangeHideAnimationDuration then changes the show duration
    /// too, because both read the same object.
    /// </summary>
    public bool useAsShow;
    public TweenAnimationInfo hideUiAnimationInfo = new();
    public bool setInBegin;

    private Tween? activeTween;
    private readonly List<BaseLoopAnimation> loopAnimations = new();
    private bool canSetInBegin = true;

    public string Note => note;
    public Tween? ActiveTween => activeTween;
    /// <summary>
    /// Holds the last accepted request, not what is visible: it flips before the tween starts, so a
    /// second Show during a running show gets its callback at once.
    /// </summary>
    public bool IsShow { get; set; }

    /// <summary>True until the first show or hide request that got past its use flag.</summary>
    public bool CanSetInBeginBeforeFirstFrame => canSetInBegin;

    public TweenAnimationInfo ShowUiAnimationInfo => showUiAnimationInfo;
    public TweenAnimationInfo HideUiAnimationInfo => useAsShow ? showUiAnimationInfo : hideUiAnimationInfo;

    /// <summary>
    /// Zero when showing is off, because Show then finishes at once. A duration of 0.3 with a delay
    /// of 0.1 gives a ShowTime of 0.4.
    /// </summary>
    public float ShowDuration => useShow ? ShowUiAnimationInfo.Duration : 0f;
    public float ShowDelay => useShow ? ShowUiAnimationInfo.Delay : 0f;
    public float ShowTime => ShowDuration + ShowDelay;
    public float HideDuration => useHide ? HideUiAnimationInfo.Duration : 0f;
    public float HideDelay => useHide ? HideUiAnimationInfo.Delay : 0f;
    public float HideTime => HideDuration + HideDelay;

    public virtual bool CanShow => useShow;
    public virtual bool CanHide => useHide;

    protected override void Awake()
    {
        // Values have to exist before a request can build a tween from them.
        InitializeValues();
        GameObject.GetComponents(loopAnimations);
        // Loops wait here until a completed show starts them.
        if (shouldControlLoopAnimations)
        {
            foreach (var loop in loopAnimations)
            {
                loop.StopAnimation(false);
            }
        }
    }

    protected override void Start()
    {
        // A request made before Start has already set the object's state, and moving it to the
        // begin value now would undo that.
        if (setInBegin && canSetInBegin)
        {
            SetInBegin();
        }
    }

    protected override void OnDestroy() => Stop(false);

    /// <summary>Finds the target and computes the begin and end values (when the component is created).</summary>
    protected abstract void InitializeValues();

    public virtual void RecalculateValues() => InitializeValues();

    /// <summary>
    /// Runs the callback at once if showing is off or the object already counts as shown; isForce
    /// skips only the second check.
    /// </summary>
    public virtual void Show(bool isImmediately = false, Action? callback = null, float additionalDelay = 0f, bool isForce = false)
    {
        if (!useShow)
        {
            callback?.Invoke();
            return;
        }

        // Cleared before the IsShow check, so even a request that changes nothing keeps Start from
        // resetting the object.
        canSetInBegin = false;
        if (!isForce && IsShow)
        {
            callback?.Invoke();
            return;
        }

        if (setInBegin)
        {
            // Puts the property at its begin value before the tween is created, so the show does
            // not start from wherever an interrupted hide left it.
            SetInBegin();
        }

        IsShow = true;
        KillActiveTween();
        void Completion()
        {
            StartLoopAnimations();
            callback?.Invoke();
        }

        // An immediate show completes inside this call: loops start and the callback runs before
        // Show returns.
        if (isImmediately)
        {
            SetShowImmediately();
            Completion();
            return;
        }

        var tween = CreateShowTween();
        tween.OnComplete(Completion);
        ShowUiAnimationInfo.Setup(tween, GameObject, additionalDelay);
        Track(tween);
    }

    /// <summary>
    /// Mirrors Show. IsShow starts out false, so hiding an object that was never shown only runs
    /// the callback unless isForce is set.
    /// </summary>
    public virtual void Hide(bool isImmediately = false, Action? callback = null, float additionalDelay = 0f, bool isForce = false)
    {
        if (!useHide)
        {
            callback?.Invoke();
            return;
        }

        canSetInBegin = false;
        if (!isForce && !IsShow)
        {
            callback?.Invoke();
            return;
        }

        IsShow = false;
        if (shouldStopLoopAnimationsOnStartHide)
        {
            StopLoopAnimations();
        }

        KillActiveTween();
        void Completion()
        {
            callback?.Invoke();
            // Loops that were left running during the hide stop only now, after the callback.
            if (!shouldStopLoopAnimationsOnStartHide)
            {
                StopLoopAnimations();
            }
        }

        if (isImmediately)
        {
            SetHideImmediately();
            Completion();
            return;
        }

        var tween = CreateHideTween();
        tween.OnComplete(Completion);
        HideUiAnimationInfo.Setup(tween, GameObject, additionalDelay);
        Track(tween);
    }

    /// <summary>Kills the running tween; with completion it first jumps to its end and runs its completion.</summary>
    public virtual void Stop(bool isNeedComplete)
    {
        if (activeTween is { IsActive: true } tween)
        {
            tween.Kill(isNeedComplete);
        }
    }

    public virtual void Complete(bool isWithCallback)
    {
        if (activeTween is { IsActive: true } tween)
        {
            tween.Complete(isWithCallback);
        }
    }

    /// <summary>A forced show and, when hiding is used, a forced hide after it.</summary>
    public virtual void Play(bool isImmediately = false, Action? callback = null, Action? showedCallback = null)
    {
        // Forced, so it replays even when the object already counts as shown. With showing off,
        // Show calls straight back and the hide still follows; with hiding off, the final callback
        // runs after the show.
        Show(isImmediately, () =>
        {
            showedCallback?.Invoke();
            if (useHide)
            {
                Hide(isImmediately, callback, 0f, true);
            }
            else
            {
                callback?.Invoke();
            }
        }, 0f, true);
    }

    public void TrySetInBegin()
    {
        if (setInBegin)
        {
            SetInBegin();
        }
    }

    /// <summary>Fixes the show delay at its current value plus <paramref name="addedDelay"/>.</summary>
    public void AddDelay(float addedDelay) => showUiAnimationInfo.Delay = showUiAnimationInfo.Delay + addedDelay;

    public void ChangeShowAnimationDuration(float newDuration) => showUiAnimationInfo.Duration = newDuration;

    public void ChangeHideAnimationDuration(float newDuration) => HideUiAnimationInfo.Duration = newDuration;

    public abstract void SetInBegin();

    protected abstract void SetShowImmediately();

    protected abstract Tween CreateShowTween();

    protected abstract void SetHideImmediately();

    protected abstract Tween CreateHideTween();

    protected void StartLoopAnimations()
    {
        if (!shouldControlLoopAnimations)
        {
            return;
        }

        foreach (var loop in loopAnimations)
        {
            // Loops may be destroyed, disabled or barred from being started by others, and one
            // already running is left alone so it does not jump back to its start.
            if (loop.IsAlive() && loop.CanStartByOtherAnimation && loop.Enabled && loop.IsAnimationStopped)
            {
                loop.StartAnimation();
            }
        }
    }

    protected void StopLoopAnimations()
    {
        if (!shouldControlLoopAnimations)
        {
            return;
        }

        foreach (var loop in loopAnimations)
        {
            if (loop.IsAlive())
            {
                loop.StopAnimation(false);
            }
        }
    }

    private void KillActiveTween()
    {
        if (activeTween is { IsActive: true } tween)
        {
            tween.Kill();
        }

        // Cleared even if the tween had already ended, so no stale tween is kept when an immediate
        // request follows.
        activeTween = null;
    }

    private void Track(Tween tween)
    {
        tween.OnComplete(() =>
        {
            // A completion callback may itself begin a new request, as Play does with its hide.
            // The field then holds the newer tween, which must stay tracked so that Stop and the
            // next request can reach it.
            if (ReferenceEquals(activeTween, tween))
            {
                activeTween = null;
            }
        });
        activeTween = tween;
    }
}
