/*
 * Answers true on every check, so a ConditionsList that contains it depends only on its other
 * members.
 */
namespace DOVRACommon.Conditions;

public sealed class AlwaysPassedCondition : ICondition
{
#pragma warning disable CS0067 // a constant condition never changes, so it never raises
    public event Action<ICondition>? OnPassed;

    public event Action<ICondition>? OnUnPassed;
#pragma warning restore CS0067

    public bool IsPassed() => true;

    public void Dispose()
    {
    }
}
