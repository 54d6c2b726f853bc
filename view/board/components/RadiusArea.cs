/*
 * Sizes a sprite lying in the XZ plane to a requested radius and fades its alpha. Awake measures
 * the sprite and its authored alpha first, and SetRadius and Show depend on those values.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace View.InGameComponents;

/// <summary>A flat circle marker of a given radius that fades in and out. Nothing in the game uses it.</summary>
public class RadiusArea : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public TweenAnimationInfo showAnimationInfo = new();
    public TweenAnimationInfo hideAnimationInfo = new();
    public float additionalRadiusValue;

    /// <summary>
    /// Sprite width and depth at scale 1, the divisors SetRadius uses.
    /// </summary>
    private float xSpriteSize = 1f;
    private float zSpriteSize = 1f;
    private float startFadeValue = 1f;
    private Tween? currentTween;

    protected override void Awake()
    {
        if (spriteRenderer is null) return;
        var bounds = spriteRenderer.Bounds;
        var scale = Transform.LocalScale;
        // Dividing by the current scale removes it from the measured bounds: an extent of 1.5 at
        // scale 3 gives 1. A zero scale gives 0, which SetRadius checks for.
        xSpriteSize = scale.X != 0f ? bounds.Extents.X * 2f / scale.X : 0f;
        zSpriteSize = scale.Z != 0f ? bounds.Extents.Z * 2f / scale.Z : 0f;
        startFadeValue = spriteRenderer.Color.A;
    }

    public void SetRadius(float radius)
    {
        // Radius 2 with an extra 0.5 gives diameter 5, so a sprite of size 1 is scaled by 5.
        var diameter = (additionalRadiusValue + radius) * 2f;
        Transform.LocalScale = new Vector3(xSpriteSize != 0f ? diameter / xSpriteSize : 0f, 1f, zSpriteSize != 0f ? diameter / zSpriteSize : 0f);
    }

    public void Show() => Fade(startFadeValue, showAnimationInfo);

    public void Hide() => Fade(0f, hideAnimationInfo);

    private void Fade(float target, TweenAnimationInfo info)
    {
        // Stops the running fade so that two tweens do not write the alpha together.
        if (currentTween is not null && currentTween.IsActive) currentTween.Kill();
        if (spriteRenderer is null) return;
        var renderer = spriteRenderer;
        // Starting from the current alpha lets an interrupted fade turn round without a jump.
        var from = renderer.Color.A;
        currentTween = info.Setup(Tweens.Float(0f, 1f, info.Duration, v =>
        {
            var c = renderer.Color;
            renderer.Color = new Color(c.R, c.G, c.B, from + Math.Clamp(v, 0f, 1f) * (target - from));
        }), GameObject);
    }
}
