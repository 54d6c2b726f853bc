/*
 * Pins how conditions report and who owns them. A condition answers IsPassed and raises OnPassed
 * or OnUnPassed; a list joins several with AND, a decorator filters the events of another, and a
 * handler calls Passed when its conditions hold. The doubles count disposals, subscribers and
 * passes, which shows that a list disposes its members, a decorator leaves the wrapped condition
 * alone, and a handler disposes its conditions on passing or in its own Dispose.
 */
using DOVRACommon.Conditions;

namespace Foundation.Tests.Conditions;

public class ConditionsTests
{
    /// <summary>
    /// Keeps its value in an inner InvokedCondition but raises its own events, so that listeners
    /// receive this object as the sender and the subscribers can be counted.
    /// </summary>
    private sealed class TrackedCondition : ICondition
    {
        private readonly InvokedCondition inner = new();

        public event Action<ICondition>? OnPassed;

        public event Action<ICondition>? OnUnPassed;

        public int Disposals { get; private set; }

        public int PassedSubscribers => OnPassed?.GetInvocationList().Length ?? 0;

        public bool IsPassed() => inner.IsPassed();

        public void Set(bool value)
        {
            // The value is stored before the event goes out, because a listener may ask IsPassed
            // at once and would otherwise read the old answer.
            inner.SetPassed(value);
            (value ? OnPassed : OnUnPassed)?.Invoke(this);
        }

        public void Dispose() => Disposals++;
    }

    private sealed class CountingHandler : ConditionsHandler
    {
        public CountingHandler(bool clear, params ICondition[] conditions)
            : base(clear, conditions)
        {
        }

        public int PassedCount { get; private set; }

        protected override void Passed() => PassedCount++;
    }

    /// <summary>
    /// The second condition is only read, not subscribed to. When it changes, nothing is raised
    /// until the wrapped condition fires or TryPass is called.
    /// </summary>
    private sealed class OnlyWhenBothPassed : ConditionDecorator
    {
        private readonly IPassableCondition other;

        public OnlyWhenBothPassed(IReadOnlyCondition wrapped, IPassableCondition other)
            : base(wrapped)
        {
            this.other = other;
        }

        public override bool IsPassed() => base.IsPassed() && other.IsPassed();
    }

    [Fact]
    public void Constant_and_invoked_conditions()
    {
        Assert.True(new AlwaysPassedCondition().IsPassed());
        Assert.False(new AlwaysFailedCondition().IsPassed());
        Assert.IsType<AlwaysPassedCondition>(new AlwaysPassedConditionCreator().Create());

        var invoked = new InvokedCondition();
        var events = new List<string>();
        invoked.OnPassed += c => events.Add("passed");
        invoked.OnUnPassed += c => events.Add("unpassed");
        Assert.False(invoked.IsPassed());
        invoked.SetPassed(true);
        // Setting the same value again is not filtered out: two calls with true give two passed
        // events.
        invoked.SetPassed(true);
        invoked.SetPassed(false);
        Assert.Equal(new[] { "passed", "passed", "unpassed" }, events);
    }

    [Fact]
    public void List_raises_only_when_the_whole_AND_changes()
    {
        var first = new InvokedCondition();
        var second = new InvokedCondition();
        var list = new ConditionsList(new ICondition[] { first, second });
        var events = new List<string>();
        list.OnPassed += c => events.Add(c == list ? "passed" : "?");
        list.OnUnPassed += c => events.Add(c == list ? "unpassed" : "?");

        // One true out of two leaves the AND false, so nothing is raised until the second passes.
        first.SetPassed(true);
        Assert.Empty(events);
        second.SetPassed(true);
        Assert.True(list.IsPassed());
        first.SetPassed(false);
        Assert.Equal(new[] { "passed", "unpassed" }, events);
        // An AND over no members is true.
        Assert.True(new ConditionsList(Array.Empty<ICondition>()).IsPassed());
    }

    [Fact]
    public void List_dispose_detaches_and_disposes_its_members()
    {
        var member = new TrackedCondition();
        var list = new ConditionsList(new ICondition[] { member });
        var raised = 0;
        list.OnPassed += _ => raised++;
        list.Dispose();
        // The double can still raise after its disposal, since it only counts the call, so a
        // silent list proves that it unsubscribed.
        member.Set(true);
        Assert.Equal(0, raised);
        Assert.Equal(1, member.Disposals);
        Assert.Throws<ObjectDisposedException>(() => list.IsPassed());
    }

    [Fact]
    public void Decorator_filters_wrapped_events_through_its_own_IsPassed_and_does_not_own_it()
    {
        var wrapped = new TrackedCondition();
        var other = new InvokedCondition();
        var decorator = new OnlyWhenBothPassed(wrapped, other);
        var passed = 0;
        decorator.OnPassed += _ => passed++;

        // The wrapped condition fires, but the decorator's own IsPassed is still false, so the
        // event is held back.
        wrapped.Set(true);
        Assert.Equal(0, passed);
        other.SetPassed(true);
        decorator.TryPass();
        Assert.Equal(1, passed);

        decorator.Dispose();
        wrapped.Set(true);
        Assert.Equal(1, passed);
        Assert.Equal(0, wrapped.Disposals);
        Assert.False(new ConditionDecorator().IsPassed());
    }

    [Fact]
    public void Handler_over_passed_conditions_fires_on_start_and_clears_them()
    {
        var empty = new CountingHandler(false);
        // With nothing to wait for, Start passes at once.
        empty.Start();
        Assert.Equal(1, empty.PassedCount);

        var member = new TrackedCondition();
        member.Set(true);
        // With clear set to true the conditions are disposed as soon as the handler passes, and
        // the later Dispose must not dispose them a second time.
        var handler = new CountingHandler(true, member);
        handler.Start();
        Assert.Equal(1, handler.PassedCount);
        Assert.Equal(1, member.Disposals);
        handler.Dispose();
        Assert.Equal(1, member.Disposals);
    }

    [Fact]
    public void Handler_waits_for_the_last_condition_then_unsubscribes()
    {
        var first = new TrackedCondition();
        var second = new TrackedCondition();
        var handler = new CountingHandler(false, first, second);
        handler.Start();
        Assert.Equal(0, handler.PassedCount);
        Assert.Equal(1, first.PassedSubscribers);

        first.Set(true);
        Assert.Equal(0, handler.PassedCount);
        second.Set(true);
        Assert.Equal(1, handler.PassedCount);
        // Once passed, the handler lets go of both conditions, so later changes cannot make it
        // pass again.
        Assert.Equal(0, first.PassedSubscribers);
        Assert.Equal(0, second.PassedSubscribers);
        // With clear set to false, passing leaves the conditions undisposed until the handler
        // itself is disposed.
        Assert.Equal(0, first.Disposals);

        handler.Dispose();
        Assert.Equal(1, first.Disposals);
        Assert.Equal(1, second.Disposals);
    }
}
