using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations.Elements;

/// <summary>
/// The timing of one tween as designers store it: delay (fixed or drawn from a range), duration, easing by the
/// stored ease number (37: the record's own curve) and time base. <see cref="Setup{T}(T, float)"/> applies it.
/// </summary>
[Serializable]
public sealed class TweenAnimationInfo
{
    public const int CUSTOM_CURVE_EASE = 37;

    public bool isRandomDelay;
    public MinMaxValue minMaxDelay = new(0f, 0f);
    public float delay;
    public float duration = 0.2f;
    public int ease = CUSTOM_CURVE_EASE;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool isNeedIgnoreTimeScale;

    // Run-time overrides, never stored.
    private float? currentDuration;
    private float? currentDelay;
    private AnimationCurve? curveEaseSource;
    private Func<float, float>? curveEase;

    public TweenAnimationInfo()
    {
    }

    public TweenAnimationInfo(float duration, float delay)
    {
        this.duration = duration;
        this.delay = delay;
    }

    public float Duration
    {
        get => currentDuration ?? duration;
        set => currentDuration = value;
    }

    /// <summary>The override when set; else a fresh draw from <see cref="minMaxDelay"/> when random; else <see cref="delay"/>.</summary>
    public float Delay
    {
        get
        {
            if (currentDelay.HasValue)
            {
                return currentDelay.Value;
            }

            return isRandomDelay ? minMaxDelay.RandomValue() : delay;
        }
        set => currentDelay = value;
    }

    public AnimationCurve Curve => curve;

    public bool IsNeedIgnoreTimeScale => isNeedIgnoreTimeScale;

    public T Setup<T>(T tween, float additionalDelay = 0f) where T : Tween
    {
        if (ease == CUSTOM_CURVE_EASE && curve != null)
        {
            // One delegate per curve, so setting up a tween again allocates nothing for its ease.
            if (curveEase is null || !ReferenceEquals(curveEaseSource, curve))
            {
                curveEaseSource = curve;
                curveEase = curve.Evaluate;
            }

            tween.SetEase(curveEase);
        }
        else if (ease == CUSTOM_CURVE_EASE)
        {
            tween.SetEase(curve);
        }
        else
        {
            tween.SetEase((Ease)ease);
        }

        tween.SetDelay(Delay + additionalDelay);
        tween.SetUpdate(isNeedIgnoreTimeScale);
        return tween;
    }

    public T Setup<T>(T tween, GameObject linkObject, float additionalDelay = 0f) where T : Tween
    {
        Setup(tween, additionalDelay);
        tween.SetLink(linkObject);
        return tween;
    }

    public T Setup<T>(T tween, object id, float additionalDelay = 0f) where T : Tween
    {
        Setup(tween, additionalDelay);
        tween.SetId(id);
        return tween;
    }

    /// <summary>
    /// Plays a 0-to-1 tween with this timing through <paramref name="apply"/>, linked to <paramref name="linkObject"/>:
    /// the tween returned by the last call when it is still alive (restarted, with the delay drawn again), else a new
    /// one that stays alive after it completes. A component that plays the same animation again and again keeps the
    /// returned tween and hands it back, so a replay allocates nothing; pausing it stops it.
    /// </summary>
    public Tween Replay(Tween? tween, Action<float> apply, GameObject linkObject, Action? onComplete = null)
    {
        if (tween is { IsActive: true })
        {
            tween.SetDelay(Delay);
            tween.Restart();
            return tween;
        }

        var created = Setup(Tweens.Float(0f, 1f, Duration, apply), linkObject).SetAutoKill(false);
        if (onComplete is not null)
        {
            created.OnComplete(onComplete);
        }

        return created;
    }
}
