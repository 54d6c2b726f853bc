namespace Engine.Tweening;

/// <summary>
/// A tween of one value from a start to an end (see <see cref="Tweener{T}"/> for the typed
/// handle). The start value is read from the getter when the tween begins, after its delay,
/// unless it was given.
/// </summary>
public abstract class Tweener : Tween
{
    private protected Tweener(TweenManager manager, Ease ease) : base(manager, ease)
    {
    }

    public sealed override bool IsSequence => false;

    /// <summary>Untyped form of <see cref="Tweener{T}.ChangeStartValue"/> for callers that keep a
    /// plain <see cref="Tween"/>; the value must be of the tween's own value type.</summary>
    public abstract void ChangeStartValue(object newStartValue);

    /// <summary>Untyped form of <see cref="Tweener{T}.ChangeEndValue"/>.</summary>
    public abstract void ChangeEndValue(object newEndValue, bool snapStartValue = false);
}
