/*
 * Supplies BaseAnimation with two uniform scales, applied at once or by tween. The shown scale can
 * be overridden at run time through EndScale without touching the endScale field.
 */
using System.Numerics;
using Engine.Tweening;

namespace DovraCommon.UI.Animations;

/// <summary>Scales its object uniformly from <see cref="beginScale"/> (hidden) to <see cref="EndScale"/> (shown).</summary>
public class ScaleAnimation : BaseAnimation
{
    public float beginScale;
    public float endScale = 1f;

    /// <summary>
    /// Null means no override, so an override of 0 is still honoured.
    /// </summary>
    private float? currentEndScale;

    public float EndScale
    {
        get => currentEndScale ?? endScale;
        set => currentEndScale = value;
    }

    protected override void InitializeValues()
    {
    }

    public override void SetInBegin() => Transform.LocalScale = new Vector3(beginScale);

    protected override void SetShowImmediately() => Transform.LocalScale = new Vector3(EndScale);

    /// <summary>
    /// EndScale is read when the tween is created; a value set during a show counts from the next
    /// one.
    /// </summary>
    protected override Tween CreateShowTween() => Transform.DoScale(EndScale, ShowDuration);

    protected override void SetHideImmediately() => Transform.LocalScale = new Vector3(beginScale);

    protected override Tween CreateHideTween() => Transform.DoScale(beginScale, HideDuration);
}
