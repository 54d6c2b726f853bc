/*
 * Shows and hides a list of animations as one screen through Extensions. Show takes the touch
 * block before the animations start, and the hide's completion releases it, so with the flag set
 * each Show needs a matching Hide.
 */
using DovraCommon.Touch;
using Engine;

namespace DovraCommon.UI.Animations;

/// <summary>A screen between two states; while <see cref="isNeedDisableTouches"/> it keeps touch input off from its show until its hide ends.</summary>
public sealed class Transition : Behaviour
{
    public List<BaseAnimation> animations = new();
    public bool isNeedDisableTouches;

    public void Show(Action? callback = null)
    {
        if (isNeedDisableTouches)
        {
            TouchManager.DisableInputStatic(this);
        }

        animations.Show(false, callback);
    }

    public void Hide(Action? callback = null)
    {
        // The callback runs before touches return, so its work is done while input is still off.
        animations.Hide(false, () =>
        {
            callback?.Invoke();
            if (isNeedDisableTouches)
            {
                TouchManager.EnableInputStatic(this);
            }
        });
    }

    public void Play(Action? shownCallback = null) => Show(() =>
    {
        shownCallback?.Invoke();
        Hide();
    });

    protected override void OnDestroy()
    {
        // Releases the block if the object is destroyed before a hide has ended; the manager may
        // already be gone by then, so its existence is checked first.
        if (isNeedDisableTouches && TouchManager.IsInstanceExist)
        {
            TouchManager.Instance.EnableInput(this);
        }
    }
}
