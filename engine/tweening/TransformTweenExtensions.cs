using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts on a <see cref="Transform"/>, run by <see cref="Tweens"/>. Each has the
/// transform as its target (so <c>Tweens.Kill(transform)</c> finds it) but no link: link it to
/// its object with <c>SetLink</c> to let it die quietly with the object.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    /// <summary>Moves the local position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="endValue"/> on all three axes.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, float endValue, float duration) =>
        DoScale(transform, new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to the one of <paramref name="endEulerAngles"/> (degrees)
    /// along the shorter arc.</summary>
    public static Tweener<Quaternion> DoRotate(this Transform transform, Vector3 endEulerAngles, float duration) =>
        DoRotateQuaternion(transform, QuaternionUtil.Euler(endEulerAngles), duration);

    /// <summary>Turns the local rotation to the one of <paramref name="endEulerAngles"/> (degrees)
    /// along the shorter arc.</summary>
    public static Tweener<Quaternion> DoLocalRotate(this Transform transform, Vector3 endEulerAngles, float duration) =>
        DoLocalRotateQuaternion(transform, QuaternionUtil.Euler(endEulerAngles), duration);

    /// <summary>Turns the world rotation to <paramref name="endValue"/> along the shorter arc.</summary>
    public static Tweener<Quaternion> DoRotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.Rotation, v => transform.Rotation = v, endValue, duration).SetTarget(transform);

    /// <summary>Turns the local rotation to <paramref name="endValue"/> along the shorter arc.</summary>
    public static Tweener<Quaternion> DoLocalRotateQuaternion(this Transform transform, Quaternion endValue,
        float duration) =>
        Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// Runs the world Euler angles (degrees) from their current values to exactly
    /// <paramref name="endEulerAngles"/>, without wrapping: 0 to 720 about z is two full turns,
    /// and 350 to -10 turns 360 degrees back.
    /// </summary>
    public static Tweener<Vector3> DoEulerAngles(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tweens.To(() => transform.EulerAngles, v => transform.EulerAngles = v, endEulerAngles, duration)
            .SetTarget(transform);

    /// <summary>As <see cref="DoEulerAngles"/>, on the local Euler angles.</summary>
    public static Tweener<Vector3> DoLocalEulerAngles(this Transform transform, Vector3 endEulerAngles,
        float duration) =>
        Tweens.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endEulerAngles, duration)
            .SetTarget(transform);
}
