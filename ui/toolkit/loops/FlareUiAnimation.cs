/*
 * Moves a highlight rectangle diagonally across a control by tweening both anchored coordinates at
 * once. StartAnimation places the rectangle at the min corner and hands over to the base loop, for
 * which CreateOneCycleTween builds the sweep. Lock and Unlock wrap that flow, and
 * shouldContinueOnUnlock carries the wish to run from one to the other.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations.Loop;

/// <summary>
/// A shine sweeping over a control from the min corner to the max corner. Locking parks it at the max corner; a start
/// asked for while locked (or a sweep interrupted by the lock) runs when unlocked.
/// </summary>
public sealed class FlareUiAnimation : BaseLoopAnimation, ILockable
{
    public event Action<bool>? OnLockStateChanged;

    public RectTransform? flareRectTransform;
    public MinMaxValue minMaxPositionX = new(0f, 0f);
    public MinMaxValue minMaxPositionY = new(0f, 0f);

    private Vector2 startPosition;
    private bool shouldContinueOnUnlock;
    private bool isLocked;

    public RectTransform? FlareRectTransform => flareRectTransform;
    public bool IsLocked => isLocked;

    protected override void OnDestroy() => Tweens.Kill(this);

    public override void StartAnimation()
    {
        // Recorded before the lock check, so that a start refused below is still remembered and
        // replayed by Unlock.
        shouldContinueOnUnlock = true;
        if (isLocked)
        {
            return;
        }

        if (IsAnimationStopped && flareRectTransform is not null)
        {
            startPosition = new Vector2(minMaxPositionX.minValue, minMaxPositionY.minValue);
            flareRectTransform.AnchoredPosition = startPosition;
        }

        base.StartAnimation();
    }

    public override void StopAnimation(bool shouldComplete)
    {
        base.StopAnimation(shouldComplete);
        shouldContinueOnUnlock = false;
    }

    public void Lock()
    {
        isLocked = true;
        // Sampled before StopAnimation, which ends the loop; the flag is written after it because
        // StopAnimation clears it.
        bool wasStopped = IsAnimationStopped;
        StopAnimation(true);
        shouldContinueOnUnlock = !wasStopped;
        OnLockStateChanged?.Invoke(true);
    }

    public void Unlock()
    {
        // Must come before StartAnimation, which would otherwise return at its lock check.
        isLocked = false;
        if (shouldContinueOnUnlock)
        {
            shouldContinueOnUnlock = false;
            StartAnimation();
        }

        OnLockStateChanged?.Invoke(false);
    }

    public override void ResetAnimation()
    {
        if (flareRectTransform is not null) flareRectTransform.AnchoredPosition = startPosition;
    }

    protected override Tween CreateOneCycleTween()
    {
        var rect = flareRectTransform!;
        // Joined tweens run side by side over the same Duration. SetTarget lets Tweens.Kill(this)
        // in OnDestroy find the sequence.
        return Tweens.Sequence()
            .Join(rect.DoAnchorPosX(minMaxPositionX.maxValue, Duration))
            .Join(rect.DoAnchorPosY(minMaxPositionY.maxValue, Duration))
            .SetTarget(this);
    }
}
