using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tween shortcuts on UI graphics and canvas groups; targets as in <see cref="TransformTweenExtensions"/>.</summary>
public static class GraphicTweenExtensions
{
    /// <summary>Changes the graphic's colour, alpha included, to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DoColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, endValue, duration).SetTarget(graphic);

    /// <summary>Changes the graphic's alpha alone; its colour stays free for others to change.</summary>
    public static Tweener<float> DoFade(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), endValue, duration)
            .SetTarget(graphic);

    /// <summary>Changes the canvas group's alpha.</summary>
    public static Tweener<float> DoFade(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, endValue, duration).SetTarget(group);
}
