using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace View.Player;

/// <summary>A short-lived mark the unit leaves on each cell it crosses: it fades and shrinks away.</summary>
public class TrailView : Behaviour
{
    public SpriteRenderer? trailSpriteRenderer;
    public TweenAnimationInfo fadeAnimationInfo = new(0.35f, 0.05f);
    public TweenAnimationInfo scaleAnimationInfo = new(0.35f, 0.05f);

    private float defaultFade = 1f;
    private Tween? fadeTween;
    private Tween? scaleTween;

    protected override void Awake()
    {
        if (trailSpriteRenderer is not null) defaultFade = trailSpriteRenderer.Color.A;
    }

    protected override void OnDisable() => KillTweens();

    public void Initialize(float scale, int sortingOrder)
    {
        if (trailSpriteRenderer is not null) trailSpriteRenderer.SortingOrder = sortingOrder;
        SetAlpha(defaultFade);
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    public void Hide(Action? callback)
    {
        KillTweens();
        var from = trailSpriteRenderer?.Color.A ?? 0f;
        var startScale = Transform.LocalScale;
        var remaining = 2;
        void Done()
        {
            remaining--;
            if (remaining == 0) callback?.Invoke();
        }

        fadeTween = fadeAnimationInfo.Setup(Tweens.Float(from, 0f, fadeAnimationInfo.Duration, SetAlpha), GameObject).OnComplete(Done);
        scaleTween = scaleAnimationInfo.Setup(
            Tweens.Float(0f, 1f, scaleAnimationInfo.Duration, v => Transform.LocalScale = Vector3.Lerp(startScale, Vector3.Zero, v)), GameObject).OnComplete(Done);
    }

    public void SetAlpha(float alpha)
    {
        if (trailSpriteRenderer is null) return;
        var c = trailSpriteRenderer.Color;
        trailSpriteRenderer.Color = new Color(c.R, c.G, c.B, alpha);
    }

    private void KillTweens()
    {
        fadeTween?.Kill();
        scaleTween?.Kill();
        fadeTween = null;
        scaleTween = null;
    }
}
