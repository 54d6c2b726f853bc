using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tween shortcuts on a <see cref="RectTransform"/>; targets as in <see cref="TransformTweenExtensions"/>.</summary>
public static class RectTransformTweenExtensions
{
    /// <summary>Moves the anchored position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> DoAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>Moves the anchored position's x alone; y stays free for others to change.</summary>
    public static Tweener<float> DoAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X,
            v => rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y), endValue, duration).SetTarget(rect);

    /// <summary>Moves the anchored position's y alone; x stays free for others to change.</summary>
    public static Tweener<float> DoAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y,
            v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), endValue, duration).SetTarget(rect);

    /// <summary>Changes the size delta to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> DoSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);
}
