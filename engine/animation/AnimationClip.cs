using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Keyframed curves for the transforms of a rig, each bound to an object by its path below the rig's root
/// ("" for the root itself, "Bone1/Bone2" for a grandchild). <see cref="SampleAnimation"/> poses the rig
/// at a time. Baking tools use it to turn a bone animation into poses.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<(string Path, AnimatedProperty Property, AnimationCurve Curve)> bindings = new();

    public AnimationClip(string name = "Clip") => Name = name;

    /// <summary>Seconds; the clip's last keyframe unless set.</summary>
    public float Length
    {
        get
        {
            if (length >= 0f) return length;
            float last = 0f;
            foreach (var binding in bindings)
                if (binding.Curve.Length > 0) last = MathF.Max(last, binding.Curve[binding.Curve.Length - 1].Time);
            return last;
        }
        set => length = value;
    }

    private float length = -1f;

    public float FrameRate { get; set; } = 30f;

    /// <summary>Binds a curve to a property of the object at <paramref name="relativePath"/>; replaces an earlier curve for the same pair.</summary>
    public void SetCurve(string relativePath, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(curve);
        for (int i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Path == relativePath && bindings[i].Property == property)
            {
                bindings[i] = (relativePath, property, curve);
                return;
            }
        }
        bindings.Add((relativePath, property, curve));
    }

    /// <summary>Poses the objects below <paramref name="root"/> at <paramref name="time"/> seconds; paths that find no object are skipped.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var binding in bindings)
        {
            var target = binding.Path.Length == 0 ? root.Transform : root.Transform.Find(binding.Path);
            if (target is null) continue;
            float value = binding.Curve.Evaluate(time);
            switch (binding.Property)
            {
                case AnimatedProperty.LocalPositionX: target.LocalPosition = target.LocalPosition with { X = value }; break;
                case AnimatedProperty.LocalPositionY: target.LocalPosition = target.LocalPosition with { Y = value }; break;
                case AnimatedProperty.LocalPositionZ: target.LocalPosition = target.LocalPosition with { Z = value }; break;
                default:
                    var euler = EulerOf(target);
                    euler = binding.Property switch
                    {
                        AnimatedProperty.LocalEulerX => euler with { X = value },
                        AnimatedProperty.LocalEulerY => euler with { Y = value },
                        _ => euler with { Z = value },
                    };
                    SetEuler(target, euler);
                    break;
            }
        }
    }

    // Euler values written by this clip are kept per transform so that a curve of one axis does not read back
    // the other two through a quaternion round trip (which can flip them to equivalent angles).
    private readonly Dictionary<Transform, Vector3> eulers = new();

    private Vector3 EulerOf(Transform target) =>
        eulers.TryGetValue(target, out var euler) && QuaternionUtil.Angle(QuaternionUtil.Euler(euler), target.LocalRotation) < 0.01f
            ? euler
            : target.LocalEulerAngles;

    private void SetEuler(Transform target, Vector3 euler)
    {
        eulers[target] = euler;
        target.LocalRotation = QuaternionUtil.Euler(euler);
    }
}
