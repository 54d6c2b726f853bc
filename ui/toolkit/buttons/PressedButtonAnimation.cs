/*
 * Tweens a transform down to an absolute scale on pointer down and back to 1 on pointer up,
 * stopping a loop scale animation on the same object in between. Both tweens are set up with this
 * component as their tag, and each handler first kills what runs under it, so two never pull at
 * one scale.
 */
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Animations.Loop;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>The press-scale for any pressable object that is not a custom button: an absolute scale while held, 1 when let go.</summary>
public sealed class PressedButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float pressedDownScale = 0.9f;
    public Transform? overridenTransformForScale;
    public TweenAnimationInfo pressedAnimationInfo = new(0.07f, 0f);
    public TweenAnimationInfo unpressedAnimationInfo = new(0.1f, 0f);
    public bool isAnimationLocked;

    private LoopScaleButtonAnimation? loopScaleButtonAnimation;

    public bool IsAnimationLocked
    {
        get => isAnimationLocked;
        set
        {
            // Locking kills a running tween at the scale it has reached; writing isAnimationLocked
            // directly skips this.
            if (value) Tweens.Kill(this);
            isAnimationLocked = value;
        }
    }

    public Transform TransformForScale => overridenTransformForScale.IsAlive() ? overridenTransformForScale! : Transform;

    protected override void Awake() => loopScaleButtonAnimation = GameObject.GetComponent<LoopScaleButtonAnimation>();

    protected override void OnDestroy() => Tweens.Kill(this);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isAnimationLocked) return;
        loopScaleButtonAnimation?.StopAnimation(false);
        Tweens.Kill(this);
        pressedAnimationInfo.Setup(TransformForScale.DoScale(pressedDownScale, pressedAnimationInfo.Duration), (object)this);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isAnimationLocked) return;
        Tweens.Kill(this);
        // The loop restarts only once the scale is back at 1, so the two do not drive the
        // transform together.
        unpressedAnimationInfo.Setup(TransformForScale.DoScale(1f, unpressedAnimationInfo.Duration), (object)this)
            .OnComplete(() => loopScaleButtonAnimation?.StartAnimation());
    }
}
