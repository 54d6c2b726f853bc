namespace DOVRACommon.Conditions;

/// <summary>An observable condition that its owner disposes.</summary>
public interface ICondition : IReadOnlyCondition, IPassableCondition, IDisposable
{
}

public interface ICondition<T> : IReadOnlyCondition<T>, IPassableCondition<T>, IDisposable
{
}
