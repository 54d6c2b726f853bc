/*
 * Answers false on every check, so a ConditionsList or ConditionsHandler that contains it cannot
 * pass; Dispose has nothing to release.
 */
namespace DOVRACommon.Conditions;

public sealed class AlwaysFailedCondition : ICondition
{
#pragma warning disable CS0067 // a constant condition never changes, so it never raises
    public event Action<ICondition>? OnPassed;

    public event Action<ICondition>? OnUnPassed;
#pragma warning restore CS0067

    public bool IsPassed() => false;

    public void Dispose()
    {
    }
}
