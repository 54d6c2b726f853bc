/*
 * Moves a rectangle between two anchored positions. InitializeValues stores where it was placed,
 * and ComputePositions derives the begin and end positions from that point and the current offset.
 * The show and hide methods only read those two results, so ComputePositions must run again
 * whenever the offset changes.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations;

/// <summary>Slides its rectangle by <see cref="offset"/> from (or to) where it was placed.</summary>
public sealed class LocalMoveAnimation : BaseAnimation
{
    public Vector2 offset;
    public bool isEndOffset;

    private RectTransform? rectTransform;
    private Vector2 startAnchoredPosition;
    /// <summary>
    /// Working copy, so RewriteOffset leaves the public offset field unchanged.
    /// </summary>
    private Vector2 currentOffset;
    private Vector2 beginPosition;

    /// <summary>
    /// A value set from outside is used by the next show, but lasts only until ComputePositions
    /// runs again.
    /// </summary>
    public Vector2 EndPosition { get; set; }

    public override bool CanShow => base.CanShow && rectTransform.IsAlive();
    public override bool CanHide => base.CanHide && rectTransform.IsAlive();

    protected override void InitializeValues()
    {
        rectTransform = Transform as RectTransform;
        startAnchoredPosition = rectTransform?.AnchoredPosition ?? Vector2.Zero;
        currentOffset = offset;
        ComputePositions();
    }

    /// <summary>Uses a new offset from the stored start; a hidden element that starts from its begin state moves there at once.</summary>
    public void RewriteOffset(Vector2 newOffset)
    {
        // Replaces the former offset; offsets do not add up, because both positions are measured
        // from the stored start.
        currentOffset = newOffset;
        ComputePositions();
        // With isEndOffset the begin position is the placed one, which a new offset does not
        // alter, so there is nothing to move.
        if (!isEndOffset && !IsShow && setInBegin)
        {
            SetInBegin();
        }
    }

    private void ComputePositions()
    {
        // Placed at (100, 50) with offset (0, -200), it normally slides from (100, -150) to (100,
        // 50); with isEndOffset it goes from (100, 50) to (100, -150).
        if (isEndOffset)
        {
            beginPosition = startAnchoredPosition;
            EndPosition = startAnchoredPosition + currentOffset;
        }
        else
        {
            beginPosition = startAnchoredPosition + currentOffset;
            EndPosition = startAnchoredPosition;
        }
    }

    public override void SetInBegin() => rectTransform!.AnchoredPosition = beginPosition;

    protected override void SetShowImmediately() => rectTransform!.AnchoredPosition = EndPosition;

    protected override Tween CreateShowTween() => rectTransform!.DoAnchorPos(EndPosition, ShowDuration);

    protected override void SetHideImmediately() => rectTransform!.AnchoredPosition = beginPosition;

    protected override Tween CreateHideTween() => rectTransform!.DoAnchorPos(beginPosition, HideDuration);
}
