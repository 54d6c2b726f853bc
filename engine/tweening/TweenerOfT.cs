namespace Engine.Tweening;

/// <summary>A tween of one value of type <typeparamref name="T"/> through a getter and a setter.</summary>
public sealed class Tweener<T> : Tweener where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly TweenValueOps<T> ops;
    private T startValue;
    private T endValue;
    private T firstStartValue; // start and end of the first loop, restored on restart
    private T firstEndValue;
    private bool hasStartValue;

    internal Tweener(TweenManager manager, Ease ease, Func<T>? getter, Action<T> setter,
        T endValue, float duration, TweenValueOps<T> ops)
        : base(manager, ease)
    {
        this.getter = getter;
        this.setter = setter;
        this.ops = ops;
        this.endValue = endValue;
        firstEndValue = endValue;
        this.duration = duration > 0f ? duration : 0f;
    }

    /// <summary>The start value of the current loop (default until the tween has begun, unless given).</summary>
    public T StartValue => startValue;

    /// <summary>The end value of the current loop.</summary>
    public T EndValue => endValue;

    /// <summary>
    /// Sets the value the tween runs from, keeping its duration and its elapsed time; a running
    /// tween takes it from its next update, a restart goes back to it.
    /// </summary>
    public Tweener<T> ChangeStartValue(T newStartValue)
    {
        if (killed) return this;
        startValue = newStartValue;
        firstStartValue = newStartValue;
        hasStartValue = true;
        return this;
    }

    /// <summary>
    /// Sets the value the tween runs to, keeping its duration, its elapsed time and (unless
    /// <paramref name="snapStartValue"/> re-reads it from the getter now) its start value.
    /// </summary>
    public Tweener<T> ChangeEndValue(T newEndValue, bool snapStartValue = false)
    {
        if (killed) return this;
        endValue = newEndValue;
        firstEndValue = newEndValue;
        if (snapStartValue && getter != null) ChangeStartValue(getter());
        return this;
    }

    public override void ChangeStartValue(object newStartValue) => ChangeStartValue(Unbox(newStartValue));

    public override void ChangeEndValue(object newEndValue, bool snapStartValue = false) =>
        ChangeEndValue(Unbox(newEndValue), snapStartValue);

    /// <summary>Gives the start value instead of reading it when the tween begins.</summary>
    internal void SetStartValue(T value)
    {
        startValue = value;
        firstStartValue = value;
        hasStartValue = true;
    }

    private static T Unbox(object value) => value is T typed
        ? typed
        : throw new ArgumentException(
            $"This tween animates {typeof(T).Name} values, not {value?.GetType().Name ?? "null"}.", nameof(value));

    private protected override void OnFirstStart()
    {
        if (hasStartValue || getter == null) return;
        startValue = getter();
        firstStartValue = startValue;
        hasStartValue = true;
    }

    private protected override bool ApplyAt(int loopIndex, float loopPosition, bool callbacks, int gen)
    {
        setter(ops.Lerp(startValue, endValue, EaseValue(LoopFraction(loopIndex, loopPosition))));
        return generation == gen;
    }

    private protected override void OnLoopStart(int loopIndex, bool callbacks)
    {
        if (loopType != LoopType.Incremental) return;
        T change = ops.Difference(startValue, endValue);
        startValue = endValue;
        endValue = ops.Add(endValue, change);
    }

    private protected override void OnRewind(bool apply)
    {
        startValue = firstStartValue;
        endValue = firstEndValue;
        if (apply && started) ApplyAt(0, 0f, false, generation);
    }
}
