namespace DOVRACommon.Conditions;

/// <summary>An observable condition: it announces when it becomes passed or unpassed.</summary>
public interface IReadOnlyCondition : IPassableCondition
{
    event Action<ICondition> OnPassed;

    event Action<ICondition> OnUnPassed;
}

public interface IReadOnlyCondition<T> : IPassableCondition<T>
{
    event Action<ICondition<T>> OnPassed;

    event Action<ICondition<T>> OnUnPassed;
}
