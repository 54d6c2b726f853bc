namespace Engine.Tweening;

/// <summary>
/// A running animation: a <see cref="Tweener"/> (one value from a start to an end), a
/// <see cref="Sequence"/> (tweens and callbacks on a shared timeline) or a delayed call.
/// Handles stay valid after the tween is killed: <see cref="IsActive"/> then reads false and
/// every control call does nothing.
///
/// Timing: each update first advances the time, then applies the value at the new time. The
/// delay runs once, before the first loop; time left over at the end of the delay or of a
/// loop carries into what follows, so a tween never loses time to frame boundaries. A tween of
/// zero duration completes on its first update after its delay.
///
/// Settings (ease, delay, loops, time base, id, link, callbacks) are made with the fluent
/// extensions in <see cref="TweenSettingsExtensions"/>.
/// </summary>
public abstract class Tween
{
    internal readonly TweenManager manager;

    // Settings.
    internal Ease ease;
    internal float overshootOrAmplitude = EaseFunctions.DefaultOvershootOrAmplitude;
    internal float period = EaseFunctions.DefaultPeriod;
    internal Func<float, float>? customEase;
    internal float delay;
    internal float duration;
    internal int loops = 1; // < 0: forever
    internal LoopType loopType;
    internal bool unscaledTime;
    internal bool autoKill = true;
    internal object? id;
    internal object? target;
    internal EngineObject? targetObject; // the target when it is an engine object, checked every update
    internal GameObject? link;
    private float timeScale = 1f;

    // Playback state.
    internal float delayElapsed;
    internal bool delayDone;
    internal int completedLoops;
    internal float position; // time into the current loop
    internal bool started;
    internal bool complete;
    internal bool killed;
    internal bool playing = true;
    internal bool everUpdated;
    internal Sequence? parent;

    // Moves on whenever the tween is killed, completed, restarted or rewound from outside its
    // own update, so an update that ran a callback can tell that its state is no longer its own.
    internal int generation;

    internal CallbackList? onStart;
    internal CallbackList? onUpdate;
    internal CallbackList? onStepComplete;
    internal CallbackList? onComplete;
    internal CallbackList? onKill;

    private protected Tween(TweenManager manager, Ease ease)
    {
        this.manager = manager;
        this.ease = ease;
    }

    /// <summary>The id given with <c>SetId</c> (any object; compared with Equals).</summary>
    public object? Id => id;

    /// <summary>The object the tween animates (shortcuts set it; compared by reference).</summary>
    public object? Target => target;

    /// <summary>The scene object the tween dies with (see <c>SetLink</c>).</summary>
    public GameObject? Link => link;

    /// <summary>True for a <see cref="Sequence"/>, false for a tweener or a delayed call.</summary>
    public abstract bool IsSequence { get; }

    /// <summary>False once the tween has been killed (by a call, by auto-kill, by its link).</summary>
    public bool IsActive => !killed;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => !killed && playing && !complete;

    /// <summary>Reached its end (stays true while an auto-kill-off tween waits for a restart).</summary>
    public bool IsComplete => complete;

    /// <summary>The delay is over and the tween has begun (OnStart has been raised).</summary>
    public bool HasStarted => started;

    /// <summary>Whether the tween sits inside a sequence, which then controls it.</summary>
    public bool IsNested => parent != null;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>Seconds of all loops (infinity for endless loops); the delay is not included.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Seconds before the first loop.</summary>
    public float Delay => delay;

    /// <summary>The number of loops; -1 for endless.</summary>
    public int Loops => loops;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => completedLoops;

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed => position;

    /// <summary>Whether the tween runs on unscaled (real) time.</summary>
    public bool IsUnscaledTime => unscaledTime;

    /// <summary>Whether the tween kills itself when it completes (true by default).</summary>
    public bool AutoKill => autoKill;

    /// <summary>The tween's own speed factor over its time base; may change while it runs.
    /// Negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    /// <summary>
    /// Kills the tween. With <paramref name="complete"/> it first jumps to its end and raises its
    /// completion (for endless loops: the end of the current loop). OnKill is raised either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (killed || !CheckNotNested(nameof(Kill))) return;
        if (complete) Complete(true);
        KillNow();
    }

    /// <summary>
    /// Jumps to the end: the end value is applied and, with <paramref name="withCallbacks"/>,
    /// OnStart (if not yet raised), OnUpdate, OnStepComplete for every remaining loop and
    /// OnComplete run. Endless loops complete at the end of the current loop. Does nothing on a
    /// killed or already complete tween.
    /// </summary>
    public void Complete(bool withCallbacks = true)
    {
        if (killed || complete || !CheckNotNested(nameof(Complete)) || !CheckObjectsAlive()) return;
        if (loops < 0) loops = completedLoops + 1;
        generation++;
        SafeAdvance(float.PositiveInfinity, withCallbacks);
    }

    /// <summary>
    /// Plays the tween again from its start (the start value captured when it first began, or
    /// the one set with ChangeStartValue). With <paramref name="includeDelay"/> its delay runs
    /// again first. Works on a complete tween whose auto-kill is off; unpauses.
    /// </summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed || !CheckNotNested(nameof(Restart))) return;
        generation++;
        try
        {
            Rewind(apply: true);
        }
        catch (Exception e)
        {
            TweenLog.Exception(e, this);
            KillNow();
            return;
        }
        if (!includeDelay)
        {
            delayDone = true;
            delayElapsed = delay;
        }
        playing = true;
    }

    /// <summary>Stops the clock of the tween; it keeps its state.</summary>
    public void Pause()
    {
        if (killed || !CheckNotNested(nameof(Pause))) return;
        playing = false;
    }

    /// <summary>Resumes a paused tween (a complete one stays complete).</summary>
    public void Play()
    {
        if (killed || !CheckNotNested(nameof(Play))) return;
        playing = true;
    }

    /// <summary>
    /// Lets the tween finish normally at the end of the loop it is in (endless or not): its
    /// completion callbacks run then, as for a tween that ran all its loops.
    /// </summary>
    public void StopAfterCurrentLoop()
    {
        if (killed || complete) return;
        loops = completedLoops + 1;
    }

    /// <summary>
    /// Kills the tween when the object it depends on is gone: quietly when its link was destroyed
    /// (that is what a link is for), with a warning when only its target was (the tween should
    /// have been linked or killed by its owner). True when the tween may run.
    /// </summary>
    internal bool CheckObjectsAlive()
    {
        if (link is not null && !link.IsAlive())
        {
            KillNow();
            return false;
        }
        if (targetObject is not null && !targetObject.IsAlive())
        {
            TweenLog.Warning($"the target {targetObject.Name} ({targetObject.GetType().Name}) of a tween (id "
                + (id ?? "none") + ") was destroyed while the tween ran; the tween was killed. "
                + "Link tweens to their object with SetLink, or kill them when the object goes.");
            KillNow();
            return false;
        }
        return true;
    }

    internal bool CheckNotNested(string operation)
    {
        if (parent == null) return true;
        TweenLog.Warning(operation + " was called on a tween inside a sequence; control the sequence instead.");
        return false;
    }

    internal void KillNow()
    {
        if (killed) return;
        killed = true;
        playing = false;
        generation++;
        OnKilled();
        onKill?.Invoke(this, generation);
    }

    /// <summary>Advances time as an update or a completion, reporting any failure instead of
    /// throwing; a tween whose value could not be read or written is killed.</summary>
    internal void SafeAdvance(float deltaTime, bool callbacks)
    {
        try
        {
            Advance(deltaTime, callbacks);
        }
        catch (Exception e)
        {
            TweenLog.Exception(e, this);
            KillNow();
        }
    }

    /// <summary>
    /// The one clock of every tween: moves the time forward by <paramref name="deltaTime"/>
    /// (through the delay, then across loop ends, carrying the rest) and applies the value.
    /// Positive infinity runs to the end of the last loop.
    /// </summary>
    internal void Advance(float deltaTime, bool callbacks)
    {
        if (complete) return;
        int gen = generation;
        everUpdated = true;
        if (!(deltaTime >= 0f)) deltaTime = 0f;
        if (!delayDone)
        {
            delayElapsed += deltaTime;
            if (delayElapsed < delay) return;
            deltaTime = delayElapsed - delay;
            delayElapsed = delay;
            delayDone = true;
        }
        if (!started)
        {
            started = true;
            OnFirstStart();
            if (callbacks && onStart != null && !onStart.Invoke(this, gen)) return;
        }

        position += deltaTime;
        bool finishing = false;
        while (position >= duration)
        {
            if (loops >= 0 && completedLoops + 1 >= loops)
            {
                finishing = true;
                complete = true;
                position = duration;
                break;
            }
            if (!ApplyAt(completedLoops, duration, callbacks, gen)) return;
            completedLoops++;
            position = duration > 0f ? position - duration : 0f;
            if (callbacks && onStepComplete != null && !onStepComplete.Invoke(this, gen)) return;
            OnLoopStart(completedLoops, callbacks);
            if (duration <= 0f && loops < 0) break; // an endless zero-length tween steps once per update
        }

        if (!ApplyAt(completedLoops, position, callbacks, gen)) return;
        if (finishing) completedLoops++;
        if (callbacks && onUpdate != null && !onUpdate.Invoke(this, gen)) return;
        if (!finishing) return;
        if (callbacks)
        {
            if (onStepComplete != null && !onStepComplete.Invoke(this, gen)) return;
            if (onComplete != null && !onComplete.Invoke(this, gen)) return;
        }
        if (parent == null && autoKill) KillNow();
    }

    /// <summary>Puts the tween back before its delay. With <paramref name="apply"/>, a tween
    /// that has begun shows its start value again.</summary>
    internal void Rewind(bool apply)
    {
        delayElapsed = 0f;
        delayDone = false;
        completedLoops = 0;
        position = 0f;
        complete = false;
        OnRewind(apply);
    }

    /// <summary>Sets the tween to <paramref name="localTime"/> seconds from before its delay,
    /// going backwards, without callbacks (a sequence playing in reverse).</summary>
    internal void SeekBack(float localTime)
    {
        Rewind(apply: localTime <= 0f);
        if (localTime > 0f) Advance(localTime, false);
    }

    /// <summary>The eased fraction for a loop fraction t.</summary>
    internal float EaseValue(float t)
    {
        if (customEase != null) return customEase(t);
        return EaseFunctions.Evaluate(ease, t, overshootOrAmplitude, period);
    }

    /// <summary>The loop fraction at <paramref name="loopPosition"/> of loop
    /// <paramref name="loopIndex"/>, reversed on the backward loops of a yoyo.</summary>
    internal float LoopFraction(int loopIndex, float loopPosition)
    {
        float t = duration > 0f ? loopPosition / duration : 1f;
        if (t > 1f) t = 1f;
        return loopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? 1f - t : t;
    }

    /// <summary>Called once, when the delay first ends (tweeners read their start value).</summary>
    private protected virtual void OnFirstStart()
    {
    }

    /// <summary>Applies the state at a point of a loop; false when a callback run by it (in a
    /// sequence) changed this tween.</summary>
    private protected abstract bool ApplyAt(int loopIndex, float loopPosition, bool callbacks, int gen);

    /// <summary>Called when loop <paramref name="loopIndex"/> (counted from 0) begins after another.</summary>
    private protected virtual void OnLoopStart(int loopIndex, bool callbacks)
    {
    }

    private protected virtual void OnRewind(bool apply)
    {
    }

    private protected virtual void OnKilled()
    {
    }
}
