using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLoopTests
{
    // A 0 -> 10 linear tween of 1 s per loop, stepped by `step` seconds `steps` times.
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.4f, 10, 10f, 3, 1)] // runs out exactly: end value
    [InlineData(LoopType.Restart, 3, 2.5f, 1, 5f, 2, 0)] // one big step crosses two loop ends
    [InlineData(LoopType.Yoyo, 2, 0.25f, 8, 0f, 2, 1)] // back at the start after an even count
    [InlineData(LoopType.Yoyo, 3, 0.25f, 12, 10f, 3, 1)]
    [InlineData(LoopType.Yoyo, 2, 0.75f, 2, 5f, 1, 0)] // halfway back
    [InlineData(LoopType.Incremental, 3, 0.5f, 6, 30f, 3, 1)] // each loop adds the change again
    [InlineData(LoopType.Restart, -1, 0.5f, 5, 5f, 2, 0)] // endless
    [InlineData(LoopType.Yoyo, -1, 0.5f, 7, 5f, 3, 0)]
    public void LoopsByTimeStepGiveTheFinalValueAndCallbackCounts(
        LoopType loopType, int loops, float step, int steps, float expectedValue, int expectedStepCompletes,
        int expectedCompletes)
    {
        var manager = new TweenManager { DefaultEase = Ease.Linear };
        float value = 0f;
        int stepCompletes = 0;
        int completes = 0;
        manager.To(() => value, v => value = v, 10f, 1f)
            .SetLoops(loops, loopType)
            .OnStepComplete(() => stepCompletes++)
            .OnComplete(() => completes++);
        for (int i = 0; i < steps; i++) manager.Update(step, step);
        Assert.Equal(expectedValue, value, 4);
        Assert.Equal(expectedStepCompletes, stepCompletes);
        Assert.Equal(expectedCompletes, completes);
    }

    [Fact]
    public void Zero_length_loops_all_complete_on_the_first_update()
    {
        var manager = new TweenManager();
        int stepCompletes = 0;
        int completes = 0;
        float value = 0f;
        manager.To(() => value, v => value = v, 1f, 0f).SetLoops(4)
            .OnStepComplete(() => stepCompletes++).OnComplete(() => completes++);
        manager.Update(0.01f, 0.01f);
        Assert.Equal((4, 1, 1f), (stepCompletes, completes, value));
    }

    [Fact]
    public void Stop_after_current_loop_ends_an_endless_tween_at_the_end_of_its_loop()
    {
        var manager = new TweenManager { DefaultEase = Ease.Linear };
        float value = 0f;
        int completes = 0;
        var tween = manager.To(() => value, v => value = v, 10f, 1f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completes++);
        manager.Update(1.25f, 1.25f); // in the second loop, going back
        tween.StopAfterCurrentLoop();
        manager.Update(0.5f, 0.5f);
        Assert.True(tween.IsActive);
        manager.Update(0.5f, 0.5f); // past the end of the second loop: done, at the start value
        Assert.Equal((0f, 1, false), (value, completes, tween.IsActive));
    }

    [Fact]
    public void Restart_replays_from_the_original_start_with_or_without_the_delay()
    {
        var manager = new TweenManager { DefaultEase = Ease.Linear };
        float value = 0f;
        var tween = manager.To(() => value, v => value = v, 10f, 1f).SetDelay(1f).SetAutoKill(false)
            .SetLoops(2, LoopType.Incremental);
        manager.Update(3f, 3f);
        Assert.Equal((20f, true, true), (value, tween.IsComplete, tween.IsActive));

        tween.Restart();
        Assert.Equal(0f, value); // shows the start again at once
        manager.Update(1.5f, 1.5f); // the delay runs again
        Assert.Equal(5f, value, 5);

        tween.Restart(includeDelay: false);
        manager.Update(0.5f, 0.5f);
        Assert.Equal(5f, value, 5);
    }

    [Fact]
    public void An_auto_kill_off_tween_can_restart_itself_from_its_completion_with_a_new_delay()
    {
        // The path-highlight blink: every cell repeats forever with its own delay after the first wave.
        var manager = new TweenManager { DefaultEase = Ease.Linear };
        float value = 0f;
        int completes = 0;
        Tweener<float>? tween = null;
        tween = manager.Float(0f, 1f, 1f, v => value = v).SetDelay(0.5f).SetAutoKill(false)
            .OnComplete(() =>
            {
                completes++;
                tween!.SetDelay(2f).Restart();
            });
        manager.Update(1.5f, 1.5f);
        Assert.Equal(1, completes);
        manager.Update(2.5f, 2.5f); // 2 s delay then half the run
        Assert.Equal(0.5f, value, 5);
        manager.Update(0.5f, 0.5f);
        Assert.Equal(2, completes);
        Assert.True(tween.IsActive);
    }
}
