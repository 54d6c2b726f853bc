/*
 * Checks when tween callbacks run and what they may do from inside TweenManager.Update: throw,
 * kill, complete, or create tweens. The tests build tweens on a manager, push time in by hand
 * through Update(scaled, unscaled), then compare logs, counters and captured locals. No frame loop
 * is involved, so a tween moves only when a test calls Update or one of its control methods.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenCallbackTests
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so tweens never leak between tests.
    /// Linear easing makes a value equal to the elapsed share of the run.
    /// </summary>
    private readonly TweenManager manager = new() { DefaultEase = Ease.Linear };

    [Fact]
    public void Callbacks_run_in_their_order_and_several_completions_in_the_order_added()
    {
        var log = new List<string>();
        float value = 0f;
        manager.To(() => value, v => value = v, 1f, 1f).SetDelay(0.5f).SetLoops(2)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update " + value))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete 1"))
            .OnComplete(() => log.Add("complete 2"))
            .OnKill(() => log.Add("kill"));
        manager.Update(0.25f, 0f); // still waiting: nothing runs
        manager.Update(1.25f, 0f); // 1 s into the run: first loop ends exactly
        manager.Update(1f, 0f);
        // The first loop ends exactly on the second Update, so "step" comes before an update that
        // already shows the next loop's 0. On the last Update the end value is applied first, then
        // step, completions and kill follow.
        Assert.Equal(new[]
        {
            "start", "step", "update 0", "update 1", "step", "complete 1", "complete 2", "kill",
        }, log);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_rest_still_run()
    {
        int later = 0;
        float other = 0f;
        float value = 0f;
        manager.To(() => value, v => value = v, 1f, 0.5f)
            .OnComplete(() => throw new InvalidOperationException("test"))
            .OnComplete(() => later++);
        manager.To(() => other, v => other = v, 1f, 1f);
        // The first tween ends here and its first completion throws. Update must not let that out,
        // or neither the second completion nor the 1 s tween would be reached.
        manager.Update(0.5f, 0.5f);
        Assert.Equal(1, later);
        Assert.Equal(0.5f, other, 5);
    }

    [Fact]
    public void A_failing_setter_kills_only_its_own_tween()
    {
        float other = 0f;
        int completes = 0;
        var broken = manager.To(() => 0f, _ => throw new ObjectDisposedException("target"), 1f, 1f)
            .OnComplete(() => completes++);
        manager.To(() => other, v => other = v, 1f, 1f);
        manager.Update(0.5f, 0.5f);
        Assert.False(broken.IsActive);
        Assert.Equal(0.5f, other, 5);
        // The tween died of its setter's exception, so completing it now must stay without effect
        // and leave the counter at 0.
        broken.Complete();
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Tweens_created_in_a_callback_start_on_the_next_update()
    {
        float second = 0f;
        Tween? created = null;
        manager.DelayedCall(0.5f, () => created = manager.To(() => second, v => second = v, 1f, 1f));
        manager.Update(0.5f, 0.5f);
        Assert.NotNull(created);
        // The new tween was added while Update was running, so it gets no share of that 0.5 s; its
        // first time is the 0.25 s below.
        Assert.Equal(0f, second);
        manager.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, second, 5);
    }

    [Fact]
    public void Killing_in_a_callback_stops_the_tween_at_once()
    {
        float later = 0f;
        float self = 0f;
        int selfCompletes = 0;
        Tweener<float>? victim = null;
        Tweener<float>? suicidal = null;
        // Added before the victim, so it runs first within the same Update. The lambda reads the
        // variable only when called, by which time it is assigned.
        manager.DelayedCall(0.5f, () => victim!.Kill());
        victim = manager.To(() => later, v => later = v, 1f, 1f);
        // Lasts 0.5 s, so the update that kills it is also its last one; completion would follow
        // if the kill did not cut it off.
        suicidal = manager.To(() => self, v => self = v, 1f, 0.5f)
            .OnUpdate(() => suicidal!.Kill())
            .OnComplete(() => selfCompletes++);
        manager.Update(0.5f, 0.5f);
        Assert.Equal(0f, later); // killed earlier in the same update: never applied
        Assert.False(suicidal.IsActive);
        Assert.Equal(0, selfCompletes); // its own kill ended the callback round
        Assert.Equal(0, manager.ActiveCount);
    }

    [Fact]
    public void Completing_or_killing_by_id_from_a_callback_is_safe()
    {
        var owner = new object();
        float value = 0f;
        int completes = 0;
        manager.To(() => value, v => value = v, 1f, 1f).SetId(owner).OnComplete(() => completes++);
        manager.DelayedCall(0.25f, () =>
        {
            // Complete sets the value to 1 and counts once; the Kill after it finds the tween
            // finished and adds no second completion.
            manager.Complete(owner);
            manager.Kill(owner);
            manager.DelayedCall(0f, () => manager.KillAll());
        });
        manager.Update(0.25f, 0.25f);
        Assert.Equal((1f, 1), (value, completes));
        // What remains is the zero-delay call made inside the callback, which waits for the next
        // Update even though its delay is 0.
        Assert.Equal(1, manager.ActiveCount);
        manager.Update(0f, 0f);
        Assert.Equal(0, manager.ActiveCount);
    }
}
