namespace DovraCommon.Events;

/// <summary>
/// Routes event objects to handlers by the event's own run-time type. An event of a derived type
/// published as its base type reaches nobody: the handlers of its type take the derived type.
/// </summary>
public sealed class EventBus<TBaseEvent> : ISubUnsubOnlyEventBus<TBaseEvent>
{
    private readonly Dictionary<Type, Delegate?> eventHandlers = new();

    public void Subscribe<TEvent>(Action<TEvent> handler)
        where TEvent : TBaseEvent
    {
        eventHandlers.TryGetValue(typeof(TEvent), out var existing);
        eventHandlers[typeof(TEvent)] = Delegate.Combine(existing, handler);
    }

    public void Unsubscribe<TEvent>(Action<TEvent> handler)
        where TEvent : TBaseEvent
    {
        if (eventHandlers.TryGetValue(typeof(TEvent), out var existing))
        {
            eventHandlers[typeof(TEvent)] = Delegate.Remove(existing, handler);
        }
    }

    public void Invoke<TEvent>(TEvent eventInfo)
        where TEvent : TBaseEvent
    {
        if (eventInfo == null)
        {
            return;
        }

        if (eventHandlers.TryGetValue(eventInfo.GetType(), out var handlers) && handlers is Action<TEvent> typed)
        {
            typed(eventInfo);
        }
    }
}
