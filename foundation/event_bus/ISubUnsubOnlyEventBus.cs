namespace DovraCommon.Events;

/// <summary>The side of an event bus that may only subscribe and unsubscribe.</summary>
public interface ISubUnsubOnlyEventBus<TBaseEvent>
{
    void Subscribe<TEvent>(Action<TEvent> handler)
        where TEvent : TBaseEvent;

    void Unsubscribe<TEvent>(Action<TEvent> handler)
        where TEvent : TBaseEvent;
}
