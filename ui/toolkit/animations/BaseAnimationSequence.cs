/*
 * Runs a list of animation groups in order. PlaySequence opens a new pass, PlayGroupOfPass waits
 * out a group's delay, StartGroup starts its entries together, and the last completion leads on to
 * the next group. Once the index runs past the last group, the callback fires and a looping
 * sequence schedules another pass. The pass counter ties this together: delayed starts,
 * completions and the loop coroutine carry the token they were created with and do nothing once it
 * differs from the counter.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Animations;

/// <summary>
/// Plays groups of animations one after another, each after its own unscaled delay, and can loop. Each pass has its
/// own token: completions that arrive from an interrupted pass are ignored, so they never advance the new one.
/// A looping sequence starts its next pass on the next frame, so a pass that completes within its call cannot
/// recurse without end.
/// </summary>
public class BaseAnimationSequence : Behaviour
{
    public List<AnimationsGroup> animationSequence = new();
    public Text? text;
    public bool isLoop;
    public bool shouldSetInBegin;

    private readonly List<BaseAnimation> currentPlayingAnimations = new();
    private int currentGroupIndex;
    private int pass;

    public int CurrentGroupIndex => currentGroupIndex;

    public void PlaySequence(Action? callback = null, bool isImmediately = false)
    {
        if (shouldSetInBegin)
        {
            foreach (var group in animationSequence)
            {
                if (group.animations is null) continue;
                foreach (var entry in group.animations)
                {
                    // Only entries about to show or play are put in their begin state; a Hide
                    // entry is left as it stands.
                    if (entry.invokeMethodType is InvokeMethodType.Show or InvokeMethodType.Play && entry.animation is { setInBegin: true } a)
                    {
                        a.SetInBegin();
                    }
                }
            }
        }

        currentGroupIndex = 0;
        // Must be raised before the running animations are stopped: a completion raised by
        // Stop(true) then carries an old token and cannot advance the interrupted pass.
        pass++;
        if (currentPlayingAnimations.Count > 0)
        {
            // Stops from a copy, with the list already cleared, so code run by Stop can change the
            // list without breaking the loop.
            var running = currentPlayingAnimations.ToArray();
            currentPlayingAnimations.Clear();
            foreach (var animation in running)
            {
                if (animation.IsAlive()) animation.Stop(true);
            }
        }

        PlayGroup(callback, isImmediately, 0);
    }

    /// <summary>
    /// Joins the current pass instead of opening one, so it neither stops running animations nor
    /// outdates their completions. An index at or past the group count goes straight to the
    /// callback.
    /// </summary>
    public void PlayGroup(Action? callback, bool isImmediately, int groupIndex) => PlayGroupOfPass(pass, callback, isImmediately, groupIndex);

    public void TrySetText(string info)
    {
        if (text.IsAlive()) text!.Content = info;
    }

    private void PlayGroupOfPass(int token, Action? callback, bool isImmediately, int groupIndex)
    {
        if (token != pass)
        {
            return;
        }

        currentGroupIndex = groupIndex;
        // A negative index is recorded but plays nothing and does not invoke the callback.
        if (groupIndex < 0)
        {
            return;
        }

        if (groupIndex < animationSequence.Count)
        {
            float delay = animationSequence[groupIndex].delay;
            if (delay > 0f)
            {
                // The delay is waited out even when isImmediately is set; only a delay of zero or
                // less starts the group within this call.
                Tweens.DelayedCall(delay, () => StartGroup(token, callback, isImmediately, groupIndex), ignoreTimeScale: true).SetLink(GameObject);
            }
            else
            {
                StartGroup(token, callback, isImmediately, groupIndex);
            }

            return;
        }

        callback?.Invoke();
        // The token is compared again because the callback may itself have called PlaySequence. An
        // immediate pass does not loop.
        if (isLoop && !isImmediately && token == pass && GameObject.ActiveInHierarchy)
        {
            StartCoroutine(NextPassOnNextFrame(token));
        }
    }

    private IEnumerator NextPassOnNextFrame(int token)
    {
        yield return null;
        if (token == pass)
        {
            // Passes no callback, so the one given to the first PlaySequence fires after the first
            // pass and not after each loop.
            PlaySequence();
        }
    }

    private void StartGroup(int token, Action? callback, bool isImmediately, int groupIndex)
    {
        // A new pass may have begun during the delay, so the token is checked again here.
        if (token != pass)
        {
            return;
        }

        var entries = animationSequence[groupIndex].animations;
        // Holds back the advance until the start loop has ended. Three entries that complete
        // inside their own call take the list from 3 to 0 within the loop, yet the next group
        // starts only from the last line of this method.
        bool allStarted = false;
        bool groupOver = false;

        void GroupOverWhenEmpty()
        {
            if (!groupOver && allStarted && currentPlayingAnimations.Count == 0)
            {
                groupOver = true;
                PlayGroupOfPass(token, callback, isImmediately, currentGroupIndex + 1);
            }
        }

        if (entries is not null)
        {
            // Registers every usable entry before starting one; otherwise the first quick
            // completion would find the list empty while others still wait to start.
            foreach (var entry in entries)
            {
                if (entry.invokeMethodType != InvokeMethodType.None && entry.animation is not null)
                {
                    currentPlayingAnimations.Add(entry.animation);
                }
            }

            foreach (var entry in entries)
            {
                var animation = entry.animation;
                if (entry.invokeMethodType == InvokeMethodType.None || animation is null)
                {
                    continue;
                }

                void Completed()
                {
                    // By now the list may hold the new pass's animations, and a late completion
                    // must not remove one of those.
                    if (token != pass) return;
                    currentPlayingAnimations.Remove(animation);
                    GroupOverWhenEmpty();
                }

                switch (entry.invokeMethodType)
                {
                    case InvokeMethodType.Show:
                        animation.Show(isImmediately, Completed, 0f, true);
                        break;
                    case InvokeMethodType.Hide:
                        animation.Hide(isImmediately, Completed, 0f, true);
                        break;
                    case InvokeMethodType.Play:
                        animation.Play(isImmediately, Completed);
                        break;
                }
            }
        }

        // Also reached when the group is null or has no usable entry, in which case it is over at
        // once.
        allStarted = true;
        GroupOverWhenEmpty();
    }
}
