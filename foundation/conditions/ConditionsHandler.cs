/*
 * Waits for a set of conditions and runs the subclass's action when all of them hold. Start checks
 * at once and, if the check fails, subscribes to the conditions that have not passed; each
 * OnPassed from them repeats the full check. After a success the handler stops listening, and with
 * shouldClearAfterPass it also disposes the conditions, after which Start throws
 * ObjectDisposedException.
 */
namespace DOVRACommon.Conditions;

/// <summary>Runs <see cref="Passed"/> once all of its conditions pass; it owns the conditions.</summary>
public abstract class ConditionsHandler : IDisposable
{
    private ICondition[]? conditions;
    private readonly bool shouldClearAfterPass;

    protected ConditionsHandler(bool shouldClearAfterPass, ICondition[] conditions)
    {
        this.conditions = conditions;
        this.shouldClearAfterPass = shouldClearAfterPass;
    }

    public void Start()
    {
        var members = Members;
        if (CheckAllRequirements())
        {
            if (shouldClearAfterPass)
            {
                DisposeConditions();
            }

            return;
        }

        foreach (var condition in members)
        {
            // With one condition passed and one not, only the second is subscribed to.
            if (!condition.IsPassed())
            {
                condition.OnPassed += OnConditionPassed;
            }
        }
    }

    public virtual void Dispose()
    {
        DisposeConditions();
    }

    protected abstract void Passed();

    private ICondition[] Members =>
        conditions ?? throw new ObjectDisposedException(nameof(ConditionsHandler), "The conditions handler has been disposed.");

    private bool CheckAllRequirements()
    {
        foreach (var condition in Members)
        {
            if (!condition.IsPassed())
            {
                return false;
            }
        }

        Passed();
        return true;
    }

    private void OnConditionPassed(ICondition passed)
    {
        // An event that arrives after disposal finds no conditions and is ignored.
        if (conditions == null || !CheckAllRequirements())
        {
            return;
        }

        foreach (var condition in conditions)
        {
            // Removing a handler that was never added does nothing, so conditions that Start
            // skipped need no special case.
            condition.OnPassed -= OnConditionPassed;
            if (shouldClearAfterPass)
            {
                condition.Dispose();
            }
        }

        if (shouldClearAfterPass)
        {
            conditions = null;
        }
    }

    private void DisposeConditions()
    {
        if (conditions == null)
        {
            return;
        }

        foreach (var condition in conditions)
        {
            condition.Dispose();
        }

        conditions = null;
    }
}
