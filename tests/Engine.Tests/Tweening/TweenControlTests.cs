/*
 * Checks the outside controls of a tween: kill, complete, pause and play, and the manager's lookup
 * by id or target. Tests advance a linear TweenManager by hand to a chosen moment, apply a
 * control, and often update once more to prove that nothing else happens. Value, completion count,
 * kill count and IsActive are compared together, because a control can get one right and another
 * wrong. Auto kill decides whether a completed tween leaves the manager or stays active.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenControlTests
{
    private readonly TweenManager manager = new() { DefaultEase = Ease.Linear };

    /// <summary>
    /// Moments at which a control is applied; the test maps them to 0.25 s, 1 s and 2 s of scaled
    /// time.
    /// </summary>
    public enum Phase
    {
        InDelay,
        Midway,
        AfterEnd,
    }

    public enum Control
    {
        Kill,
        KillAndComplete,
        Complete,
        CompleteWithoutCallbacks,
    }

    // A 3 -> 10 tween over 1 s after a 0.5 s delay.
    [Theory]
    [InlineData(Phase.InDelay, true, Control.Kill, 3f, 0, 1, false)]
    [InlineData(Phase.InDelay, true, Control.KillAndComplete, 10f, 1, 1, false)]
    [InlineData(Phase.InDelay, true, Control.Complete, 10f, 1, 1, false)]
    [InlineData(Phase.InDelay, true, Control.CompleteWithoutCallbacks, 10f, 0, 1, false)]
    [InlineData(Phase.Midway, true, Control.Kill, 6.5f, 0, 1, false)]
    [InlineData(Phase.Midway, true, Control.KillAndComplete, 10f, 1, 1, false)]
    [InlineData(Phase.Midway, true, Control.Complete, 10f, 1, 1, false)]
    [InlineData(Phase.Midway, true, Control.CompleteWithoutCallbacks, 10f, 0, 1, false)]
    [InlineData(Phase.Midway, false, Control.Complete, 10f, 1, 0, true)]
    [InlineData(Phase.AfterEnd, true, Control.KillAndComplete, 10f, 1, 1, false)]
    [InlineData(Phase.AfterEnd, true, Control.Complete, 10f, 1, 1, false)]
    [InlineData(Phase.AfterEnd, false, Control.Complete, 10f, 1, 0, true)]
    [InlineData(Phase.AfterEnd, false, Control.KillAndComplete, 10f, 1, 1, false)]
    public void KillAndCompleteBeforeTheStartMidwayAndAfterTheEnd(
        Phase phase, bool autoKill, Control action, float expectedValue, int expectedCompletes, int expectedKills,
        bool expectedActive)
    {
        float value = 3f;
        int completes = 0;
        int kills = 0;
        var tween = manager.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetAutoKill(autoKill)
            .OnComplete(() => completes++).OnKill(() => kills++);
        // With the 0.5 s delay, 1 s is halfway through the run: 3 + 0.5 x 7 = 6.5. At 2 s the run
        // has been over for half a second.
        manager.Update(phase switch { Phase.InDelay => 0.25f, Phase.Midway => 1f, _ => 2f }, 0f);

        switch (action)
        {
            case Control.Kill: tween.Kill(); break;
            case Control.KillAndComplete: tween.Kill(complete: true); break;
            case Control.Complete: tween.Complete(); break;
            case Control.CompleteWithoutCallbacks: tween.Complete(withCallbacks: false); break;
        }
        manager.Update(1f, 1f); // nothing may happen afterwards

        Assert.Equal(expectedValue, value, 5);
        // In the AfterEnd rows the one completion came from the natural end, so a later Complete
        // or Kill(complete: true) must not raise it to 2.
        Assert.Equal(expectedCompletes, completes);
        // Auto kill makes completion count as a kill too. With it off, only an explicit Kill
        // raises this, and the tween otherwise stays active.
        Assert.Equal(expectedKills, kills);
        Assert.Equal(expectedActive, tween.IsActive);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop()
    {
        float value = 0f;
        int completes = 0;
        var tween = manager.To(() => value, v => value = v, 10f, 1f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completes++);
        manager.Update(1.5f, 0f); // going back
        // An endless tween has no last loop to jump to, so completion takes the end of the current
        // one. The second yoyo loop runs from 10 back to 0, hence the expected 0.
        tween.Complete();
        Assert.Equal((0f, 1, false), (value, completes, tween.IsActive));
    }

    [Fact]
    public void Pause_stops_the_clock_and_play_resumes_it()
    {
        float value = 0f;
        var tween = manager.To(() => value, v => value = v, 10f, 1f);
        manager.Update(0.25f, 0f);
        tween.Pause();
        manager.Update(0.5f, 0.5f);
        Assert.Equal((2.5f, false), (value, tween.IsPlaying));
        tween.Play();
        // Time spent paused is dropped, not caught up: 0.25 s before the pause plus 0.5 s after it
        // give 7.5.
        manager.Update(0.5f, 0.5f);
        Assert.Equal(7.5f, value, 5);
    }

    [Fact]
    public void Kill_and_complete_by_id_or_target_reach_only_matching_top_level_tweens()
    {
        float a = 0f, b = 0f, c = 0f, nested = 0f;
        // The same object serves as target of one tween and id of another, to show that a lookup
        // by it finds both.
        var owner = new object();
        manager.To(() => a, v => a = v, 1f, 1f).SetId("hide_canvas");
        manager.To(() => b, v => b = v, 1f, 1f).SetTarget(owner);
        manager.To(() => c, v => c = v, 1f, 1f).SetId(owner);
        var sequence = manager.Sequence().SetId("other");
        // Shares its id with the first tween, but belongs to the sequence once appended, so the
        // manager's Complete below counts 1 and not 2.
        sequence.Append(manager.To(() => nested, v => nested = v, 1f, 1f).SetId("hide_canvas"));

        // Ids compare by value: a new string with the same text finds the tween.
        Assert.Equal(1, manager.Complete(new string("hide_canvas".AsSpan())));
        Assert.Equal(1f, a);
        Assert.Equal(0f, nested); // a tween inside a sequence is reached through its sequence only

        Assert.True(manager.IsTweening(owner));
        Assert.Equal(2, manager.Kill(owner)); // one by target, one by id
        Assert.False(manager.IsTweening(owner));
        manager.Update(0.5f, 0.5f);
        // The killed tweens stay at 0 because they never had an update, while the nested one is
        // carried on by its sequence to 0.5.
        Assert.Equal((0f, 0f, 0.5f), (b, c, nested));
        Assert.True(manager.IsTweening("other"));
    }

    [Fact]
    public void Completing_an_id_runs_its_waiting_delayed_calls_once_and_leaves_the_others_waiting()
    {
        var pending = new object();
        var calls = new List<string>();
        manager.DelayedCall(2f, () => calls.Add("first"), ignoreTimeScale: true).SetId(pending);
        manager.DelayedCall(3f, () => calls.Add("second"), ignoreTimeScale: true).SetId(pending);
        manager.DelayedCall(2f, () => calls.Add("other"), ignoreTimeScale: true).SetId("end");
        // Half a second is short of the 2 s and 3 s delays, so the calls are still waiting when
        // Complete forces them.
        manager.Update(0.5f, 0.5f);

        Assert.Equal(2, manager.Complete(pending));
        Assert.Equal(new[] { "first", "second" }, calls);
        // Long enough for the three delays to have passed, so a call that Complete had failed to
        // finish would show up twice in the list.
        manager.Update(5f, 5f);
        Assert.Equal(new[] { "first", "second", "other" }, calls);
    }

    [Fact]
    public void A_tween_is_told_from_a_sequence()
    {
        float value = 0f;
        Assert.False(manager.To(() => value, v => value = v, 1f, 1f).IsSequence);
        Assert.False(manager.DelayedCall(1f, () => { }).IsSequence);
        Assert.True(manager.Sequence().IsSequence);
    }
}
