using System.Numerics;

namespace Engine.Tweening;

/// <summary>How a tweener blends and shifts values of one type (one shared instance per type).</summary>
internal abstract class TweenValueOps<T>
{
    /// <summary>Blend at t, not clamped (back and elastic eases overshoot).</summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary>The change from <paramref name="from"/> to <paramref name="to"/>, for incremental loops.</summary>
    public abstract T Difference(T from, T to);

    public abstract T Add(T value, T change);
}

internal sealed class FloatOps : TweenValueOps<float>
{
    public static readonly FloatOps Instance = new();

    public override float Lerp(float from, float to, float t) => from + (to - from) * t;

    public override float Difference(float from, float to) => to - from;

    public override float Add(float value, float change) => value + change;
}

internal sealed class Vector2Ops : TweenValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();

    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public override Vector2 Difference(Vector2 from, Vector2 to) => to - from;

    public override Vector2 Add(Vector2 value, Vector2 change) => value + change;
}

internal sealed class Vector3Ops : TweenValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public override Vector3 Difference(Vector3 from, Vector3 to) => to - from;

    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
}

/// <summary>Rotations blend along the shorter arc; an incremental loop turns by the same
/// rotation again.</summary>
internal sealed class QuaternionOps : TweenValueOps<Quaternion>
{
    public static readonly QuaternionOps Instance = new();

    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    public override Quaternion Difference(Quaternion from, Quaternion to) => to * Quaternion.Inverse(from);

    public override Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);
}

internal sealed class ColorOps : TweenValueOps<Color>
{
    public static readonly ColorOps Instance = new();

    public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    public override Color Difference(Color from, Color to) => to - from;

    public override Color Add(Color value, Color change) => value + change;
}
