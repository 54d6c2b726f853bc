/*
 * Checks how UI events keep and call their listeners, both without an argument and with one: the
 * order of calls, changes made during a call, removal, and listeners that throw. Listeners write
 * to local lists, so the expected list shows who ran and in what order. A log sink is attached for
 * the length of each test, because a listener's exception is logged instead of reaching the
 * caller.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiEventTests : IDisposable
{
    private readonly CapturingLogSink log = new();

    public UiEventTests() => Log.AddLocalSink(log);

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void Listeners_changed_during_a_call_take_effect_from_the_next_call()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        e.AddListener(() =>
        {
            calls.Add("first");
            e.AddListener(late);
            e.RemoveListener(second);
        });
        e.AddListener(second);

        e.Invoke();
        // The call works through the listeners it started with, so "late" waits and the already
        // removed "second" still runs.
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        e.Invoke();
        Assert.Equal(new[] { "first", "late" }, calls);
        // The list is now first, late, late. Removing "second" again during the second call found
        // nothing and did no harm.
        Assert.Equal(3, e.ListenerCount); // the first listener added "late" once more during the second call
    }

    [Fact]
    public void Removing_takes_out_the_last_added_equal_listener_only()
    {
        var calls = new List<int>();
        var e = new UiEvent<int>();
        Action<int> add = calls.Add;
        e.AddListener(add);
        e.AddListener(v => calls.Add(-v));
        e.AddListener(add);

        e.RemoveListener(add);
        e.Invoke(4);

        // The listeners were add, negate, add. Dropping the last one leaves 4 before -4; dropping
        // the first would have given -4 before 4.
        Assert.Equal(new[] { 4, -4 }, calls);
        e.RemoveAllListeners();
        e.Invoke(5);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var boom = new InvalidOperationException("listener failed");
        int plain = 0;
        var values = new List<string>();
        var e = new UiEvent();
        e.AddListener(() => throw boom);
        e.AddListener(() => plain++);
        var typed = new UiEvent<string>();
        typed.AddListener(_ => throw boom);
        typed.AddListener(values.Add);

        e.Invoke();
        typed.Invoke("on");

        Assert.Equal(1, plain);
        Assert.Equal(new[] { "on" }, values);
        // One entry per event, each carrying the thrown exception object itself.
        Assert.Equal(2, log.Entries.Count(entry => ReferenceEquals(entry.Exception, boom)));
    }

    [Fact]
    public void A_null_listener_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => new UiEvent().AddListener(null!));
        Assert.Throws<ArgumentNullException>(() => new UiEvent<int>().AddListener(null!));
    }
}
