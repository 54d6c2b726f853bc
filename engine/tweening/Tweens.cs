using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// The game's tween engine: creation, control by id or target, and the per-frame update, all
/// on the current runtime's <see cref="TweenManager"/>, which the runtime updates in its tweens phase
/// (after coroutines, before LateUpdate) with the frame's scaled and unscaled delta times. A new
/// runtime starts with no tweens.
/// </summary>
public static class Tweens
{
    /// <summary>The manager behind every call here: the current runtime's.</summary>
    public static TweenManager Manager => EngineRuntime.Current.Tweens;

    /// <inheritdoc cref="TweenManager.DefaultEase"/>
    public static Ease DefaultEase
    {
        get => Manager.DefaultEase;
        set => Manager.DefaultEase = value;
    }

    /// <inheritdoc cref="TweenManager.ActiveCount"/>
    public static int ActiveCount => Manager.ActiveCount;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenManager.Float"/>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onUpdate) =>
        Manager.Float(from, to, duration, onUpdate);

    /// <inheritdoc cref="TweenManager.DelayedCall"/>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Manager.DelayedCall(delay, callback, ignoreTimeScale);

    /// <inheritdoc cref="TweenManager.Sequence"/>
    public static Sequence Sequence() => Manager.Sequence();

    /// <inheritdoc cref="TweenManager.Kill"/>
    public static int Kill(object? idOrTarget, bool complete = false) => Manager.Kill(idOrTarget, complete);

    /// <inheritdoc cref="TweenManager.Complete"/>
    public static int Complete(object? idOrTarget, bool withCallbacks = true) => Manager.Complete(idOrTarget, withCallbacks);

    /// <inheritdoc cref="TweenManager.IsTweening"/>
    public static bool IsTweening(object? idOrTarget) => Manager.IsTweening(idOrTarget);

    /// <inheritdoc cref="TweenManager.KillAll"/>
    public static void KillAll(bool complete = false) => Manager.KillAll(complete);
}
