/*
 * Checks how a Sequence places tweens, intervals and callbacks on one timeline and governs them
 * through delays, loops, completion, restart and kill. Time moves only when a test calls
 * manager.Update, directly or through Step, so each result can be worked out by hand. Record
 * writes start and end times to the log, read from the test's own clock. Step sizes are binary
 * fractions, which floats add up without rounding.
 */
using Engine.Tweening;
using static System.FormattableString;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Linear by default, so a tween's value shows directly how far it has run.
    /// </summary>
    private readonly TweenManager manager = new() { DefaultEase = Ease.Linear };
    private readonly List<string> log = new();
    private float clock;

    private void Step(float deltaTime, int times)
    {
        for (int i = 0; i < times; i++)
        {
            // The clock moves before the update, so callbacks run inside it log the time at the
            // end of the step.
            clock += deltaTime;
            manager.Update(deltaTime, deltaTime);
        }
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point the same under any culture, as the log is
    /// compared as text.
    /// </summary>
    private T Record<T>(T tween, string name) where T : Tween =>
        tween.OnStart(() => log.Add(Invariant($"{name} start {clock}"))).OnComplete(() => log.Add(Invariant($"{name} end {clock}")));

    [Fact]
    public void Nested_delays_place_every_child_on_the_timeline()
    {
        float a = 0f, b = 0f, c = 0f;
        // Its own delay, the child's delay and the child's run add up to 0.25 + 0.25 + 0.5 = 1 s,
        // the room it takes in the outer timeline.
        var inner = Record(manager.Sequence(), "inner").SetDelay(0.25f);
        inner.Append(Record(manager.To(() => c, v => c = v, 1f, 0.5f).SetDelay(0.25f), "c"));
        var outer = Record(manager.Sequence(), "outer").SetDelay(0.5f)
            .Append(Record(manager.To(() => a, v => a = v, 1f, 1f).SetDelay(0.5f), "a")) // 0 .. 1.5
            .Join(Record(manager.To(() => b, v => b = v, 1f, 0.5f), "b")) // 0 .. 0.5
            .AppendInterval(0.5f) // 1.5 .. 2
            .Append(inner) // 2 .. 3, its child moving from 2.5
            .AppendCallback(() => log.Add(Invariant($"callback {clock}")))
            .InsertCallback(1f, () => log.Add(Invariant($"inserted {clock}")));
        // The sequence's own 0.5 s delay is not part of its duration; the delays of its children
        // are.
        Assert.Equal(3f, outer.Duration);

        Step(0.25f, 6); // 1.5 s: the outer delay is over and a is halfway
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        // Up to 4 s, past the end at 0.5 + 3 = 3.5. Inner starts at 0.5 + 2 + 0.25 = 2.75. The
        // inserted callback was added last but fires at 0.5 + 1 = 1.5, since position decides and
        // not the order of adding.
        Step(0.25f, 10);

        // Times are the outer clock: the outer delay (0.5 s) comes before everything.
        Assert.Equal(new[]
        {
            "outer start 0.5", "b start 0.5", "a start 1", "b end 1", "inserted 1.5", "a end 2",
            "inner start 2.75", "c start 3", "c end 3.5", "inner end 3.5", "callback 3.5", "outer end 3.5",
        }, log);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
        Assert.False(outer.IsActive);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void The_sequences_ease_and_time_base_govern_its_children()
    {
        float value = 0f;
        // The child asks for scaled time, but the sequence's setting wins. Its InQuad also shapes
        // the timeline: halfway through, 0.5 * 0.5 = 0.25.
        var sequence = manager.Sequence().SetEase(Ease.InQuad).SetUpdate(true)
            .Append(manager.To(() => value, v => value = v, 1f, 1f).SetUpdate(false));
        manager.Update(0f, 0.5f); // scaled time stands still; the sequence runs on real time
        Assert.Equal(0.25f, value, 5);
        Assert.True(sequence.IsPlaying);
    }

    [Fact]
    public void Restart_loops_rewind_every_child_to_its_first_start()
    {
        float x = 0f;
        float alpha = 1f;
        int callbacks = 0;
        int stepCompletes = 0;
        manager.Sequence().SetLoops(2).OnStepComplete(() => stepCompletes++)
            .Append(manager.To(() => x, v => x = v, 1f, 1f))
            .Append(manager.To(() => x, v => x = v, 2f, 1f)) // continues from where the first ended
            .Append(manager.To(() => alpha, v => alpha = v, 0f, 1f))
            .AppendCallback(() => callbacks++);
        // The second pass must begin at x = 0, not at the 1 where the second tween starts, and
        // alpha must be back at 1 though its tween's turn has not come.
        Step(0.5f, 7); // 3.5 s: 0.5 s into the second pass
        Assert.Equal((0.5f, 1f, 1, 1), (x, alpha, callbacks, stepCompletes));
        // 12 steps make 6 s, which is two full passes of 3 s, so both counters reach 2.
        Step(0.5f, 5);
        Assert.Equal((2f, 0f, 2, 2), (x, alpha, callbacks, stepCompletes));
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backwards()
    {
        float x = 0f;
        int callbacks = 0;
        var sequence = manager.Sequence().SetLoops(2, LoopType.Yoyo)
            .Append(manager.To(() => x, v => x = v, 1f, 1f))
            .Append(manager.To(() => x, v => x = v, 3f, 1f))
            .AppendCallback(() => callbacks++);
        // The timeline is 2 s long, so 2.5 s plays back to 1.5 s: halfway through the second
        // tween, between 1 and 3.
        Step(0.5f, 5); // 2.5 s: half a second back from the end
        Assert.Equal(2f, x, 5);
        // At 3.5 s the position is 0.5 s, now within the first tween and halfway from 0 to 1.
        Step(0.5f, 2);
        Assert.Equal(0.5f, x, 5);
        Step(0.5f, 1);
        // The callback at the turning point ran once and is not repeated on the way back; after
        // both passes the sequence is no longer active.
        Assert.Equal((0f, 1, false), (x, callbacks, sequence.IsActive));
    }

    [Fact]
    public void Completing_a_sequence_runs_out_its_children_with_or_without_callbacks()
    {
        float a = 0f, b = 0f;
        int childCompletes = 0;
        int callbacks = 0;
        var withCallbacks = manager.Sequence()
            .Append(manager.To(() => a, v => a = v, 1f, 1f).OnComplete(() => childCompletes++))
            .AppendCallback(() => callbacks++);
        var silent = manager.Sequence()
            .Append(manager.To(() => b, v => b = v, 1f, 1f).OnComplete(() => childCompletes++))
            .AppendCallback(() => callbacks++);
        manager.Update(0.25f, 0.25f);
        withCallbacks.Complete();
        // Still brings b to its end value, but mutes the child's OnComplete as well as the
        // appended callback, so both counts stay at 1.
        silent.Complete(withCallbacks: false);
        Assert.Equal((1f, 1f, 1, 1), (a, b, childCompletes, callbacks));
    }

    [Fact]
    public void Restarting_a_completed_sequence_replays_it_from_the_start()
    {
        float x = 0f;
        int callbacks = 0;
        // Without SetAutoKill(false) the sequence would be killed on completion and could not be
        // restarted.
        var sequence = manager.Sequence().SetAutoKill(false).SetDelay(0.5f)
            .Append(manager.To(() => x, v => x = v, 4f, 1f))
            .AppendCallback(() => callbacks++);
        // 2 s covers the 0.5 s delay and the 1 s tween with time to spare.
        Step(0.5f, 4);
        Assert.Equal((4f, 1, true), (x, callbacks, sequence.IsComplete));
        // Puts x back to 0 at once, before any update. As the delay is skipped, the next 0.5 s
        // already brings x to half of 4.
        sequence.Restart(includeDelay: false);
        Assert.Equal(0f, x);
        Step(0.5f, 1);
        Assert.Equal(2f, x, 5);
        Step(0.5f, 1);
        Assert.Equal((4f, 2), (x, callbacks));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_stops_its_callbacks()
    {
        float value = 0f;
        int callbacks = 0;
        int childKills = 0;
        var child = manager.To(() => value, v => value = v, 1f, 1f).OnKill(() => childKills++);
        var sequence = manager.Sequence().Append(child).AppendCallback(() => callbacks++);
        manager.Update(0.5f, 0.5f);
        child.Kill(); // children are controlled through their sequence: ignored
        Assert.True(child.IsActive);
        // The child goes with its sequence and gets its OnKill once. Its value stays at 0.5, and
        // the update that follows no longer reaches the callback.
        sequence.Kill();
        manager.Update(1f, 1f);
        Assert.Equal((0.5f, 0, 1, false), (value, callbacks, childKills, child.IsActive));
    }

    [Fact]
    public void Only_fresh_tweens_join_and_only_unstarted_sequences_change()
    {
        float value = 0f;
        var running = manager.To(() => value, v => value = v, 1f, 1f);
        var sequence = manager.Sequence().AppendInterval(1f);
        // Starts both the tween and the sequence, which from here on closes the one to joining and
        // the other to changes.
        manager.Update(0.25f, 0.25f);
        float other = 0f;
        var fresh = manager.To(() => other, v => other = v, 5f, 1f);
        // Both calls are ignored without an exception: the duration stays 1, and fresh is left
        // un-nested.
        sequence.Append(fresh).AppendInterval(3f);
        // The refusal works from the other side too: the sequence is new, but the tween has
        // already started.
        manager.Sequence().Append(running);

        Assert.Equal(1f, sequence.Duration);
        Assert.False(running.IsNested);
        Assert.False(fresh.IsNested);
        manager.Update(0.25f, 0.25f);
        Assert.Equal(0.5f, value, 5); // the running tween still runs on its own
    }

    [Fact]
    public void An_empty_sequence_and_a_zero_length_child_complete_on_the_first_update()
    {
        float value = 0f;
        int completes = 0;
        manager.Sequence().OnComplete(() => completes++);
        manager.Sequence().Append(manager.To(() => value, v => value = v, 4f, 0f)).OnComplete(() => completes++);
        // No time passes, yet both sequences finish: with a length of zero the end is reached at
        // once, and the child still writes its end value of 4.
        manager.Update(0f, 0f);
        Assert.Equal((4f, 2), (value, completes));
    }
}
