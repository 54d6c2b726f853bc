using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Creates and runs tweens. The game uses the one behind <see cref="Tweens"/>, which the host
/// updates once per frame in its tweens phase; tests may make their own and call
/// <see cref="Update"/> with the times they choose.
///
/// Tweens run in creation order. A tween created during an update (in a callback) first runs
/// in the next update; one killed during an update stops at once. Killed tweens leave the list
/// at the end of the update, so a steady frame allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new(64);
    private bool updating;
    private Ease defaultEase = Ease.OutQuad;

    /// <summary>The ease of new tweeners and delayed calls that set none (sequences start linear).
    /// Out-quad unless changed; <see cref="Ease.Unset"/> is not a valid default.</summary>
    public Ease DefaultEase
    {
        get => defaultEase;
        set => defaultEase = value is Ease.Unset or Ease.InternalCustom ? Ease.OutQuad : value;
    }

    /// <summary>The number of tweens alive at the top level (children of sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in tweens)
            {
                if (!tween.killed && tween.parent == null) count++;
            }
            return count;
        }
    }

    /// <summary>Tweens <paramref name="getter"/>'s value to <paramref name="endValue"/> over
    /// <paramref name="duration"/> seconds through <paramref name="setter"/>.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(getter, setter, endValue, duration, FloatOps.Instance);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Create(getter, setter, endValue, duration, Vector2Ops.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(getter, setter, endValue, duration, Vector3Ops.Instance);

    /// <summary>Rotations run along the shorter arc.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Create(getter, setter, endValue, duration, QuaternionOps.Instance);

    /// <summary>Colours blend per channel, alpha included.</summary>
    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(getter, setter, endValue, duration, ColorOps.Instance);

    /// <summary>Runs a value from <paramref name="from"/> to <paramref name="to"/> and hands every
    /// new value to <paramref name="onUpdate"/>.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tweener = new Tweener<float>(this, defaultEase, null, onUpdate, to, duration, FloatOps.Instance);
        tweener.SetStartValue(from);
        tweens.Add(tweener);
        return tweener;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> once <paramref name="delay"/> seconds have passed, in
    /// scaled game time unless <paramref name="ignoreTimeScale"/>. The callback is the tween's
    /// first OnComplete: killing the tween before then cancels it.
    /// </summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = new DelayedCallTween(this, delay) { unscaledTime = ignoreTimeScale };
        (tween.onComplete = new CallbackList()).Add(callback);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>A new empty sequence (linear ease, scaled time).</summary>
    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        tweens.Add(sequence);
        return sequence;
    }

    internal Tweener<T> Create<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueOps<T> ops)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tweener = new Tweener<T>(this, defaultEase, getter, setter, endValue, duration, ops);
        tweens.Add(tweener);
        return tweener;
    }

    /// <summary>
    /// Advances every running tween: tweens on scaled time by <paramref name="deltaTime"/>, those
    /// on unscaled time by <paramref name="unscaledDeltaTime"/>, each times its own time scale.
    /// </summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (updating)
        {
            TweenLog.Warning("Update was called from inside a tween callback; ignored.");
            return;
        }
        updating = true;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = tweens[i];
                if (tween.killed || tween.parent != null) continue;
                if (!tween.playing || tween.complete)
                {
                    // A paused or finished tween kept for replay still dies with its linked object.
                    if (tween.link is not null && !tween.link.IsAlive()) tween.KillNow();
                    continue;
                }
                if (!tween.CheckObjectsAlive()) continue;
                float step = (tween.unscaledTime ? unscaledDeltaTime : deltaTime) * tween.TimeScale;
                tween.SafeAdvance(step, true);
            }
        }
        finally
        {
            updating = false;
            RemoveFinished();
        }
    }

    /// <summary>Kills every top-level tween whose id equals <paramref name="idOrTarget"/> or whose
    /// target is it; with <paramref name="complete"/> each first jumps to its end. Returns how many
    /// (none for null: a tween without an id is not reached by id).</summary>
    public int Kill(object? idOrTarget, bool complete = false)
    {
        if (idOrTarget is null) return 0;
        int killedCount = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (tween.killed || tween.parent != null || !Matches(tween, idOrTarget)) continue;
            tween.Kill(complete);
            killedCount++;
        }
        return killedCount;
    }

    /// <summary>Completes every top-level tween with that id or target. Returns how many.</summary>
    public int Complete(object? idOrTarget, bool withCallbacks = true)
    {
        if (idOrTarget is null) return 0;
        int completed = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (tween.killed || tween.complete || tween.parent != null || !Matches(tween, idOrTarget)) continue;
            tween.Complete(withCallbacks);
            completed++;
        }
        return completed;
    }

    /// <summary>Whether a live top-level tween has that id or target.</summary>
    public bool IsTweening(object? idOrTarget)
    {
        if (idOrTarget is null) return false;
        foreach (var tween in tweens)
        {
            if (!tween.killed && tween.parent == null && Matches(tween, idOrTarget)) return true;
        }
        return false;
    }

    /// <summary>Kills every tween (tests, shutdown).</summary>
    public void KillAll(bool complete = false)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (!tween.killed && tween.parent == null) tween.Kill(complete);
        }
        if (!updating) RemoveFinished();
    }

    /// <summary>Forgets every tween without running any callback (a fresh engine).</summary>
    internal void Reset()
    {
        foreach (var tween in tweens)
        {
            tween.killed = true;
            tween.playing = false;
            tween.generation++;
        }
        tweens.Clear();
        defaultEase = Ease.OutQuad;
    }

    private static bool Matches(Tween tween, object idOrTarget) =>
        ReferenceEquals(tween.target, idOrTarget) || (tween.id != null && tween.id.Equals(idOrTarget));

    private void RemoveFinished()
    {
        int write = 0;
        int count = tweens.Count;
        for (int read = 0; read < count; read++)
        {
            Tween tween = tweens[read];
            if (tween.killed || tween.parent != null) continue;
            tweens[write++] = tween;
        }
        if (write < count) tweens.RemoveRange(write, count - write);
    }
}
