/*
 * Passes play, show, hide and stop requests to one list of animations. Play, Show and Hide first
 * refresh the begin and end values when shouldRecalculateValuesEveryTime is set; Stop does not.
 */
using Engine;

namespace DovraCommon.UI.Animations;

/// <summary>An element whose animations are driven together as one group.</summary>
public class AnimatedElement : Behaviour
{
    public BaseAnimationList animations = new();
    public bool shouldRecalculateValuesEveryTime;

    public void Play(Action? callback = null)
    {
        RecalculateWhenAsked();
        animations.Play(callback);
    }

    public void Show(Action? callback = null, float additionalDelay = 0f)
    {
        RecalculateWhenAsked();
        animations.Show(false, callback, additionalDelay);
    }

    public void Hide(Action? callback = null, float additionalDelay = 0f)
    {
        RecalculateWhenAsked();
        animations.Hide(false, callback, additionalDelay);
    }

    public void Stop() => animations.Stop(false);

    private void RecalculateWhenAsked()
    {
        // When the flag is off, the animations keep the values they computed earlier, so a layout
        // change since then is not picked up.
        if (!shouldRecalculateValuesEveryTime)
        {
            return;
        }

        foreach (var animation in animations)
        {
            animation.RecalculateValues();
        }
    }
}
