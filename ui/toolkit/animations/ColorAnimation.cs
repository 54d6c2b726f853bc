/*
 * Supplies BaseAnimation with two colours and the ways to reach them, at once or by tween.
 * InitializeValues must run first: it finds the graphic and fixes both colours, and without a live
 * graphic CanShow and CanHide are false.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Animations;

/// <summary>Tints its graphic between a start (hidden) and an end (shown) colour.</summary>
public sealed class ColorAnimation : BaseAnimation
{
    public Color color = Color.White;
    public bool isEndColor;

    private Graphic? graphic;
    private Color startColor;
    private Color endColor;

    public override bool CanShow => base.CanShow && graphic.IsAlive();
    public override bool CanHide => base.CanHide && graphic.IsAlive();

    protected override void InitializeValues()
    {
        graphic = GameObject.GetComponent<Graphic>();
        var current = graphic?.Color ?? Color.White;
        // The graphic's present colour takes one end and the color field the other. When the field
        // is the hidden end, the graphic is tinted right away.
        if (isEndColor)
        {
            startColor = current;
            endColor = color;
        }
        else
        {
            startColor = color;
            endColor = current;
            if (graphic is not null)
            {
                graphic.Color = startColor;
            }
        }
    }

    /// <summary>
    /// Does nothing: InitializeValues already leaves the graphic at its start colour. A call after
    /// a show therefore keeps the shown colour.
    /// </summary>
    public override void SetInBegin()
    {
    }

    protected override void SetShowImmediately() => graphic!.Color = endColor;

    protected override Tween CreateShowTween() => graphic!.DoColor(endColor, ShowDuration);

    protected override void SetHideImmediately() => graphic!.Color = startColor;

    protected override Tween CreateHideTween() => graphic!.DoColor(startColor, HideDuration);
}
