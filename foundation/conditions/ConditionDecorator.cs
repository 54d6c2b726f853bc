/*
 * Relays a wrapped condition's state and events under its own identity. ConnectCondition
 * subscribes to the wrapped condition, each of its events is passed on only if IsPassed agrees,
 * and Dispose unsubscribes. With nothing connected, the decorator counts as not passed.
 */
namespace DOVRACommon.Conditions;

/// <summary>
/// Observes a wrapped condition without owning it; a subclass that overrides
/// <see cref="IsPassed"/> filters the wrapped condition's events.
/// </summary>
public class ConditionDecorator : ICondition
{
    protected IReadOnlyCondition? condition;

    public ConditionDecorator()
    {
    }

    public ConditionDecorator(IReadOnlyCondition? condition)
    {
        ConnectCondition(condition);
    }

    public event Action<ICondition>? OnPassed;

    public event Action<ICondition>? OnUnPassed;

    public virtual bool IsPassed() => condition != null && condition.IsPassed();

    public void ConnectCondition(IReadOnlyCondition? condition)
    {
        this.condition = condition;
        if (condition != null)
        {
            condition.OnPassed += OnWrappedPassed;
            condition.OnUnPassed += OnWrappedUnPassed;
        }
    }

    /// <summary>
    /// Raises OnPassed if the condition already holds, which reaches subscribers that joined after
    /// the wrapped event.
    /// </summary>
    public void TryPass()
    {
        if (IsPassed())
        {
            OnPassed?.Invoke(this);
        }
    }

    public virtual void Dispose()
    {
        if (condition != null)
        {
            condition.OnPassed -= OnWrappedPassed;
            condition.OnUnPassed -= OnWrappedUnPassed;
        }
    }

    private void OnWrappedPassed(ICondition wrapped)
    {
        // Asks the virtual IsPassed again, so an override can hold the event back.
        if (IsPassed())
        {
            OnPassed?.Invoke(this);
        }
    }

    private void OnWrappedUnPassed(ICondition wrapped)
    {
        if (!IsPassed())
        {
            OnUnPassed?.Invoke(this);
        }
    }
}
