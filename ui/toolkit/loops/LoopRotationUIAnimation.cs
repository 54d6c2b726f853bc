/*
 * Rotates its transform in one of two modes chosen by isPinPongAnimation. Prepare records the
 * resting angles, StartAnimation derives the offset or step from the current state, and
 * CreateOneCycleTween builds the matching tween. A spin tween that is reused gets new end points
 * in PrepareCachedTween.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations.Loop;

/// <summary>Swings (ping-pong) towards <see cref="maxAngle"/> about z, or spins a further step about z every cycle.</summary>
public sealed class LoopRotationUIAnimation : BaseLoopAnimation
{
    public bool isPinPongAnimation;
    public float speed = 1f;
    public float maxAngle;
    public bool shouldSetInitialAngle;
    public float initialAngle;
    public float durationForPinPongAnimation = 1f;

    private Vector3 eulerAngles;
    private Vector3 addedEulerAnglesForNonPinPong;
    private Vector3 beginEulerAngle;
    private float angleOffset;

    protected override void Prepare()
    {
        beginEulerAngle = Transform.EulerAngles;
        if (shouldSetInitialAngle && isPinPongAnimation)
        {
            beginEulerAngle.Z = initialAngle;
            Transform.EulerAngles = beginEulerAngle;
        }
    }

    public override void StartAnimation()
    {
        if (IsAnimationStopped)
        {
            // The cycle value scales this difference: from 10 to a maxAngle of 30 the offset is
            // 20, so value 0.5 gives 20 degrees and value 1 gives 30.
            angleOffset = maxAngle - beginEulerAngle.Z;
            eulerAngles = Transform.EulerAngles;
            // Degrees added per cycle: speed 90 with 2 gives a step of 180.
            addedEulerAnglesForNonPinPong = new Vector3(0f, 0f, speed * durationForPinPongAnimation);
        }

        base.StartAnimation();
    }

    public override void ResetAnimation() => Transform.EulerAngles = beginEulerAngle;

    protected override Tween CreateOneCycleTween()
    {
        if (isPinPongAnimation)
        {
            return CycleValue(v => Transform.EulerAngles = new Vector3(beginEulerAngle.X, beginEulerAngle.Y, beginEulerAngle.Z + v * angleOffset));
        }

        return Tweens.To(() => eulerAngles, v => Transform.EulerAngles = v, eulerAngles + addedEulerAnglesForNonPinPong, Duration).SetTarget(this);
    }

    protected override void PrepareCachedTween(Tween tween)
    {
        // A spin tween holds fixed end points, so both are rewritten from the latest eulerAngles.
        // The ping-pong callback reads its fields on each update and needs no such step.
        if (!isPinPongAnimation && tween is Tweener<Vector3> spin)
        {
            spin.ChangeEndValue(eulerAngles + addedEulerAnglesForNonPinPong);
            spin.ChangeStartValue(eulerAngles);
        }

        base.PrepareCachedTween(tween);
    }
}
