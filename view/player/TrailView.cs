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

    // A pooled piece hides again and again: its two tweens are made once and replayed.
    private Tween? fadeTween;
    private Tween? scaleTween;
    private Action<float>? applyFade;
    private Action<float>? applyScale;
    private Action? onPartHidden;
    private float fadeFrom;
    private Vector3 scaleFrom;
    private int remaining;
    private Action? hiddenCallback;
    private Action<TrailView>? hiddenTrailCallback;

    protected override void Awake()
    {
        if (trailSpriteRenderer is not null) defaultFade = trailSpriteRenderer.Color.A;
    }

    protected override void OnDisable() => StopTweens();

    protected override void OnDestroy()
    {
        fadeTween?.Kill();
        scaleTween?.Kill();
        fadeTween = null;
        scaleTween = null;
    }

    public void Initialize(float scale, int sortingOrder)
    {
        if (trailSpriteRenderer is not null) trailSpriteRenderer.SortingOrder = sortingOrder;
        SetAlpha(defaultFade);
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>Fades and shrinks the piece away; <paramref name="callback"/> runs once both are done.</summary>
    public void Hide(Action? callback)
    {
        StartHide();
        hiddenCallback = callback;
    }

    /// <summary>The same, handing the piece to <paramref name="callback"/>, which one delegate can serve for every piece.</summary>
    public void Hide(Action<TrailView>? callback)
    {
        StartHide();
        hiddenTrailCallback = callback;
    }

    public void SetAlpha(float alpha)
    {
        if (trailSpriteRenderer is null) return;
        var c = trailSpriteRenderer.Color;
        trailSpriteRenderer.Color = new Color(c.R, c.G, c.B, alpha);
    }

    private void StartHide()
    {
        // A hide that is still running is dropped with its callback.
        StopTweens();
        fadeFrom = trailSpriteRenderer?.Color.A ?? 0f;
        scaleFrom = Transform.LocalScale;
        remaining = 2;
        onPartHidden ??= PartHidden;
        fadeTween = fadeAnimationInfo.Replay(fadeTween, applyFade ??= v => SetAlpha(fadeFrom + (0f - fadeFrom) * v), GameObject, onPartHidden);
        scaleTween = scaleAnimationInfo.Replay(scaleTween, applyScale ??= v => Transform.LocalScale = Vector3.Lerp(scaleFrom, Vector3.Zero, v), GameObject, onPartHidden);
    }

    private void PartHidden()
    {
        if (--remaining != 0) return;
        var callback = hiddenCallback;
        var trailCallback = hiddenTrailCallback;
        hiddenCallback = null;
        hiddenTrailCallback = null;
        callback?.Invoke();
        trailCallback?.Invoke(this);
    }

    private void StopTweens()
    {
        fadeTween?.Pause();
        scaleTween?.Pause();
        hiddenCallback = null;
        hiddenTrailCallback = null;
        remaining = 0;
    }
}
