/*
 * Combines several conditions into one that holds while all of them do. The constructor subscribes
 * to each member, and a member's event leads to a fresh check of the whole list before the list
 * raises its own. Dispose detaches from the members and disposes them; IsPassed then throws
 * ObjectDisposedException.
 */
namespace DOVRACommon.Conditions;

/// <summary>An AND of conditions that it owns; an empty list is passed.</summary>
public sealed class ConditionsList : ICondition
{
    private ICondition[]? conditions;

    public ConditionsList(ICondition[] conditions)
    {
        this.conditions = conditions;
        foreach (var condition in conditions)
        {
            condition.OnPassed += OnMemberPassed;
            condition.OnUnPassed += OnMemberUnPassed;
        }
    }

    public event Action<ICondition>? OnPassed;

    public event Action<ICondition>? OnUnPassed;

    public bool IsPassed()
    {
        foreach (var condition in Members)
        {
            if (!condition.IsPassed())
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose()
    {
        // Null marks a list already disposed, so a second call does nothing.
        if (conditions == null)
        {
            return;
        }

        foreach (var condition in conditions)
        {
            condition.OnPassed -= OnMemberPassed;
            condition.OnUnPassed -= OnMemberUnPassed;
            condition.Dispose();
        }

        conditions = null;
    }

    private ICondition[] Members =>
        conditions ?? throw new ObjectDisposedException(nameof(ConditionsList), "The conditions list has been disposed.");

    private void OnMemberPassed(ICondition member)
    {
        if (IsPassed())
        {
            OnPassed?.Invoke(this);
        }
    }

    private void OnMemberUnPassed(ICondition member)
    {
        // If two members fail one after the other, OnUnPassed is raised both times, since the list
        // is failed at each event.
        if (!IsPassed())
        {
            OnUnPassed?.Invoke(this);
        }
    }
}
