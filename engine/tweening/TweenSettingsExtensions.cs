namespace Engine.Tweening;

/// <summary>
/// Fluent settings and callbacks for any tween; each returns the tween itself, typed as it
/// came in, so settings chain. Settings that shape the timeline (delay, loops, duration-related)
/// belong before the first update, and before the tween is added to a sequence; ease, time
/// scale, id, link and callbacks may change at any time. Calls on a killed tween do nothing.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Sets a standard ease; <see cref="Ease.Unset"/> means the manager's default ease,
    /// numbers outside the enum are reported and replaced by the default.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween =>
        SetEase(tween, ease, EaseFunctions.DefaultOvershootOrAmplitude, EaseFunctions.DefaultPeriod);

    /// <summary>Sets an ease with its overshoot (back), amplitude (elastic) or flash count (flash).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween =>
        SetEase(tween, ease, overshootOrAmplitude, EaseFunctions.DefaultPeriod);

    /// <summary>Sets an ease with its amplitude and period (elastic).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period) where T : Tween
    {
        if (tween.killed) return tween;
        if (ease == Ease.Unset)
        {
            ease = tween.manager.DefaultEase;
        }
        else if (ease < Ease.Unset || ease > Ease.InternalCustom)
        {
            TweenLog.Warning($"Unknown ease number {(int)ease}; using the default ease.");
            ease = tween.manager.DefaultEase;
        }
        tween.ease = ease;
        tween.overshootOrAmplitude = overshootOrAmplitude;
        tween.period = period;
        tween.customEase = null;
        return tween;
    }

    /// <summary>Eases by <paramref name="curve"/>: the curve's value at the loop fraction (0 to 1)
    /// is the blend, so a curve that does not end at 1 leaves the tween short of (or past) its
    /// end value. This is what ease number 37 of stored timing records stands for. A missing
    /// curve (bad data) is reported and eases linearly.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve? curve) where T : Tween
    {
        if (curve != null) return SetEase(tween, curve.Evaluate);
        TweenLog.Warning("SetEase was given no animation curve; the tween eases linearly.");
        return SetEase(tween, Ease.Linear);
    }

    /// <summary>Eases by a function of the loop fraction (0 to 1) instead of a standard ease.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(ease);
        if (tween.killed) return tween;
        tween.ease = Ease.InternalCustom;
        tween.customEase = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="delay"/> seconds before the first loop (also after a
    /// restart that includes the delay).</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (tween.killed) return tween;
        tween.delay = delay > 0f ? delay : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween.killed) return tween;
        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Runs on unscaled (real) time when <paramref name="unscaledTime"/>, so a game time
    /// scale of 0 does not stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        if (tween.killed) return tween;
        tween.unscaledTime = unscaledTime;
        return tween;
    }

    /// <summary>Sets the tween's own speed factor (see <see cref="Tween.TimeScale"/>).</summary>
    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        if (tween.killed) return tween;
        tween.TimeScale = timeScale;
        return tween;
    }

    /// <summary>Names the tween for <see cref="Tweens.Kill"/>, <see cref="Tweens.Complete"/> and
    /// <see cref="Tweens.IsTweening"/>; any object, compared with Equals.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        if (tween.killed) return tween;
        tween.id = id;
        return tween;
    }

    /// <summary>Marks the object the tween animates, so the tween can be found through it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        if (tween.killed) return tween;
        tween.target = target;
        tween.targetObject = target as EngineObject;
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="gameObject"/>: once the object is destroyed the
    /// tween is killed, quietly (OnKill runs, nothing is completed), before its next update.</summary>
    public static T SetLink<T>(this T tween, GameObject? gameObject) where T : Tween
    {
        if (tween.killed) return tween;
        tween.link = gameObject;
        return tween;
    }

    /// <summary>With false, a completed tween stays alive (and complete) until it is restarted or killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        if (tween.killed) return tween;
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Runs when the delay is over and the tween begins (once, not again on restart).</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween =>
        AddCallback(tween, ref tween.onStart, callback);

    /// <summary>Runs after every update that applied a value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween =>
        AddCallback(tween, ref tween.onUpdate, callback);

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween =>
        AddCallback(tween, ref tween.onStepComplete, callback);

    /// <summary>Runs when the tween completes; several run in the order they were added.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween =>
        AddCallback(tween, ref tween.onComplete, callback);

    /// <summary>Runs when the tween is killed, however that happens.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween =>
        AddCallback(tween, ref tween.onKill, callback);

    private static T AddCallback<T>(T tween, ref CallbackList? list, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (tween.killed) return tween;
        (list ??= new CallbackList()).Add(callback);
        return tween;
    }
}
