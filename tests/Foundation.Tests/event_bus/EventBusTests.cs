/*
 * Checks an event bus whose handlers are keyed by event type, and a small action object that hands
 * itself to its listeners. Expected calls are gathered in a list or a counter, so both the order
 * and the number of calls can be asserted. The nested event types exist to give the bus a base and
 * a derived type.
 */
using DovraCommon.Events;

namespace Foundation.Tests.EventBus;

public class EventBusTests
{
    private class GameEvent
    {
    }

    private sealed class CoinsChanged : GameEvent
    {
        public int Amount { get; init; }
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_leave_after_unsubscribe()
    {
        var bus = new EventBus<GameEvent>();
        bus.Invoke(new CoinsChanged());
        var log = new List<string>();
        Action<CoinsChanged> first = e => log.Add("first " + e.Amount);
        Action<CoinsChanged> second = e => log.Add("second " + e.Amount);
        bus.Subscribe(first);
        bus.Subscribe(second);
        // The same delegate is subscribed twice on purpose: it runs twice, before and after
        // second, and is later taken off with two Unsubscribe calls.
        bus.Subscribe(first);
        bus.Invoke(new CoinsChanged { Amount = 3 });
        Assert.Equal(new[] { "first 3", "second 3", "first 3" }, log);

        log.Clear();
        bus.Unsubscribe(first);
        bus.Unsubscribe(first);
        bus.Unsubscribe(second);
        bus.Invoke(new CoinsChanged { Amount = 4 });
        Assert.Empty(log);
    }

    [Fact]
    public void An_event_published_as_its_base_type_reaches_nobody()
    {
        var bus = new EventBus<GameEvent>();
        var calls = 0;
        bus.Subscribe<CoinsChanged>(_ => calls++);
        // Adding 100 rather than 1 shows from the total which handler ran.
        bus.Subscribe<GameEvent>(_ => calls += 100);
        // The explicit type argument publishes a CoinsChanged as a GameEvent. Neither handler
        // runs, not even the one for GameEvent, so a publisher must use the event's own type.
        bus.Invoke<GameEvent>(new CoinsChanged());
        Assert.Equal(0, calls);
        bus.Invoke(new GameEvent());
        Assert.Equal(100, calls);
    }

    [Fact]
    public void InvokedAction_raises_itself()
    {
        var action = new InvokedAction();
        IAction? seen = null;
        action.OnAction += a => seen = a;
        action.Invoke();
        Assert.Same(action, seen);
    }
}
