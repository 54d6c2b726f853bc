/*
 * Applies one request to a whole list. Show, Hide and Play first compare the elements' times to
 * choose the carrier, then start the elements in list order and hand the callback to the carrier
 * alone. An empty list has no carrier, so its callback runs at once.
 */
namespace DovraCommon.UI.Animations;

/// <summary>
/// Group operations over a list of animations. Every request is forced, and the one callback goes to the carrier,
/// the first element with the longest time, so it fires once when that element finishes.
/// </summary>
public static class Extensions
{
    public static void Show(this IReadOnlyList<BaseAnimation> animations, bool isImmediately = false, Action? callback = null, float additionalDelay = 0f)
    {
        if (animations.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        int carrier = 0;
        float longest = animations[0].ShowTime;
        for (int i = 1; i < animations.Count; i++)
        {
            float time = animations[i].ShowTime;
            // The strict comparison keeps the first of equal times: 0.3, 0.5, 0.5 makes element 1
            // the carrier.
            if (time > longest)
            {
                longest = time;
                carrier = i;
            }
        }

        for (int i = 0; i < animations.Count; i++)
        {
            animations[i].Show(isImmediately, i == carrier ? callback : null, additionalDelay, true);
        }
    }

    /// <summary>Hides every element; returns the longest hide time (0 when immediate).</summary>
    public static float Hide(this IReadOnlyList<BaseAnimation> animations, bool isImmediately = false, Action? callback = null, float additionalDelay = 0f)
    {
        if (animations.Count == 0)
        {
            callback?.Invoke();
            return 0f;
        }

        int carrier = 0;
        float longest = 0f;
        // An immediate hide reads no times, so element 0 carries the callback and the result stays
        // 0. The same element carries it when no hide time is above 0.
        if (!isImmediately)
        {
            for (int i = 0; i < animations.Count; i++)
            {
                float time = animations[i].HideTime;
                if (time > longest)
                {
                    longest = time;
                    carrier = i;
                }
            }
        }

        for (int i = 0; i < animations.Count; i++)
        {
            animations[i].Hide(isImmediately, i == carrier ? callback : null, additionalDelay, true);
        }

        // The additional delay is not included: a longest time of 0.4 with a delay of 0.2 still
        // returns 0.4.
        return longest;
    }

    public static void Play(this IReadOnlyList<BaseAnimation> animations, Action? callback = null)
    {
        // With no callback there is no carrier to choose, so the times are not read.
        if (callback is null)
        {
            for (int i = 0; i < animations.Count; i++)
            {
                animations[i].Play();
            }

            return;
        }

        if (animations.Count == 0)
        {
            callback();
            return;
        }

        int carrier = 0;
        // A play is measured as show plus hide. An element with 0.2 and 0.6 totals 0.8 and beats
        // one with 0.5 and 0.1, although its show is shorter.
        float longest = animations[0].ShowTime + animations[0].HideTime;
        for (int i = 1; i < animations.Count; i++)
        {
            float time = animations[i].ShowTime + animations[i].HideTime;
            if (time > longest)
            {
                longest = time;
                carrier = i;
            }
        }

        for (int i = 0; i < animations.Count; i++)
        {
            animations[i].Play(false, i == carrier ? callback : null);
        }
    }

    /// <summary>
    /// Passes isNeedComplete on to each element; an empty list does nothing.
    /// </summary>
    public static void Stop(this IReadOnlyList<BaseAnimation> animations, bool isNeedComplete = false)
    {
        for (int i = 0; i < animations.Count; i++)
        {
            animations[i].Stop(isNeedComplete);
        }
    }
}
