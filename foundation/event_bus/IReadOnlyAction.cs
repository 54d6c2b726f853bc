namespace DovraCommon.Events;

/// <summary>An action that can be observed.</summary>
public interface IReadOnlyAction
{
    event Action<IAction> OnAction;
}

public interface IReadOnlyAction<T>
{
    event Action<IAction<T>, T> OnAction;
}
