using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tween shortcuts on cameras and sprites; targets as in <see cref="TransformTweenExtensions"/>.</summary>
public static class RendererTweenExtensions
{
    /// <summary>Changes the orthographic camera's size (half the visible height) to <paramref name="endValue"/>.</summary>
    public static Tweener<float> DoOrthoSize(this Camera camera, float endValue, float duration) =>
        Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, endValue, duration)
            .SetTarget(camera);

    /// <summary>Changes the sprite's colour, alpha included, to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DoColor(this SpriteRenderer sprite, Color endValue, float duration) =>
        Tweens.To(() => sprite.Color, v => sprite.Color = v, endValue, duration).SetTarget(sprite);

    /// <summary>Changes the sprite's alpha alone.</summary>
    public static Tweener<float> DoFade(this SpriteRenderer sprite, float endValue, float duration) =>
        Tweens.To(() => sprite.Color.A, v => sprite.Color = sprite.Color.WithAlpha(v), endValue, duration)
            .SetTarget(sprite);
}
