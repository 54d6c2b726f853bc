/*
 * Slides a glint once from a start offset to a point measured from its parent's size, then runs
 * the caller's callback. Awake switches the object off, and PlayBlink turns it on again.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace View.Windows;

/// <summary>A glint that runs once across its parent rectangle.</summary>
public sealed class BlinkEffect : Behaviour
{
    public Vector2 startAnchoredPositionOffset;
    public Vector2 endAnchoredPositionOffset;
    public RectTransform? parentRectTransform;
    public TweenAnimationInfo moveBlinkAnimationInfo = new();
    public RectTransform? blinkRectTransform;

    protected override void Awake() => GameObject.SetActive(false);

    public void PlayBlink(Action? callback)
    {
        GameObject.SetActive(true);
        // With either rectangle missing there is no slide, and the callback runs at once so the
        // caller is not left waiting.
        if (blinkRectTransform == null || parentRectTransform == null)
        {
            callback?.Invoke();
            return;
        }

        var blink = blinkRectTransform;
        blink.AnchoredPosition = startAnchoredPositionOffset;
        var size = parentRectTransform.Rect.Size;
        // The end offset is added to the parent's size: 200 by 100 with offset (20, 0) ends at
        // (220, 100).
        var end = endAnchoredPositionOffset + new Vector2(size.X, size.Y);
        var tween = Tweens.To(() => blink.AnchoredPosition, value => blink.AnchoredPosition = value, end, moveBlinkAnimationInfo.Duration);
        moveBlinkAnimationInfo.Setup(tween, GameObject).OnComplete(() => callback?.Invoke());
    }
}
