/*
 * Moves and scales one item through a timed sequence, leaving the actual drawing to a subclass.
 * The constructor rolls the random offsets once and fixes the curve's points; StartFly then places
 * the item and builds the steps: wait, move to the first point, wait again, fly the curve, report
 * the index. Tweens write through SetPosition and SetItemScale, which record the value before
 * handing it to the subclass. StopFly ends the sequence early.
 */
using System.Numerics;
using DovraCommon.Extensions;
using DovraCommon.Utils;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Fly;

/// <summary>
/// One flying item: from the start it moves to its own first point near it, waits its turn and flies along a
/// quadratic curve to the end, scaling as it goes. The whole timeline is one sequence in scaled time.
/// </summary>
public abstract class FlyingItem
{
    protected readonly Vector3 startPosition;
    /// <summary>
    /// The first stop and also the start of the curve: the start position plus a random offset,
    /// chosen once per item so that items spread out.
    /// </summary>
    protected readonly Vector3 beforeStartToEndPostion;
    protected readonly Vector3 resultEndPosition;
    protected readonly FlyAnimationConfig config;
    protected readonly int itemIndex;
    protected readonly Vector3 middlePosition;
    protected readonly List<Vector3> bezierPoints;
    protected Vector3 currentPosition;
    protected Sequence? mainSequence;
    private float currentScale;

    protected FlyingItem(int itemIndex, Vector3 startPosition, Vector3 endPosition, FlyAnimationConfig config)
    {
        this.itemIndex = itemIndex;
        this.startPosition = startPosition;
        this.config = config;
        beforeStartToEndPostion = startPosition + config.startFlyPositionOffsets.RandomValue();
        resultEndPosition = endPosition + config.endPositionOffsets.RandomValue();
        // The control point that bends the curve. From a first point at x = 0 to an end at x = 10
        // the midpoint is 5, and a random offset of 2 in x moves it to 7; a zero offset gives a
        // straight path.
        middlePosition = (endPosition + beforeStartToEndPostion) / 2f + config.minMaxBezierOffset.RandomValue();
        bezierPoints = new List<Vector3> { beforeStartToEndPostion, middlePosition, endPosition };
    }

    public int ItemIndex => itemIndex;
    public Vector3 FirstPoint => beforeStartToEndPostion;
    public Vector3 CurrentPosition => currentPosition;
    public IReadOnlyList<Vector3> BezierPoints => bezierPoints;

    /// <summary>The object the timeline dies with, if any.</summary>
    protected virtual GameObject? LinkObject => null;

    public void StartFly(Action<int> onFlew)
    {
        // Position and scale are set before the tweens are built, because their getters read
        // currentPosition and currentScale.
        SetPosition(startPosition);
        SetItemScale(config.startScale);
        var c = config;
        var sequence = Tweens.Sequence();
        // Later items wait longer. With a base delay of 0.2, a step of 0.1 and index 3 this
        // interval is 0.5, and the extra base delay below brings the total to 0.7.
        sequence.AppendInterval(c.delayBeforeSetStartPosition + itemIndex * c.delayBetweenItemsToSetStartPosition);
        if (c.delayBeforeSetStartPosition > 0f)
        {
            // The base delay is counted a second time before the first move, as the designers' timings expect.
            sequence.AppendInterval(c.delayBeforeSetStartPosition);
        }

        if (c.shouldSetStartPositionImmediately)
        {
            sequence.AppendCallback(() => SetPosition(beforeStartToEndPostion));
        }
        else
        {
            var move = Tweens.To(() => currentPosition, SetPosition, beforeStartToEndPostion, c.moveToStartFlyPositionAnimationInfo.Duration);
            sequence.Append(c.moveToStartFlyPositionAnimationInfo.Setup(move));
        }

        // Equal scales need no tween; otherwise it is joined to the preceding step and not
        // appended, so it adds no separate turn to the sequence.
        if (!c.startScale.Approximately(c.beforeFlyToEndScale))
        {
            sequence.Join(ScaleTween(c.beforeFlyToEndScale, c.beforeFlyToEndScaleAnimationInfo));
        }

        if (c.delayBetweenItemsToEndFly > 0f)
        {
            // This stagger comes on top of the one before the first move: with a step of 0.1, item
            // 0 waits no longer and item 3 waits another 0.3.
            sequence.AppendInterval(itemIndex * c.delayBetweenItemsToEndFly);
        }

        if (c.delayBeforeFlyToEnd > 0f)
        {
            sequence.AppendInterval(c.delayBeforeFlyToEnd);
        }

        // The tween drives the curve parameter and not a position: 0 is the first point, 1 the
        // end, and the easing from Setup changes the pace along the curve.
        var fly = Tweens.Float(0f, 1f, c.moveToEndPositionAnimationInfo.Duration,
            f => SetPosition(BezierCurveHelper.GetBezierPositionForTime(f, bezierPoints)));
        sequence.Append(c.moveToEndPositionAnimationInfo.Setup(fly));
        if (!c.beforeFlyToEndScale.Approximately(c.endScale))
        {
            sequence.Join(ScaleTween(c.endScale, c.endScaleAnimationInfo));
        }

        sequence.OnComplete(() => onFlew(itemIndex));
        if (LinkObject is { } link) sequence.SetLink(link);
        mainSequence = sequence;
    }

    /// <summary>
    /// Can be called before a start or repeatedly, since a null or inactive sequence is not killed.
    /// The item keeps the position and scale it had reached.
    /// </summary>
    public void StopFly()
    {
        if (mainSequence is { IsActive: true } sequence) sequence.Kill();
        mainSequence = null;
    }

    public void SetPosition(Vector3 position)
    {
        currentPosition = position;
        SetPositionToItem(position);
    }

    protected abstract void SetPositionToItem(Vector3 position);

    protected abstract void SetScale(float scale);

    private void SetItemScale(float scale)
    {
        // Remembered here because subclasses only accept a scale and offer no way to read it back
        // for the next tween.
        currentScale = scale;
        SetScale(scale);
    }

    private Tween ScaleTween(float to, DovraCommon.UI.Animations.Elements.TweenAnimationInfo info) =>
        info.Setup(Tweens.To(() => currentScale, SetItemScale, to, info.Duration));
}
