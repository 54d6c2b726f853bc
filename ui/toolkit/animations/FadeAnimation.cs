/*
 * Drives the alpha of several elements as one animation. InitializeValues fills graphicsInfo when
 * it is empty, and from then on the show and hide methods work from that list alone. Each element
 * gets its own tween, joined into one sequence so that they run side by side. Enabling comes
 * before a fade in and disabling after a fade out, so the element is on while its alpha changes.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Animations;

/// <summary>Fades a list of graphics and canvas groups together, each between its own begin and end alpha.</summary>
public sealed class FadeAnimation : BaseAnimation
{
    public List<FadeGraphicInfo> graphicsInfo = new();
    public float beginAlpha;
    public float endAlpha = 1f;
    public bool isNeedEnableComponent = true;
    public bool isNeedDisableComponent = true;
    public List<Graphic> graphics = new();

    public override bool CanShow => base.CanShow && graphicsInfo.Count > 0;
    public override bool CanHide => base.CanHide && graphicsInfo.Count > 0;

    protected override void InitializeValues()
    {
        // Entries already present win over the graphics list, and a repeated call adds no
        // duplicates.
        if (graphicsInfo.Count > 0)
        {
            return;
        }

        // With nothing listed, the graphic on this object is used if there is one.
        if (graphics.Count == 0 && GameObject.GetComponent<Graphic>() is { } own)
        {
            graphics.Add(own);
        }

        foreach (var g in graphics)
        {
            if (g.IsAlive())
            {
                // Graphics from the plain list all share this component's begin and end alpha;
                // ones that are no longer alive are dropped.
                graphicsInfo.Add(new FadeGraphicInfo(g, beginAlpha, endAlpha));
            }
        }

        graphics.Clear();
    }

    /// <summary>What a designer's reset does: every graphic and canvas group below fades from 0 to its current alpha.</summary>
    public void ResetFromHierarchy()
    {
        // Run this while the elements have their shown alpha: one at 0.4 is stored as 0 to 0.4,
        // but one already faded out is stored as 0 to 0 and would stay invisible.
        graphicsInfo.Clear();
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(true))
        {
            graphicsInfo.Add(new FadeGraphicInfo(g, 0f, g.Color.A));
        }

        foreach (var group in GameObject.GetComponentsInChildren<CanvasGroup>(true))
        {
            graphicsInfo.Add(new FadeGraphicInfo(group, 0f, group.Alpha));
        }
    }

    public override void SetInBegin()
    {
        foreach (var info in graphicsInfo)
        {
            info.SetAlpha(info.beginAlpha);
            // Switches the element on whatever isNeedEnableComponent says; only its alpha hides
            // it.
            info.SetEnabled(true);
        }
    }

    protected override void SetShowImmediately()
    {
        foreach (var info in graphicsInfo)
        {
            if (isNeedEnableComponent) info.SetEnabled(true);
            info.SetAlpha(info.endAlpha);
        }
    }

    protected override void SetHideImmediately()
    {
        foreach (var info in graphicsInfo)
        {
            info.SetAlpha(info.beginAlpha);
            if (isNeedDisableComponent) info.SetEnabled(false);
        }
    }

    protected override Tween CreateShowTween()
    {
        var sequence = Tweens.Sequence().SetTarget(this);
        foreach (var info in graphicsInfo)
        {
            // Done while the tween is being built, not on completion, because a disabled graphic
            // would not show its fade. The alpha is not reset here.
            if (isNeedEnableComponent) info.SetEnabled(true);
            sequence.Join(AlphaTween(info, info.endAlpha, ShowDuration));
        }

        return sequence;
    }

    protected override Tween CreateHideTween()
    {
        var sequence = Tweens.Sequence().SetTarget(this);
        foreach (var info in graphicsInfo)
        {
            var entry = info;
            var tween = AlphaTween(entry, entry.beginAlpha, HideDuration);
            if (isNeedDisableComponent)
            {
                // Waits for this element's own tween to complete; disabling it earlier would cut
                // the fade short.
                tween.OnComplete(() => entry.SetEnabled(false));
            }

            sequence.Join(tween);
        }

        return sequence;
    }

    /// <summary>
    /// Passes no start value: the getter reads the component's live alpha, so a fade can set out
    /// from wherever an interrupted one stopped. The struct is copied into the closures, but the
    /// copy refers to the same component.
    /// </summary>
    private static Tween AlphaTween(FadeGraphicInfo info, float to, float duration) =>
        Tweens.To(() => info.Alpha, info.SetAlpha, to, duration).SetEase(Tweens.DefaultEase);
}
